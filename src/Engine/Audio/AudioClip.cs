namespace Hollowdeep.Engine;

/// <summary>
/// A sound: mono PCM samples in -1..1 at a sample rate. A clip may be handed out while its samples are still
/// being made on another thread (long music rendered in the background): the first read of the samples or the
/// length then waits for them.
/// </summary>
public sealed class AudioClip
{
    readonly Task<float[]>? pending;
    float[]? data;

    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, sampleRate)
    {
        data = samples;
    }

    /// <summary>A clip from 16-bit samples.</summary>
    public AudioClip(string name, short[] samples, int sampleRate)
        : this(name, ToFloats(samples), sampleRate)
    {
    }

    /// <summary>A clip whose samples are still being made; they are read from the task once it is done.</summary>
    public AudioClip(string name, Task<float[]> samples, int sampleRate)
        : this(name, sampleRate)
    {
        pending = samples;
    }

    AudioClip(string name, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        this.name = name;
        this.sampleRate = sampleRate;
    }

    public string name { get; }

    /// <summary>The samples; waits for them when they are still being made.</summary>
    public float[] samples => data ??= pending!.GetAwaiter().GetResult();

    /// <summary>True when reading the samples will not wait.</summary>
    public bool isReady => data is not null || pending!.IsCompleted;

    public int sampleRate { get; }

    public float length => samples.Length / (float)sampleRate;

    public override string ToString() => name;

    static float[] ToFloats(short[] samples)
    {
        var result = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) result[i] = samples[i] / 32768f;
        return result;
    }
}
