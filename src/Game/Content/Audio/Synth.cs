namespace Hollowdeep.Content;

/// <summary>
/// Renders <see cref="Tone"/>s to mono float PCM. Square and saw waves are band-limited at their edges
/// (polyBLEP) so high notes do not alias into harsh noise.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>The tone alone, from its start (its delay is not included).</summary>
    public static float[] Render(Tone tone, int sampleRate = SampleRate)
    {
        var samples = new float[Length(tone, sampleRate)];
        RenderInto(samples, tone, 0, wrap: false, sampleRate);
        return samples;
    }

    static int Length(Tone tone, int sampleRate) => (int)MathF.Ceiling(tone.length * sampleRate);

    /// <summary>
    /// Adds the tone into a buffer from an offset, as <see cref="AddInto"/> would add its rendering, without making
    /// the rendering: a track's thousands of notes go straight into its one buffer.
    /// </summary>
    public static void RenderInto(float[] buffer, Tone tone, int offset, bool wrap, int sampleRate = SampleRate)
    {
        int count = Length(tone, sampleRate);
        float endFrequency = tone.endFrequency > 0f ? tone.endFrequency : tone.frequency;
        float endCutoff = tone.lowPassEnd > 0f ? tone.lowPassEnd : tone.lowPass;
        bool sweepsCutoff = endCutoff != tone.lowPass;
        float smoothing = Smoothing(tone.lowPass, sampleRate);
        double phase = 0;
        uint noise = tone.seed | 1;
        float held = 0f, filtered = 0f;
        for (int i = 0; i < count; i++)
        {
            float t = i / (float)sampleRate, progress = count > 1 ? i / (float)(count - 1) : 0f;
            float frequency = Sweep(tone.frequency, endFrequency, progress);
            if (tone.vibratoDepth > 0f)
                frequency *= MathF.Pow(2f, tone.vibratoDepth / 12f * MathF.Sin(2f * MathF.PI * tone.vibratoRate * t));
            double step = frequency / sampleRate;
            float value;
            if (tone.wave == Waveform.Noise)
            {
                // Sample and hold: a new random value each time the phase wraps, or every sample.
                phase += step;
                if (tone.frequency <= 0f || phase >= 1.0 || i == 0)
                {
                    phase -= Math.Floor(phase);
                    held = NextNoise(ref noise);
                }
                value = held;
            }
            else
            {
                value = Oscillate(tone.wave, (float)phase, (float)step, tone.duty);
                phase += step;
                phase -= Math.Floor(phase);
            }
            if (tone.lowPass > 0f)
            {
                if (sweepsCutoff) smoothing = Smoothing(Sweep(tone.lowPass, endCutoff, progress), sampleRate);
                filtered += smoothing * (value - filtered);
                value = filtered;
            }
            int at = offset + i;
            if (at >= buffer.Length)
            {
                if (!wrap) break;
                at %= buffer.Length;
            }
            buffer[at] += value * tone.envelope.Level(t, tone.gate) * tone.volume;
        }
    }

    /// <summary>Every tone at its delay, summed; as long as the latest-ending tone.</summary>
    public static float[] Mix(IReadOnlyList<Tone> tones, int sampleRate = SampleRate)
    {
        float length = 0f;
        foreach (var tone in tones) length = Math.Max(length, tone.delay + tone.length);
        var mix = new float[(int)MathF.Ceiling(length * sampleRate)];
        foreach (var tone in tones) RenderInto(mix, tone, (int)MathF.Round(tone.delay * sampleRate), wrap: false, sampleRate);
        return mix;
    }

    /// <summary>Adds a sound into a buffer at an offset; with <paramref name="wrap"/> the part past the end continues at the start (loops).</summary>
    public static void AddInto(float[] buffer, float[] sound, int offset, bool wrap)
    {
        for (int i = 0; i < sound.Length; i++)
        {
            int at = offset + i;
            if (at >= buffer.Length)
            {
                if (!wrap) break;
                at %= buffer.Length;
            }
            buffer[at] += sound[i];
        }
    }

    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/>.</summary>
    public static void Normalize(float[] samples, float peak)
    {
        float loudest = 0f;
        foreach (float s in samples) loudest = Math.Max(loudest, Math.Abs(s));
        if (loudest <= 0f) return;
        float gain = peak / loudest;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>A finished sound effect: the tones mixed and normalised to <paramref name="peak"/>.</summary>
    public static SynthClip Clip(string name, float peak, params Tone[] tones)
    {
        var samples = Mix(tones);
        Normalize(samples, peak);
        return new SynthClip(name, samples, SampleRate);
    }

    // xorshift32: cheap, repeatable white noise in -1..1.
    static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }

    // One-pole low-pass coefficient for a cutoff (kept below Nyquist).
    static float Smoothing(float cutoff, int sampleRate) =>
        1f - MathF.Exp(-2f * MathF.PI * Math.Min(cutoff, sampleRate * 0.45f) / sampleRate);

    static float Sweep(float from, float to, float progress) =>
        from == to || from <= 0f || to <= 0f ? from : from * MathF.Pow(to / from, progress);

    static float Oscillate(Waveform wave, float phase, float step, float duty) => wave switch
    {
        Waveform.Square => Square(phase, step, duty),
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Saw => 2f * phase - 1f - Blep(phase, step),
        _ => MathF.Sin(2f * MathF.PI * phase),
    };

    // A pulse with its average removed, so narrow duties do not push the mix off centre.
    static float Square(float phase, float step, float duty)
    {
        float value = (phase < duty ? 1f : -1f) + 1f - 2f * duty;
        float fall = phase - duty;
        if (fall < 0f) fall += 1f;
        return value + Blep(phase, step) - Blep(fall, step);
    }

    // Polynomial band-limited step: smooths a unit jump at phase 0 over one sample on each side.
    static float Blep(float phase, float step)
    {
        if (step <= 0f) return 0f;
        if (phase < step)
        {
            float x = phase / step;
            return x + x - x * x - 1f;
        }
        if (phase > 1f - step)
        {
            float x = (phase - 1f) / step;
            return x * x + x + x + 1f;
        }
        return 0f;
    }
}
