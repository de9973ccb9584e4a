/*
 * Checks which screens are visible, and what the hero and the music do, as the game moves between
 * title, town, death and the overlay. Most tests set the hero's state directly instead of playing
 * up to it, call one action, and then compare the active screens with the hero's state. Changes
 * made by a direct call are often checked at once, while fades, blinking and music need stepped
 * time first.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class ScreenTests
{
    [Fact]
    public void TitleStart_HidesTheTitleAndSendsTheHeroToTown()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        Assert.True(ui.titleScreen!.activeSelf);
        Assert.Equal(LevelState.WAITING_TO_START, game.hero.state);

        game.scene.input.SetKey(Key.Return, true);
        game.Step();

        Assert.False(ui.titleScreen.activeSelf);
        Assert.Equal(LevelState.TOWN, game.hero.state);
        // The town track is checked only after a short wait, since the music isn't expected to
        // change in the same step as the screen.
        game.StepSeconds(0.3f);
        Assert.Equal(MusicBank.Town, MusicManager.instance!.source!.clip!.name);
    }

    [Fact]
    public void TitleHowToBegin_FadesOutAndBackIn()
    {
        using var game = new GameFixture();
        var hint = game.scene.Find("Hint 4")!.GetComponent<UILabel>()!;
        Assert.NotNull(hint.GetComponent<RepeatFadeUI>());

        // Samples one full fade at 0.5, 1 and 2 seconds: partly faded, almost gone, then back to
        // nearly full. The ranges leave room for step rounding.
        game.StepSeconds(0.5f);
        float fading = hint.color.a;
        game.StepSeconds(0.5f);
        float faded = hint.color.a;
        game.StepSeconds(1f);

        Assert.InRange(fading, 0.1f, 0.9f);
        Assert.InRange(faded, 0f, 0.1f);
        Assert.InRange(hint.color.a, 0.9f, 1f);
    }

    [Fact]
    public void StartInTown_SkipsTheTitle()
    {
        using var game = new GameFixture(startInTown: true);

        Assert.False(UIController.instance!.titleScreen!.activeSelf);
        Assert.Equal(LevelState.TOWN, game.hero.state);
    }

    /// <summary>
    /// The limit is inclusive: 899 hides the revive button and exactly 900 shows it.
    /// </summary>
    [Theory]
    [InlineData(899, false)]
    [InlineData(900, true)]
    [InlineData(5000, true)]
    public void GameOver_ShowsTheReviveOnlyFrom900Gold(int gold, bool shown)
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        game.hero.model.gold = gold;
        game.hero.state = LevelState.COMBAT;

        // One point more than the hero's starting 100 HP, so a single hit kills.
        game.hero.ApplyDamage(101, false);

        Assert.True(ui.gameOver!.activeSelf);
        Assert.Equal(shown, ui.ContinueButton!.sceneObject.activeSelf);
        game.StepSeconds(0.3f);
        Assert.Equal(MusicBank.GameOver, MusicManager.instance!.source!.clip!.name);
    }

    [Fact]
    public void GameOverSkull_BlinksWhileDead_AndStopsOnRevive()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        game.hero.model.gold = 900;
        game.hero.state = LevelState.COMBAT;
        game.hero.ApplyDamage(101, false);
        var skull = ui.gameoverSkull!;

        Assert.Same(ui.gameOverSkull1, skull.sprite);
        // The sprite changes every half second. The checks fall at 0.55 and 1.05 seconds, just
        // past each change, so a step more or less can't alter the result.
        game.StepSeconds(0.55f);
        Assert.Same(ui.gameOverSkull2, skull.sprite);
        game.StepSeconds(0.5f);
        Assert.Same(ui.gameOverSkull1, skull.sprite);

        game.hero.ContinueGame();
        // Four blink periods pass after the revive. A skull still blinking would keep swapping
        // sprites, while a stopped one rests on the second. The 900 gold has been spent in full.
        game.StepSeconds(2f);
        Assert.Same(ui.gameOverSkull2, skull.sprite);
        Assert.False(ui.gameOver!.activeSelf);
        Assert.Equal(LevelState.COMBAT, game.hero.state);
        Assert.Equal(0, game.hero.model.gold);
    }

    [Fact]
    public void Restart_FromGameOver_PutsTheHeroInTownWithFullHp()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.state = LevelState.COMBAT;
        // Level 3, section 2 differs from the starting values, so the checks below prove that a
        // restart really resets both.
        hero.Level = 3;
        hero.levelSubSection = 2;
        hero.ApplyDamage(101, false);

        hero.RestartGame();

        Assert.False(UIController.instance!.gameOver!.activeSelf);
        Assert.Equal(LevelState.TOWN, hero.state);
        Assert.Equal(hero.MaxHp, hero.Hp);
        Assert.Equal(1, hero.Level);
        Assert.Equal(0, hero.levelSubSection);
    }

    [Fact]
    public void Overlay_FreezesPlayUntilClosed()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        var hero = game.hero;
        // The state matters on closing: an overlay opened during LEVEL_UP sends the hero on to
        // TRANSITION.
        hero.state = LevelState.LEVEL_UP;
        // Opened first so that there is a screen for ShowLevelUp to put away.
        ui.ShowBossVictoryScreen();

        ui.ShowLevelUp();
        Assert.True(ui.openInventorySound!.isPlaying);
        // Lets the overlay fade in to full alpha. Play is held by the hero's simulationSpeed, not
        // by the scene clock, so the fade can go on while the hero stands still.
        game.StepSeconds(0.5f);

        var overlay = ui.LevelUpCanvas!;
        Assert.False(ui.bossVictoryScreen!.activeSelf);
        Assert.True(overlay.sceneObject.activeSelf);
        Assert.True(overlay.blocksRaycasts);
        Assert.Equal(1f, overlay.alpha);
        Assert.Equal(0f, hero.simulationSpeed);
        Assert.Contains("SHOW_INVENTORY", AnalyticsProxy.sentEvents);

        ui.HideLevelUp();

        Assert.False(overlay.sceneObject.activeSelf);
        Assert.Equal(1f, hero.simulationSpeed);
        Assert.Equal(LevelState.TRANSITION, hero.state);
    }

    [Fact]
    public void Overlay_CatchesClicksWhileOpen_AndItsCloseControlCloses()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        ui.ShowInventory();
        game.StepSeconds(0.5f);
        var input = new UIInput(game.scene);

        // The same point is probed twice: while the overlay is open something there takes the
        // click, and once it is closed nothing does, so clicks reach the game again.
        Assert.NotNull(input.Raycast(new Vector2(270f, 480f)));
        var close = ui.LevelUpCanvas!.transform.Find("Panel")!.Find("Close")!.sceneObject.GetComponent<UIButton>()!;
        close.onClick.Invoke();

        Assert.Equal(1f, game.hero.simulationSpeed);
        Assert.Null(input.Raycast(new Vector2(270f, 480f)));
    }
}
