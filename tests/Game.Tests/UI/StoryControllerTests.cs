using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class StoryControllerTests
{
    [Fact]
    public void CastleStory_StartsTheRunAfterFiveSeconds_BehindTheOverlay()
    {
        using var game = new GameFixture(startInTown: true);
        var ui = UIController.instance!;
        var hero = game.hero;
        hero.Level = 3;
        hero.levelSubSection = 2;

        ui.EnterCastle();
        var story = ui.storyController!.sceneObject;
        game.StepSeconds(4.9f);

        Assert.True(story.activeSelf);
        Assert.Equal(LevelState.TOWN, hero.state);
        Assert.Equal(1f, hero.simulationSpeed);

        game.StepSeconds(0.2f);

        Assert.False(story.activeSelf);
        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.Equal(1, hero.Level);
        Assert.Equal(0, hero.levelSubSection);
        Assert.True(ui.LevelUpCanvas!.sceneObject.activeSelf);
        Assert.Equal(0f, hero.simulationSpeed);
    }

    [Fact]
    public void ContinueStory_RevivesAfterFiveSeconds_LeavingOneMoreGold()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.state = LevelState.COMBAT;
        hero.model.gold = 50;
        hero.ApplyDamage(101, false);

        hero.ContinueGameWithAd();
        game.StepSeconds(4.9f);

        Assert.Equal(LevelState.DEAD, hero.state);
        Assert.Equal(50, hero.model.gold);
        Assert.False(UIController.instance!.gameOver!.activeSelf);
        Assert.False(UIController.instance.titleScreen!.activeSelf);

        game.StepSeconds(0.2f);

        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.Equal(51, hero.model.gold);
        Assert.Equal(hero.MaxHp, hero.Hp);
        Assert.False(UIController.instance.storyController!.sceneObject.activeSelf);
    }
}
