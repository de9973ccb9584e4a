/*
 * Plays the menus and overlays with keys only, from game over and boss victory to the floor
 * choice, the level-up choice and the white bag. Press sends one full key stroke, while Hold and
 * ReleaseAll keep a key down over a stretch of time. The tests then look at scene.focus, at which
 * screens are active and at the hero's simulationSpeed, which is 0 while a screen holds the game
 * and 1 once play goes on. Several of them hold a movement key to prove that it does not reach the
 * hero under an open screen.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

/// <summary>The screens around play answer the keyboard alone: the focus lands on them, arrows move it, Enter presses, Escape goes back.</summary>
public sealed class KeyboardScreenTests
{
    /// <summary>
    /// The key is down for one step and up for the next. Without the second step a following press
    /// of the same key would look like one long hold.
    /// </summary>
    static void Press(GameFixture game, Key key)
    {
        game.scene.input.SetKey(key, true);
        game.Step();
        game.scene.input.SetKey(key, false);
        game.Step();
    }

    [Fact]
    public void GameOver_DownThenEnter_GoesBackToTown()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        game.hero.model.gold = 900;
        game.hero.state = LevelState.COMBAT;
        // The hit has to kill the hero, which brings up the game-over screen with the focus on its
        // continue button. Going down from there reaches the way back to town, which leaves the
        // gold untouched.
        game.hero.ApplyDamage(101, false);
        game.Step();

        Assert.Same(ui.ContinueButton, game.scene.focus.current);
        Press(game, Key.DownArrow);
        Press(game, Key.Return);

        Assert.False(ui.gameOver!.activeSelf);
        Assert.Equal(LevelState.TOWN, game.hero.state);
        Assert.Equal(900, game.hero.model.gold);
    }

    [Fact]
    public void VictoryThenOverlay_EnterOpensTheOverlay_EscapeClosesIt()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        ui.titleScreen!.SetActive(false);
        game.hero.state = LevelState.LEVEL_UP;
        ui.ShowBossVictoryScreen();
        game.Step();

        // Space presses the focused button here, just as Return does in the other tests.
        Press(game, Key.Space);
        Assert.True(ui.LevelUpCanvas!.sceneObject.activeSelf);
        Assert.Equal(0f, game.hero.simulationSpeed);

        Press(game, Key.Escape);
        Assert.False(ui.LevelUpCanvas.sceneObject.activeSelf);
        Assert.Equal(1f, game.hero.simulationSpeed);
        // Once the last screen has closed the focus must let go, or the arrows would go on
        // steering a menu instead of the hero.
        Assert.Null(game.scene.focus.screen);
    }

    [Fact]
    public void InTown_WithAScreenOpen_TheArrowsSteerTheFocusNotTheHero()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        ui.ShowInventory();
        game.Step();
        // Taken after the inventory is open and a step has passed, so any later movement can only
        // come from the held arrow.
        var start = game.hero.transform.position;

        game.Hold(Key.LeftArrow);
        game.StepSeconds(0.5f);

        Assert.Equal(start, game.hero.transform.position);
        Assert.NotNull(game.scene.focus.screen);
    }

    /// <summary>A screen opened while a portal is under way stays modal when the hero lands: play stays frozen until it closes.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PortalLanding_UnderAnOpenScreen_KeepsPlayFrozenUntilItCloses(bool toTown)
    {
        // The game starts at the opposite end from where the portal leads: in the castle for the
        // way to town, in town for the way to the castle.
        using var game = new GameFixture(startInTown: !toTown);
        var ui = UIController.instance!;
        var hero = game.hero;
        if (toTown)
        {
            ui.titleScreen!.SetActive(false);
            hero.StartGame(true);
            game.Step();
            // The stairs to town after a boss open the level-up overlay as the portal starts.
            hero.TownPortalToTown();
            ui.ShowLevelUp();
        }
        else
        {
            // The castle portal touched, then I pressed before it takes the hero in.
            hero.TownPortalToCastle();
            Press(game, Key.I);
            Assert.True(ui.LevelUpCanvas!.sceneObject.activeSelf);
        }
        // Two seconds are enough for the portal to finish. The state changes on landing, but the
        // speed has to stay 0 because the overlay is still open.
        game.StepSeconds(2f);
        Assert.Equal(toTown ? LevelState.TOWN : LevelState.COMBAT, hero.state);
        Assert.Equal(0f, hero.simulationSpeed);
        // The position is read only after the landing, since the portal itself moves the hero.
        var at = hero.transform.position;
        game.Hold(Key.UpArrow);
        game.StepSeconds(0.5f);
        game.ReleaseAll();
        Assert.Equal(at, hero.transform.position);

        Press(game, Key.Escape);
        Assert.False(ui.LevelUpCanvas!.sceneObject.activeSelf);
        Assert.Equal(1f, hero.simulationSpeed);
    }

    [Fact]
    public void BossBeaten_WalkingUpOntoTheStairs_TheChoiceWaitsForAKeyOfItsOwn()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, bossFloor = 1 });
        var ui = UIController.instance!;
        var hero = game.hero;
        // The hero stands in the boss room for several seconds without fighting back, so he gets
        // enough hit points to survive it.
        hero.MaxHp = hero.Hp = 1_000_000;
        game.StepSeconds(1f);
        var boss = Assert.IsAssignableFrom<BossMonsterBase>(Assert.Single(hero.spawnController!.activeMonsters, m => m != null));
        // Asking the boss for everything it has left ends the fight with one blow. The four
        // seconds after it give the death and the reward time to play out.
        boss.ApplyDamage(boss.RemainingHitPoints(), false);
        game.StepSeconds(4f);
        // A reward bag taken opens its reveal, which Enter closes once done; the stairs show.
        hero.whiteBagItems?.SetActive(false);
        hero.WhiteBagItemPickedUp();
        // The reveal ignores Enter until it has played through, so the key press has to wait for
        // it.
        game.StepSeconds(2.5f);
        Press(game, Key.Return);
        Assert.False(ui.whiteBagController!.sceneObject.activeSelf);
        Assert.True(hero.nextLevelStairs!.activeSelf);

        // Straight up onto the stairs, the key held on for a second after the choice opens.
        hero.transform.position = PortalBuilder.StairsPosition - new Vector3(0f, 1.5f, 0f);
        game.Hold(Key.UpArrow);
        game.StepSeconds(1.5f);
        game.ReleaseAll();
        game.Step();
        Assert.True(ui.adventureChoice!.sceneObject.activeSelf);
        // The Up key was still held when the panel opened. It must neither press a choice nor move
        // the focus away from the first one.
        Assert.Equal("ChoiceA", game.scene.focus.current?.sceneObject.name);
        // Kept before the press, to compare with the level the hero is sent to.
        int first = ui.adventureChoice.offered.a;

        Press(game, Key.Return);

        Assert.False(ui.adventureChoice.sceneObject.activeSelf);
        Assert.Equal(first, hero.Level);
        Assert.True(ui.LevelUpCanvas!.sceneObject.activeSelf);
    }

    [Fact]
    public void LevelUpChoice_DownEnterPicksTheSecondOption_DownEnterTakesIt()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        ui.titleScreen!.SetActive(false);
        game.hero.Level = 2;
        var pool = new List<Powerup>();
        foreach (var label in new[] { "ONE", "TWO", "THREE" })
        {
            var powerup = game.scene.CreateObject(label).AddComponent<Powerup>();
            powerup.type = PowerupType.ADD_GOLD;
            powerup.valueChange = 10f;
            powerup.Label = label;
            pool.Add(powerup);
        }
        // Exactly three powerups are on hand, so all the options are known and two must remain
        // after one is taken.
        ui.powerupsAvailable = new List<Powerup>(pool);
        ui.ShowLevelUp();
        game.Step();
        Assert.Same(ui.powerupOptions[0].toggle, game.scene.focus.current);

        // The first Down and Return only select the second option. Two more Downs pass the third
        // option and reach the button that takes it, so selecting and taking stay two separate
        // presses.
        Press(game, Key.DownArrow);
        Press(game, Key.Return);
        // Read while the screen is still open, as the options may no longer hold it after closing.
        var second = ui.powerupOptions[1].powerup;
        Assert.Same(ui.powerupOptions[1], ui.selectedOption);
        Press(game, Key.DownArrow);
        Press(game, Key.DownArrow);
        Press(game, Key.Return);

        Assert.False(ui.LevelUpCanvas!.sceneObject.activeSelf);
        Assert.False(ui.levelupChoicePanel!.activeSelf);
        Assert.DoesNotContain(second, ui.powerupsAvailable);
        Assert.Equal(2, ui.powerupsAvailable.Count);
    }

    [Fact]
    public void WhiteBagReveal_EnterClosesItOnceTheRevealIsDone()
    {
        using var game = new GameFixture();
        var ui = UIController.instance!;
        ui.titleScreen!.SetActive(false);
        ui.SHowWhiteBagDialog();
        game.Step();

        // This first press comes while the reveal is still running and must be ignored; the same
        // key closes the dialog 2.3 seconds later.
        Press(game, Key.Return);
        Assert.True(ui.whiteBagController!.sceneObject.activeSelf);
        game.StepSeconds(2.3f);
        Press(game, Key.Return);
        Assert.False(ui.whiteBagController.sceneObject.activeSelf);
    }
}
