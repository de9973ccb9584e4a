/*
 * Exports the sound effects and music as WAV files and compares size, sample rate and final sample
 * with the clip in memory.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>Writes every clip as sound_NAME.wav into a folder of its own, reads each back, and deletes the folder.</summary>
public sealed class AudioExportTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hollowdeep-sound-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void ExportedWavs_HoldEverySample()
    {
        var clips = new List<SynthClip>(SoundBank.Build());
        foreach (var name in MusicBank.names) clips.Add(MusicBank.Get(name));
        foreach (var clip in clips)
        {
            string path = Path.Combine(folder, $"sound_{clip.name}.wav");
            WavWriter.Write(path, clip);

            var bytes = File.ReadAllBytes(path);
            // A 44-byte header is followed by two bytes per sample: 100 samples make 244 bytes,
            // with the last one at 242. The header keeps the sample rate at byte 24.
            Assert.Equal(44 + clip.samples.Length * 2, bytes.Length);
            Assert.Equal(clip.sampleRate, BitConverter.ToInt32(bytes, 24));
            int last = clip.samples.Length - 1;
            Assert.Equal(WavWriter.ToPcm(clip.samples[last]), BitConverter.ToInt16(bytes, 44 + last * 2));
        }
    }
}
