namespace Hollowdeep.Content;

/// <summary>
/// One voice of a sound: an oscillator whose pitch slides from <see cref="frequency"/> to
/// <see cref="endFrequency"/> over the whole note, shaped by an envelope, with optional vibrato and a
/// low-pass filter whose cutoff may sweep. <see cref="delay"/> places it inside a mix.
/// </summary>
public sealed record Tone
{
    public Waveform wave { get; init; } = Waveform.Square;

    /// <summary>Start pitch in Hz; for noise, how often a new random value is drawn (0: every sample).</summary>
    public float frequency { get; init; } = 440f;

    /// <summary>Pitch at the end of the note (exponential slide); 0 keeps <see cref="frequency"/>.</summary>
    public float endFrequency { get; init; }

    /// <summary>Share of the cycle a square wave is high (0.125, 0.25, 0.5 are the classic ones).</summary>
    public float duty { get; init; } = 0.5f;

    public Envelope envelope { get; init; } = new(0.005f, 0.05f, 0.7f, 0.05f);

    /// <summary>Seconds the note is held before its release starts.</summary>
    public float gate { get; init; } = 0.1f;

    public float volume { get; init; } = 1f;

    public float vibratoDepth { get; init; }

    public float vibratoRate { get; init; }

    /// <summary>Low-pass cutoff in Hz at the start of the note; 0 leaves the sound unfiltered.</summary>
    public float lowPass { get; init; }

    /// <summary>Cutoff at the end of the note (exponential sweep); 0 keeps <see cref="lowPass"/>.</summary>
    public float lowPassEnd { get; init; }

    /// <summary>Seconds from the start of the mix to the start of this tone.</summary>
    public float delay { get; init; }

    /// <summary>Seed of the noise generator, so a noise tone sounds the same every time.</summary>
    public uint seed { get; init; } = 0x9E3779B9;

    public float length => gate + envelope.release;
}
