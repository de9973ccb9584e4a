namespace Hollowdeep;

/// <summary>
/// The player's settings in play: read from the store at launch, applied at once when changed (volumes, the
/// window's fullscreen and v-sync; shake, flashing, damage numbers and shot looks are read where they act),
/// written back to the store at each change. F11 switches fullscreen anywhere. Its screen opens from the title and
/// from the pause menu.
/// </summary>
public sealed class SettingsController : Behaviour
{
    public static SettingsController? instance => Scene.Service<SettingsController>();

    /// <summary>The settings screen; it reads the values in when it opens.</summary>
    public SettingsScreen? screen;

    public GameSettings settings { get; private set; } = new();

    /// <summary>The settings of the current scene, or the defaults when there is no controller.</summary>
    public static GameSettings current => instance?.settings ?? fallback;

    static readonly GameSettings fallback = new();

    protected override void Awake()
    {
        scene.services.Register(this);
        settings = GameSettings.Parse(KeyValueStore.instance.GetString(GameSettings.StoreKey, ""));
        Apply();
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.F11)) return;
        var next = settings.Copy();
        next.fullscreen = !next.fullscreen;
        Change(next);
    }

    public void Open()
    {
        if (screen is null) return;
        screen.sceneObject.SetActive(true);
        screen.Show(settings);
    }

    public void Close() => screen?.sceneObject.SetActive(false);

    /// <summary>Takes new settings: applies them and stores them.</summary>
    public void Change(GameSettings next)
    {
        settings = next.Copy();
        Apply();
        var store = KeyValueStore.instance;
        store.SetString(GameSettings.StoreKey, settings.ToJson());
        store.Save();
    }

    public void ResetToDefaults()
    {
        Change(new GameSettings());
        screen?.Show(settings);
    }

    void Apply()
    {
        scene.audioMix.music = settings.musicVolume;
        scene.audioMix.effects = settings.effectsVolume;
        scene.display.fullscreen = settings.fullscreen;
        scene.display.vsync = settings.vsync;
    }
}
