namespace Hollowdeep.Content;

/// <summary>A rendered sound: mono samples in -1..1 at a sample rate, ready to become an engine audio clip.</summary>
public sealed record SynthClip(string name, float[] samples, int sampleRate)
{
    public float duration => samples.Length / (float)sampleRate;
}
