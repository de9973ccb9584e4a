/*
 * Tests the background music on two levels: the samples of each track in MusicBank, and their use
 * by a running game. The sample tests take their names from the bank, so a track added there is
 * covered without a change here, and they measure it with Peak and Loudness. The other tests must
 * build a GameFixture before they read MusicManager.instance.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class MusicTrackTests
{
    const float Silence = 0.01f;

    public static TheoryData<string> TrackNames => new(MusicBank.names);

    [Theory]
    [MemberData(nameof(TrackNames))]
    public void Track_IsALoopOfHalfAMinuteOrMore_FromSilenceToSilence_BelowThePeak(string name)
    {
        var track = MusicBank.Get(name);
        var samples = track.samples;

        Assert.InRange(track.duration, 30f, 40f);
        Assert.InRange(Peak(samples), 0f, 0.8f);
        // Starting and ending in silence, the loop has no seam and a cold start has no click.
        Assert.InRange(MathF.Abs(samples[0]), 0f, Silence);
        Assert.InRange(MathF.Abs(samples[^1]), 0f, Silence);
        // Loudness is an average over the whole track, so this range catches a track that is
        // nearly silent or constantly loud even when its highest peak passes.
        Assert.InRange(Loudness(samples), 0.06f, 0.1301f);
    }

    [Fact]
    public void Tracks_AreAllDifferent()
    {
        var names = MusicBank.names.ToArray();
        for (int i = 0; i < names.Length; i++)
            for (int j = i + 1; j < names.Length; j++)
                Assert.False(MusicBank.Get(names[i]).samples.AsSpan().SequenceEqual(MusicBank.Get(names[j]).samples), $"{names[i]} sounds like {names[j]}");
    }

    [Fact]
    public void MusicManager_HasATrackForEveryClip_OnALoopingSource()
    {
        using var game = new GameFixture();
        var music = MusicManager.instance!;

        AudioClip?[] clips = [music.titleScreen, music.zorvTheme, music.boss1, music.victoryMusic, music.townMusic, music.storyMusic, music.gameOverMusic];

        // Both sides are sorted because field order has no meaning here. One track set in two
        // fields, or a bank track without a field, makes the lists differ.
        Assert.Equal(MusicBank.names.OrderBy(n => n), clips.Select(c => c!.name).OrderBy(n => n));
        Assert.All(clips, clip => Assert.Same(MusicBank.Get(clip!.name).samples, clip!.samples));
        Assert.True(music.source!.loop);
    }

    [Fact]
    public void Launch_PlaysTheTitleTheme_AfterItsFade()
    {
        var recorder = new RecordingAudioBackend();
        using var game = new GameFixture(new BuildOptions(), audio: recorder);
        game.StepSeconds(0.5f);

        // One-shot plays are filtered out, so exactly one other play may have been recorded; a
        // second music start would fail here.
        Assert.Equal(MusicBank.Title, Assert.Single(recorder.plays, p => !p.oneShot).clip);
        Assert.Equal(0.8f, MusicManager.instance!.source!.volume, 4);
    }

    static float Peak(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    static float Loudness(float[] samples)
    {
        // Root mean square: samples 0.5 and -0.5 give a sum of 0.5, a mean of 0.25 and a loudness
        // of 0.5.
        double sum = 0;
        foreach (float s in samples) sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
