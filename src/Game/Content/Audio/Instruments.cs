namespace Hollowdeep.Content;

/// <summary>The voices and drum kits the music is played on. Each tone's pitch is replaced by the notes it plays.</summary>
static class Instruments
{
    /// <summary>A quarter-duty square with a little vibrato: the heroic lead.</summary>
    public static readonly Tone Lead = new()
    {
        wave = Waveform.Square,
        duty = 0.25f,
        envelope = new(0.01f, 0.15f, 0.55f, 0.08f),
        volume = 0.32f,
        lowPass = 5000f,
        vibratoDepth = 0.12f,
        vibratoRate = 5.5f,
    };

    /// <summary>A half-duty square, harder and nasal: the lead of the fights.</summary>
    public static readonly Tone HardLead = new()
    {
        wave = Waveform.Square,
        duty = 0.5f,
        envelope = new(0.005f, 0.1f, 0.6f, 0.06f),
        volume = 0.26f,
        lowPass = 3800f,
        vibratoDepth = 0.18f,
        vibratoRate = 6.5f,
    };

    /// <summary>A triangle with a slow vibrato, like a soft flute.</summary>
    public static readonly Tone Flute = new()
    {
        wave = Waveform.Triangle,
        envelope = new(0.03f, 0.2f, 0.75f, 0.18f),
        volume = 0.42f,
        vibratoDepth = 0.16f,
        vibratoRate = 4.8f,
    };

    /// <summary>A thin square for fast broken chords.</summary>
    public static readonly Tone Arpeggio = new()
    {
        wave = Waveform.Square,
        duty = 0.125f,
        envelope = new(0.002f, 0.06f, 0.25f, 0.03f),
        volume = 0.1f,
        lowPass = 3200f,
    };

    /// <summary>A plucked triangle that dies away by itself, like a lute.</summary>
    public static readonly Tone Pluck = new()
    {
        wave = Waveform.Triangle,
        envelope = new(0.002f, 0.35f, 0f, 0.08f),
        volume = 0.3f,
    };

    /// <summary>A sine struck and left to ring: a music box.</summary>
    public static readonly Tone MusicBox = new()
    {
        wave = Waveform.Sine,
        envelope = new(0.002f, 0.6f, 0.05f, 0.25f),
        volume = 0.28f,
        vibratoDepth = 0.05f,
        vibratoRate = 6f,
    };

    /// <summary>A dark, slowly swelling square under the harmony.</summary>
    public static readonly Tone Pad = new()
    {
        wave = Waveform.Square,
        duty = 0.5f,
        envelope = new(0.35f, 0.3f, 0.8f, 0.3f),
        volume = 0.1f,
        lowPass = 1100f,
    };

    /// <summary>A brassy square for fanfare chords.</summary>
    public static readonly Tone Horn = new()
    {
        wave = Waveform.Square,
        duty = 0.25f,
        envelope = new(0.02f, 0.12f, 0.65f, 0.08f),
        volume = 0.16f,
        lowPass = 2400f,
    };

    /// <summary>The round triangle bass.</summary>
    public static readonly Tone Bass = new()
    {
        wave = Waveform.Triangle,
        envelope = new(0.005f, 0.1f, 0.75f, 0.04f),
        volume = 0.5f,
    };

    /// <summary>A short-decaying triangle for fast driving bass lines.</summary>
    public static readonly Tone PickedBass = new()
    {
        wave = Waveform.Triangle,
        envelope = new(0.003f, 0.07f, 0.45f, 0.03f),
        volume = 0.55f,
    };

    /// <summary>A filtered saw growling under the boss fight.</summary>
    public static readonly Tone GrowlBass = new()
    {
        wave = Waveform.Saw,
        envelope = new(0.003f, 0.06f, 0.6f, 0.03f),
        volume = 0.3f,
        lowPass = 900f,
    };

    /// <summary>Kick "k", snare "s", hat "h" and tom "t".</summary>
    public static readonly IReadOnlyDictionary<string, Tone> Kit = new Dictionary<string, Tone>(StringComparer.Ordinal)
    {
        ["k"] = new Tone
        {
            wave = Waveform.Sine,
            frequency = 150f,
            endFrequency = 42f,
            gate = 0.06f,
            envelope = new(0.001f, 0.08f, 0.3f, 0.08f),
            volume = 0.8f
        },
        ["s"] = new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.04f,
            envelope = new(0.001f, 0.05f, 0.3f, 0.1f),
            lowPass = 5500f,
            lowPassEnd = 2500f,
            volume = 0.3f
        },
        ["h"] = new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.01f,
            envelope = new(0.001f, 0.01f, 0.3f, 0.03f),
            volume = 0.08f,
            seed = 0x2545F491
        },
        ["t"] = new Tone
        {
            wave = Waveform.Sine,
            frequency = 220f,
            endFrequency = 95f,
            gate = 0.08f,
            envelope = new(0.001f, 0.1f, 0.4f, 0.08f),
            volume = 0.55f
        },
    };

    /// <summary>A quiet kit for the town: a soft thump "k", a brushed snare "s" and a shaker "h".</summary>
    public static readonly IReadOnlyDictionary<string, Tone> SoftKit = new Dictionary<string, Tone>(StringComparer.Ordinal)
    {
        ["k"] = new Tone
        {
            wave = Waveform.Sine,
            frequency = 110f,
            endFrequency = 50f,
            gate = 0.05f,
            envelope = new(0.002f, 0.08f, 0.2f, 0.08f),
            volume = 0.35f
        },
        ["s"] = new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.05f,
            envelope = new(0.01f, 0.06f, 0.2f, 0.1f),
            lowPass = 3000f,
            volume = 0.12f
        },
        ["h"] = new Tone
        {
            wave = Waveform.Noise,
            frequency = 0f,
            gate = 0.02f,
            envelope = new(0.008f, 0.02f, 0.3f, 0.04f),
            lowPass = 7000f,
            volume = 0.05f,
            seed = 0x2545F491
        },
    };
}
