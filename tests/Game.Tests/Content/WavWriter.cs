using System.Text;
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>Writes a clip as a 16-bit mono PCM WAV file so it can be listened to and measured.</summary>
static class WavWriter
{
    public static void Write(string path, SynthClip clip)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = clip.samples.Length * 2;
        writer.Write(Encoding.ASCII.GetBytes("RIFF"));
        writer.Write(36 + dataBytes);
        writer.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        writer.Write(16);
        writer.Write((short)1); // PCM
        writer.Write((short)1); // mono
        writer.Write(clip.sampleRate);
        writer.Write(clip.sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write(Encoding.ASCII.GetBytes("data"));
        writer.Write(dataBytes);
        foreach (float sample in clip.samples) writer.Write(ToPcm(sample));
    }

    public static short ToPcm(float sample) => (short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
