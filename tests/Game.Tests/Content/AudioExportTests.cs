using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>Writes every clip to the temp folder as sound_NAME.wav (for listening and for sox) and reads one back.</summary>
public class AudioExportTests
{
    [Fact]
    public void ExportedWavs_HoldEverySample()
    {
        var clips = new List<SynthClip>(SoundBank.Build());
        foreach (var name in MusicBank.names) clips.Add(MusicBank.Get(name));
        foreach (var clip in clips)
        {
            // Written under a name of its own and then moved into place, so test runs side by side never read a half-written file.
            string path = Path.Combine(Path.GetTempPath(), $"sound_{clip.name}.{Guid.NewGuid():N}.wav");
            WavWriter.Write(path, clip);

            var bytes = File.ReadAllBytes(path);
            File.Move(path, Path.Combine(Path.GetTempPath(), $"sound_{clip.name}.wav"), overwrite: true);
            Assert.Equal(44 + clip.samples.Length * 2, bytes.Length);
            Assert.Equal(clip.sampleRate, BitConverter.ToInt32(bytes, 24));
            int last = clip.samples.Length - 1;
            Assert.Equal(WavWriter.ToPcm(clip.samples[last]), BitConverter.ToInt16(bytes, 44 + last * 2));
        }
    }
}
