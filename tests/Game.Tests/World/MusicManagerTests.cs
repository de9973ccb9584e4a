/*
 * Checks how MusicManager changes tracks: the fade, the moment the new clip starts and the volume
 * it ends on. The constructor gives each test its own scene, with a recording backend for audio, a
 * looping source and a named clip for each track. A Play call only begins a fade, and the clip
 * changes while Step ticks the scene. The tests therefore call, step, and then read the recorder
 * and the source.
 */
namespace Hollowdeep.Game.Tests.World;

public sealed class MusicManagerTests : IDisposable
{
    const float Frame = 1 / 60f;

    readonly RecordingAudioBackend recorder = new();
    readonly Scene scene = new(1);
    readonly MusicManager music;

    public MusicManagerTests()
    {
        scene.audio = recorder;
        scene.MakeCurrent();
        scene.log.capture = true;
        var obj = scene.CreateObject("MusicManager");
        music = obj.AddComponent<MusicManager>();
        music.source = obj.AddComponent<AudioSource>();
        music.source.loop = true;
        music.titleScreen = Clip("title");
        music.zorvTheme = Clip("dungeon");
        music.boss1 = Clip("boss");
        music.victoryMusic = Clip("victory");
        music.townMusic = Clip("town");
        music.storyMusic = Clip("story");
        music.gameOverMusic = Clip("lament");
    }

    public void Dispose() => scene.audio = null;

    /// <summary>
    /// The samples are all zero, since the tests tell clips apart by name alone.
    /// </summary>
    static AudioClip Clip(string name) => new(name, new float[1000], 1000);

    void Step(float seconds)
    {
        // Rounding keeps a quotient just under a whole number from losing a tick; 0.2 seconds
        // gives 12.
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++) scene.Tick(Frame);
    }

    [Theory]
    [InlineData("PlayTitle", "title", 0.8f)]
    [InlineData("PlayZORV", "dungeon", 0.1f)]
    [InlineData("PlayBoss", "boss", 0.1f)]
    [InlineData("PlayVictoryMusic", "victory", 0.1f)]
    [InlineData("PlayTownMusic", "town", 0.1f)]
    [InlineData("PlayStoryMusic", "story", 0.1f)]
    [InlineData("PlayGameOverSong", "lament", 0.1f)]
    public void EachOperation_PlaysItsTrackAtItsVolume_AfterTheFade(string operation, string clip, float volume)
    {
        // The method is looked up by name, so renaming one breaks its row when the test runs, not
        // when it compiles.
        typeof(MusicManager).GetMethod(operation)!.Invoke(music, null);

        // Nothing has played yet at 0.2 seconds but the track has started by 0.3, so the
        // quarter-second fade is waited out even when no earlier track is playing.
        Step(0.2f);
        Assert.Empty(recorder.plays);
        Step(0.1f);

        Assert.Equal(clip, Assert.Single(recorder.plays).clip);
        Assert.Equal(volume, music.source!.volume, 4);
        Assert.Equal(1, scene.log.Count(LogLevel.Info, "Play music!"));
    }

    [Fact]
    public void Switch_FadesTheOldTrackOutOverAQuarterSecond_ThenTheNewOneKeepsItsVolume()
    {
        music.PlayTitle();
        Step(0.5f);
        Assert.Equal(0.8f, music.source!.volume, 4);

        float switched = scene.clock.time;
        music.PlayZORV();
        Step(0.125f);
        // Midway the volume lies between the title's 0.8 and silence, and the old clip is still
        // the one on the source.
        Assert.InRange(music.source.volume, 0.05f, 0.75f);
        Assert.Equal("title", music.source.clip!.name);
        Step(0.15f);

        Assert.Equal("dungeon", music.source.clip!.name);
        // The fade can only end on a tick, so the new track may start up to one frame after the
        // quarter second.
        Assert.InRange(recorder.plays[1].time - switched, 0.25f, 0.25f + Frame);
        Step(1f);
        Assert.Equal(0.1f, music.source.volume, 4);
        Assert.True(music.source.isPlaying);
    }

    [Fact]
    public void TwoCallsCloseTogether_TheLastFadeToEndDecides()
    {
        music.PlayTownMusic();
        // The second call comes before the first fade is over, and both run to their end: town
        // starts at about 0.25 seconds and boss replaces it at about 0.35.
        Step(0.1f);
        music.PlayBoss();

        Step(1f);

        Assert.Equal("boss", music.source!.clip!.name);
        Assert.Equal(["town", "boss"], recorder.plays.Select(p => p.clip));
    }

    [Fact]
    public void WithoutASource_PlayingDoesNothing()
    {
        music.source = null;

        music.PlayTitle();
        Step(0.5f);

        Assert.Empty(recorder.plays);
        Assert.Equal(0, scene.exceptionCount);
    }
}
