/*
 * Drives the pause feature through a whole game scene: pausing by key and by lost window focus,
 * resuming, and leaving the run from the pause screen. Each test builds its own GameFixture,
 * changes input or calls PauseController, then steps the game so that the change is taken up
 * before it is checked. Controllers are reached through static instances, so the fixture must
 * exist before they are read. ClockProbe adds a routine whose count shows whether timed waits
 * still run.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class PauseTests
{
    /// <summary>
    /// Holds the key for one step and leaves it up for another. The second step matters because the
    /// same key is pressed again later, and it must be seen to go down anew.
    /// </summary>
    static void Press(GameFixture game, Key key)
    {
        game.scene.input.SetKey(key, true);
        game.Step();
        game.scene.input.SetKey(key, false);
        game.Step();
    }

    static GameFixture InCombat()
    {
        // The run is begun from town, and the half second gives the hero time to reach COMBAT,
        // which the pause test checks later.
        var game = new GameFixture(startInTown: true);
        game.hero.StartGame(true);
        game.StepSeconds(0.5f);
        return game;
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.P)]
    public void Key_PausesCombat_FreezingEveryClock_AndResumes(Key key)
    {
        using var game = InCombat();
        var pause = PauseController.instance!;
        var monster = game.AddMonster(game.hero.transform.position + new Vector3(3f, 0f, 0f));
        var probe = game.scene.CreateObject("Probe").AddComponent<ClockProbe>();
        // Lets the probe's Start run, so its routine is already waiting when the pause comes.
        game.Step();

        Press(game, key);
        Assert.True(pause.isPaused);
        Assert.True(pause.pauseScreen!.activeSelf);
        Assert.Equal("RESUME", game.scene.focus.current?.transform.Find("Label")?.sceneObject.GetComponent<UILabel>()?.text);
        // These readings are taken once the pause holds, so every later comparison can be for
        // exact equality.
        float time = game.scene.clock.time;
        float fixedTime = game.scene.clock.fixedTime;
        int routineSteps = probe.routineSteps;
        var heroAt = game.hero.transform.position;
        // The stick is pushed for two seconds while paused: a hero that still took input would
        // leave heroAt.
        game.Stick(1f, 0f);
        game.StepSeconds(2f);

        Assert.Equal(time, game.scene.clock.time);
        Assert.Equal(fixedTime, game.scene.clock.fixedTime);
        Assert.Equal(routineSteps, probe.routineSteps);
        Assert.Equal(heroAt, game.hero.transform.position);
        Assert.Equal(PauseController.PausedMusicLevel, game.scene.audioMix.musicDuck);
        Assert.Equal(LevelState.COMBAT, game.hero.state);
        Assert.False(monster.isDead);

        // The stick is centred before resuming, so the hero isn't sent off by input left over from
        // the pause.
        game.Stick(0f, 0f);
        Press(game, key);
        Assert.False(pause.isPaused);
        Assert.False(pause.pauseScreen.activeSelf);
        Assert.Equal(1f, game.scene.audioMix.musicDuck);
        // Slightly more than the one second demanded below, which leaves room for step rounding.
        // The probe ticks every 0.1 seconds, so it must have advanced too.
        game.StepSeconds(1.1f);
        Assert.True(game.scene.clock.time > time + 1f);
        Assert.True(probe.routineSteps > routineSteps);
    }

    [Fact]
    public void LosingTheWindowFocus_PausesInTown()
    {
        using var game = new GameFixture(startInTown: true);

        game.scene.input.windowFocused = false;
        game.Step();

        Assert.True(PauseController.instance!.isPaused);
    }

    [Fact]
    public void Escape_OnAnotherScreen_IsThatScreensBack_NotAPause()
    {
        using var game = new GameFixture(startInTown: true);
        UIController.instance!.ShowInventory();
        game.Step();

        Press(game, Key.Escape);

        Assert.False(UIController.instance.LevelUpCanvas!.sceneObject.activeSelf);
        Assert.False(PauseController.instance!.isPaused);
    }

    [Fact]
    public void QuitToTitle_SavesAndShowsTheRunSummaryOverTheTitle()
    {
        using var game = InCombat();
        game.hero.model.gold = 321;

        PauseController.instance!.Pause();
        PauseController.instance.QuitToTitle();
        game.Step();

        Assert.Contains("321", KeyValueStore.instance.GetString(LocalDataLoader.SaveKey));
        Assert.Equal(LevelState.WAITING_TO_START, game.hero.state);
        Assert.True(UIController.instance!.titleScreen!.activeSelf);
        var summary = RunSummaryController.instance!;
        Assert.True(summary.quitScreen!.activeSelf);
        Assert.Same(summary.quitScreen, game.scene.focus.screen!.sceneObject);
        Assert.Contains("Left the run alive", summary.quitText!.text);
        // Quitting has to undo the pause's hold on the clock, or the title would open frozen.
        Assert.Equal(1f, game.scene.clock.timeScale);

        // The summary lies over the title and holds the focus, so Escape closes only it and the
        // focus returns to the title.
        Press(game, Key.Escape);
        Assert.False(summary.quitScreen.activeSelf);
        Assert.Same(UIController.instance.titleScreen, game.scene.focus.screen!.sceneObject);
    }

    [Fact]
    public void QuitGame_SavesAndAsksTheHostToClose()
    {
        using var game = new GameFixture(startInTown: true);
        game.hero.model.gold = 77;

        PauseController.instance!.QuitGame();

        Assert.True(game.scene.quitRequested);
        Assert.Contains("\"gold\":77", KeyValueStore.instance.GetString(LocalDataLoader.SaveKey));
    }

    /// <summary>
    /// Counts a tick after each 0.1 second wait. The loop has no end of its own, so a count that
    /// stands still means the waits have stopped.
    /// </summary>
    sealed class ClockProbe : Behaviour
    {
        public int routineSteps;

        protected override void Start() => StartRoutine(Tick());

        IEnumerator<Wait?> Tick()
        {
            while (true)
            {
                yield return Wait.Seconds(0.1f);
                routineSteps++;
            }
        }
    }
}
