using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Fixtures;

/// <summary>
/// The game scene as the desktop builds it, over a fresh, empty data folder, with helpers to step frames and
/// steer. The hero's creation has run when the constructor returns.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    public GameFixture(bool startInTown = false, string? dataFolder = null)
        : this(new BuildOptions { startInTown = startInTown }, dataFolder)
    {
    }

    public GameFixture(BuildOptions options, string? dataFolder = null, IAudioBackend? audio = null)
    {
        folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "hollowdeep-test-" + Guid.NewGuid().ToString("N"));
        scene = new Scene(seed: 1) { store = new KeyValueStore(folder), audio = audio };
        scene.MakeCurrent();
        hero = SceneBuilder.Build(scene, options);
        Step();
    }

    public string folder { get; }

    public Scene scene { get; }

    public MainCharacterController hero { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Tick(Frame);
            scene.input.BeginFrame();
        }
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 1e-3f));

    public void Hold(params Key[] keys)
    {
        foreach (var key in keys) scene.input.SetKey(key, true);
    }

    public void ReleaseAll() => scene.input.ReleaseAll();

    public void Stick(float x, float y) => scene.input.SetDevice(InputDevice.Gamepad, new Vector2(x, y));

    /// <summary>
    /// A monster standing at a point, with a health bar, for the hero to aim at. It is switched off, so it runs no step of
    /// its own (a monster removes itself outside combat); hits and deaths still work on it.
    /// </summary>
    public Monster AddMonster(Vector3 position)
    {
        var obj = scene.CreateObject("Monster");
        obj.tag = "Monster";
        obj.transform.position = position;
        var monster = obj.AddComponent<Monster>();
        monster.enabled = false;
        monster.healthBar = scene.CreateObject("HealthBar", obj.transform).AddComponent<HealthBarController>();
        return monster;
    }

    public void Dispose()
    {
        scene.Close();
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
