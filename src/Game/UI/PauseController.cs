namespace Hollowdeep;

/// <summary>
/// The pause: Escape, P or a gamepad's Start in town or in the dungeon, or the window losing the focus, stops the
/// scene's clock (every timer, routine, tween, monster, shot and physics step) and lowers the music; the pause menu
/// offers Resume, Settings, Controls, Quit to title (after saving) and Quit game. Escape or P on the menu resumes.
/// </summary>
public sealed class PauseController : Behaviour
{
    /// <summary>The share of its volume the music keeps while paused.</summary>
    public const float PausedMusicLevel = 0.3f;

    public static PauseController? instance => Scene.Service<PauseController>();

    public SceneObject? pauseScreen;
    public SceneObject? controlsScreen;
    public MainCharacterController? hero;

    // Only a focus seen and then lost pauses: a window that opens behind another one does not.
    bool windowWasFocused;

    public bool isPaused { get; private set; }

    protected override void Awake() => scene.services.Register(this);

    protected override void Update()
    {
        var input = scene.input;
        bool focusLost = windowWasFocused && !input.windowFocused;
        windowWasFocused = input.windowFocused;
        if (isPaused)
        {
            // Escape is the menu's back action; P closes it too.
            if (input.GetKeyDown(Key.P) && scene.focus.screen?.sceneObject == pauseScreen) Resume();
            return;
        }
        if (!CanPause()) return;
        if (focusLost || input.GetKeyDown(Key.Escape) || input.GetKeyDown(Key.P))
        {
            input.Consume(Key.Escape);
            input.Consume(Key.P);
            Pause();
        }
    }

    /// <summary>
    /// Play can pause in town and in the dungeon while no other screen is up (those freeze play or wait on the
    /// player), and over the story interlude, which runs on (there Escape skips the story, so P or the window
    /// losing the focus pause).
    /// </summary>
    bool CanPause()
    {
        if (hero is null) return false;
        if (scene.focus.screen is { } screen && screen.sceneObject != UIController.instance?.storyController?.sceneObject) return false;
        return hero.state is LevelState.TOWN or LevelState.COMBAT or LevelState.TRANSITION;
    }

    public void Pause()
    {
        if (isPaused) return;
        isPaused = true;
        scene.clock.timeScale = 0f;
        scene.audioMix.musicDuck = PausedMusicLevel;
        pauseScreen?.SetActive(true);
    }

    public void Resume()
    {
        if (!isPaused) return;
        isPaused = false;
        controlsScreen?.SetActive(false);
        pauseScreen?.SetActive(false);
        scene.clock.timeScale = 1f;
        scene.audioMix.musicDuck = 1f;
    }

    public void ShowControls() => controlsScreen?.SetActive(true);

    public void HideControls() => controlsScreen?.SetActive(false);

    public void OpenSettings() => SettingsController.instance?.Open();

    /// <summary>Saves, leaves the run and goes back to the title, with the run's summary over it when there was a run.</summary>
    public void QuitToTitle()
    {
        Resume();
        if (hero is null) return;
        Save();
        bool inRun = hero.state is LevelState.COMBAT or LevelState.TRANSITION;
        if (inRun) RunSummaryController.instance?.ShowForQuit();
        UIController.instance?.storyController?.sceneObject.SetActive(false);
        ReturnToTitle(hero);
    }

    /// <summary>The run left behind, the hero back where a new session starts: the title screen over town.</summary>
    public static void ReturnToTitle(MainCharacterController hero)
    {
        hero.RestartGame();
        hero.state = LevelState.WAITING_TO_START;
        var ui = UIController.instance;
        ui?.titleScreen?.SetActive(true);
        MusicManager.instance?.PlayTitle();
    }

    /// <summary>Saves and asks the host to close.</summary>
    public void QuitGame()
    {
        Save();
        scene.RequestQuit();
    }

    void Save()
    {
        if (hero is not null) LocalDataLoader.SavePlayerToDisk(hero.model);
    }
}
