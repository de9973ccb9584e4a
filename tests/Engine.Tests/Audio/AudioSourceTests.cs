/*
 * Plays short silent clips through AudioSource in hand-stepped scenes. Playing time follows the
 * scene's clock, so Run ticks the scene instead of waiting. One test gives the scene a recording
 * back end and reads back what the source sent to it.
 */
namespace Hollowdeep.Engine.Tests.Audio;

// One class, so the tests that swap the shared back end never run side by side.
public class AudioSourceTests
{
    /// <summary>
    /// At 1000 samples a second the array length is the duration in milliseconds.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    static void Run(Scene scene, float seconds)
    {
        // Rounding keeps a float product just under a whole number from losing a tick; 0.4 seconds
        // is 24 ticks.
        for (int i = 0; i < Mathf.RoundToInt(seconds * 60f); i++) scene.Tick(1 / 60f);
    }

    /// <summary>
    /// The clip lasts 0.5 seconds, so at pitch 2 it ends after 0.25: still playing at 0.2, over at
    /// 0.3. A looping source plays on past its length.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.4f, true)]
    [InlineData(1f, false, 0.6f, false)]
    [InlineData(2f, false, 0.2f, true)]
    [InlineData(2f, false, 0.3f, false)]
    [InlineData(1f, true, 2.3f, true)]
    public void IsPlayingEndsAfterTheClipLengthAtItsPitch(float pitch, bool loop, float after, bool expected)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var source = scene.CreateObject("speaker").AddComponent<AudioSource>();
        source.clip = Clip("blip", 0.5f);
        source.pitch = pitch;
        source.loop = loop;

        source.Play();
        Run(scene, after);

        Assert.Equal(expected, source.isPlaying);
    }

    [Fact]
    public void RecorderWritesDownPlaysOneShotsAndStops()
    {
        var recorder = new RecordingAudioBackend();
        {
            var scene = new Scene(1) { audio = recorder };
            scene.MakeCurrent();
            var source = scene.CreateObject("music").AddComponent<AudioSource>();
            source.clip = Clip("theme", 2f);
            source.volume = 0.8f;
            // Moves the clock off zero, so the time recorded with the play is a real reading.
            Run(scene, 0.5f);

            source.Play();
            source.PlayOneShot(Clip("coin", 0.1f), 0.5f);
            // Nothing calls Stop: switching the object off has to stop the source.
            source.sceneObject.SetActive(false);

            Assert.Equal(2, recorder.plays.Count);
            // No tick runs between the play and this check, so the clock still shows the time of
            // the play.
            Assert.Equal(new AudioPlay("theme", 0.8f, scene.clock.time, oneShot: false), recorder.plays[0]);
            Assert.Equal("coin", recorder.plays[1].clip);
            // A one-shot's own volume is multiplied by the source's: 0.5 × 0.8.
            Assert.Equal(0.4f, recorder.plays[1].volume, 5);
            Assert.True(recorder.plays[1].oneShot);
            // Two sounds were started, but switching off reports a single stop.
            Assert.Equal(1, recorder.stops);
            Assert.False(source.isPlaying);
        }
    }

    [Fact]
    public void PlayOnAwakeStartsWhenTheObjectIsActivated()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var template = scene.CreateTemplate("chest");
        var source = template.AddComponent<AudioSource>();
        source.clip = Clip("open", 1f);
        // Set on a template, the flag starts nothing there; only the copy made by Instantiate
        // plays.
        source.playOnAwake = true;
        Assert.False(source.isPlaying);

        var copy = scene.Instantiate(template).GetComponent<AudioSource>()!;

        Assert.True(copy.isPlaying);
        Assert.Equal("open", copy.clip!.name);
    }
}
