namespace Hollowdeep;

/// <summary>
/// Keeps the figures of the run in play (from the first room to death or to leaving it): the floor and room
/// reached, rooms cleared, kills, gold earned (gold gained while alive), time played (pauses not counted) and what
/// killed the hero. They show on the game-over screen and on the summary screen after quitting a run.
/// </summary>
public sealed class RunSummaryController : Behaviour
{
    public static RunSummaryController? instance => Scene.Service<RunSummaryController>();

    public MainCharacterController? hero;

    /// <summary>The summary block on the game-over screen.</summary>
    public UILabel? gameOverText;

    /// <summary>The screen shown after quitting a run, and its summary block.</summary>
    public SceneObject? quitScreen;
    public UILabel? quitText;

    RunTally figures = new();
    bool inRun;
    int lastGold;
    LevelState lastState;

    public RunSummary current { get; private set; } = new();

    protected override void Awake() => scene.services.Register(this);

    protected override void Update()
    {
        if (hero is null) return;
        var state = hero.state;
        bool playing = state is LevelState.COMBAT or LevelState.TRANSITION or LevelState.LEVEL_UP;
        if (!inRun && playing) Begin();
        if (!inRun)
        {
            lastState = state;
            return;
        }
        figures.Observe(hero);
        int gold = hero.model.gold;
        if (state != LevelState.DEAD && lastState != LevelState.DEAD && gold > lastGold) current.goldEarned += gold - lastGold;
        lastGold = gold;
        if (state != LevelState.DEAD) current.secondsPlayed += Time.deltaTime;
        current.floor = Math.Max(current.floor, hero.Level);
        current.room = hero.levelSubSection + 1;
        current.roomsCleared = figures.roomsCleared;
        current.kills = figures.kills;
        if (state == LevelState.DEAD && lastState != LevelState.DEAD)
        {
            current.killedBy = hero.lastHurtBy ?? "the deep";
            if (gameOverText is not null) gameOverText.text = current.ToText();
        }
        // A revive carries the run on; back in town it is over.
        if (state == LevelState.TOWN || state == LevelState.WAITING_TO_START) inRun = false;
        lastState = state;
    }

    void Begin()
    {
        inRun = true;
        figures = new RunTally();
        current = new RunSummary { floor = hero!.Level, room = hero.levelSubSection + 1 };
        lastGold = hero.model.gold;
        hero.lastHurtBy = null;
    }

    /// <summary>The summary of a run the player quits, shown over the title until it is closed.</summary>
    public void ShowForQuit()
    {
        current.killedBy = null;
        if (quitText is not null) quitText.text = current.ToText();
        inRun = false;
        quitScreen?.SetActive(true);
    }

    public void CloseQuitSummary() => quitScreen?.SetActive(false);
}
