/*
 * Builds two scenes side by side and checks that stores, sound and frame rate do not leak between
 * them. Static entry points such as KeyValueStore.instance and Time.targetFrameRate act on
 * whichever scene was last made current, while a component uses the scene it was created in. Each
 * test therefore acts through one route and then inspects both scenes.
 */
namespace Hollowdeep.Engine.Tests.Scenes;

/// <summary>What a scene owns stays its own while another scene is current.</summary>
public sealed class SceneOwnedTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("hd-owned-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Store_IsTheCurrentScenes()
    {
        var first = new Scene(1) { store = new KeyValueStore(Path.Combine(folder, "a")) };
        var second = new Scene(2) { store = new KeyValueStore(Path.Combine(folder, "b")) };

        first.MakeCurrent();
        KeyValueStore.instance.SetString("who", "first");
        second.MakeCurrent();
        KeyValueStore.instance.SetString("who", "second");

        Assert.Equal("first", first.store.GetString("who"));
        Assert.Equal("second", second.store.GetString("who"));
    }

    [Fact]
    public void Sound_GoesToItsOwnScenesBackEnd()
    {
        var heard = new RecordingAudioBackend();
        var first = new Scene(1) { audio = heard };
        var source = first.CreateObject("music").AddComponent<AudioSource>();
        source.clip = new AudioClip("theme", new float[100], 100);
        var second = new Scene(2) { audio = new RecordingAudioBackend() };
        second.MakeCurrent();

        // The second scene is current at this point, so a source that looked up the current scene
        // would play into the wrong back end.
        source.Play();

        Assert.Equal("theme", Assert.Single(heard.plays).clip);
        Assert.Empty(((RecordingAudioBackend)second.audio).plays);
    }

    [Fact]
    public void TargetFrameRate_IsSetForTheCurrentSceneOnly()
    {
        var first = new Scene(1);
        var second = new Scene(2);
        first.MakeCurrent();

        Time.targetFrameRate = 30;

        Assert.Equal(30, first.clock.targetFrameRate);
        // The untouched scene still has its starting rate of 60.
        Assert.Equal(60, second.clock.targetFrameRate);
    }
}
