/*
 * Checks the choice of the next floor that follows a beaten boss: which floors are offered, which
 * stay in the pool and where the hero ends up. BeatenBoss puts the hero in a won boss fight and
 * sends him through the portal, so a test starts with the choice already made ready. The last test
 * walks through two portals itself, because the first of them must skip the offer. The panel is
 * found through UIController.instance, so a GameFixture has to exist before it is read.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class AdventureChoiceTests
{
    /// <summary>
    /// Level, boss flag and pool are set after StartGame, so its own setup cannot overwrite them,
    /// and before the portal call that depends on them. The caller owns the returned game and must
    /// dispose it.
    /// </summary>
    static (GameFixture game, ChooseYourAdventurePanelController choice) BeatenBoss(int level, params int[] possible)
    {
        var game = new GameFixture();
        var hero = game.hero;
        hero.StartGame(true);
        hero.Level = level;
        hero.BossFight = true;
        var choice = UIController.instance!.adventureChoice!;
        choice.possibleLevels = new List<int>(possible);
        hero.NextLevelPortalActivated();
        return (game, choice);
    }

    [Fact]
    public void OneChoicePerOpening()
    {
        var (game, choice) = BeatenBoss(1, 1, 2, 3, 4);
        using var _ = game;
        var (a, b) = choice.offered;

        // The level is read between the two presses, so a second press that still moved the hero
        // would show. Only the beaten floor 1 leaves the pool; the chosen floor stays in it until
        // it is beaten.
        choice.ChooseA();
        int level = game.hero.Level;
        choice.ChooseB();

        Assert.Equal(a, level);
        Assert.Equal(a, game.hero.Level);
        Assert.Equal([2, 3, 4], choice.possibleLevels.Order());
        Assert.True(UIController.instance!.LevelUpCanvas!.sceneObject.activeSelf);
    }

    [Fact]
    public void WithOneFloorLeft_OnlyTheFirstChoiceShows()
    {
        var (game, choice) = BeatenBoss(2, 2, 7);
        using var _ = game;

        Assert.Equal((7, 7), choice.offered);
        Assert.False(choice.choiceB!.activeSelf);
        // No intro text is written for floor 7: the panel names it rather than reading past its list.
        Assert.Equal("Floor 7", choice.choiceTextA!.text);
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(6, 7)]
    public void WithNoFloorLeft_TheHeroGoesOnToTheLastFloor(int beaten, int next)
    {
        var (game, choice) = BeatenBoss(beaten);
        using var _ = game;

        // An empty pool opens no panel: from floor 1 the hero jumps to 5, from 6 he goes on to 7,
        // and the room count starts again at 0.
        Assert.False(choice.sceneObject.activeSelf);
        Assert.Equal(next, game.hero.Level);
        Assert.Equal(0, game.hero.levelSubSection);
    }

    [Fact]
    public void AFloorBeatenOnTheWayToTown_IsNotOfferedAgainAfterTheNextBoss()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.StartGame(true);
        hero.Level = 2;
        hero.BossFight = true;
        var choice = UIController.instance!.adventureChoice!;
        choice.possibleLevels = [2, 3, 4];

        // This portal moves the hero from 2 to 3 without an offer, yet must still strike 2 from
        // the pool. The second one strikes 3, which leaves only 4 to fill both offers, and the
        // level stays 3 until a choice is made.
        hero.NextLevelPortalActivated(offerAdventure: false);
        hero.BossFight = true;
        hero.NextLevelPortalActivated();

        Assert.Equal(3, hero.Level);
        Assert.Equal((4, 4), choice.offered);
        Assert.Equal([4], choice.possibleLevels);
    }
}
