/*
 * Checks the timed story screen that stands between a decision and its result: entering the castle
 * from town, or the free continue after a death. The result comes when the story ends, whether its
 * five seconds run out or the player skips it, and both ways must leave the game in the same
 * condition. OpenStory, Skip and Outcome serve that comparison: one game waits, another skips, and
 * their outcomes are compared as text. The last test shows that a pause holds the story as well.
 */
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
        // 4.9 seconds and then 0.2 more fall on either side of the five second mark, so the test
        // catches a story that ends early as well as one that ends late.
        game.StepSeconds(4.9f);

        Assert.True(story.activeSelf);
        Assert.Equal(LevelState.TOWN, hero.state);
        Assert.Equal(1f, hero.simulationSpeed);

        game.StepSeconds(0.2f);

        Assert.False(story.activeSelf);
        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.Equal(1, hero.Level);
        Assert.Equal(0, hero.levelSubSection);
        // The run has begun, but the overlay is open over it and holds the hero at speed 0 until
        // it is closed.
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
        // Kills the hero with only 50 gold, too little for the paid revive, which needs 900.
        hero.ApplyDamage(101, false);

        hero.ContinueGameWithAd();
        game.StepSeconds(4.9f);

        // While the story runs the hero is still dead and unpaid. The game over screen has already
        // gone, and the title must not show in its place.
        Assert.Equal(LevelState.DEAD, hero.state);
        Assert.Equal(50, hero.model.gold);
        Assert.False(UIController.instance!.gameOver!.activeSelf);
        Assert.False(UIController.instance.titleScreen!.activeSelf);

        game.StepSeconds(0.2f);

        Assert.Equal(LevelState.COMBAT, hero.state);
        // The free continue costs nothing and adds one gold: 50 becomes 51.
        Assert.Equal(51, hero.model.gold);
        Assert.Equal(hero.MaxHp, hero.Hp);
        Assert.False(UIController.instance.storyController!.sceneObject.activeSelf);
    }

    /// <summary>Opens the story the way the game does: the castle portal in town, or the free continue after a death.</summary>
    static void OpenStory(GameFixture game, bool revive)
    {
        var hero = game.hero;
        if (revive)
        {
            hero.state = LevelState.COMBAT;
            hero.model.gold = 50;
            hero.ApplyDamage(101, false);
            hero.ContinueGameWithAd();
        }
        else
        {
            // A level other than 1, so that the reset at the start of the run shows in the
            // outcome.
            hero.Level = 3;
            UIController.instance!.EnterCastle();
        }
        game.Step();
    }

    /// <summary>
    /// The means is either "Click" or the exact name of a Key; any other text makes Enum.Parse
    /// throw. The input is followed by a step so that the story can react, and then held keys are
    /// released, so none of them carries over into the next second.
    /// </summary>
    static void Skip(GameFixture game, string means)
    {
        if (means == "Click")
        {
            var pointer = new UIInput(game.scene);
            pointer.PointerDown(new Vector2(270f, 500f));
            pointer.PointerUp(new Vector2(270f, 500f));
        }
        else
        {
            game.Hold(Enum.Parse<Key>(means));
        }
        game.Step();
        game.ReleaseAll();
    }

    /// <summary>Everything the end of the story decides: the run, the purse, the screens, the music, the events sent and the save.</summary>
    static string Outcome(GameFixture game)
    {
        var hero = game.hero;
        var ui = UIController.instance!;
        // Joined into one string so that a single comparison covers it all, and a failure shows
        // which part differs. The saved text is included, so a skip that saved other data, or
        // didn't save, would be caught.
        return string.Join(" | ",
            hero.state, hero.Level, hero.levelSubSection, hero.model.gold, hero.Hp, hero.simulationSpeed,
            ui.storyController!.sceneObject.activeSelf, ui.LevelUpCanvas!.sceneObject.activeSelf, PauseController.instance!.isPaused,
            MusicManager.instance!.source!.clip?.name, string.Join(",", AnalyticsProxy.sentEvents),
            KeyValueStore.instance.GetString(LocalDataLoader.SaveKey));
    }

    [Theory]
    [InlineData(false, "Return")]
    [InlineData(false, "Space")]
    [InlineData(false, "Escape")]
    [InlineData(false, "Click")]
    [InlineData(true, "Return")]
    [InlineData(true, "Escape")]
    [InlineData(true, "Click")]
    public void Skip_EndsTheStoryAtOnce_JustAsItEndsByItself(bool revive, string means)
    {
        string waited;
        // The waiting game is disposed before the second is built, because the controllers and the
        // store are reached through static instances. Its outcome has to be taken inside the
        // block.
        using (var game = new GameFixture(startInTown: !revive))
        {
            OpenStory(game, revive);
            // One second beyond the end of the story, matching the second stepped after the skip
            // below, so music and screens have had the same time to settle in both games.
            game.StepSeconds(StoryController.StorySeconds + 1f);
            waited = Outcome(game);
        }

        using var skipped = new GameFixture(startInTown: !revive);
        OpenStory(skipped, revive);
        skipped.StepSeconds(1f);
        // Makes sure that the story is still up after a second, or the skip would prove nothing.
        Assert.Equal("story", ScreenNames.Current(skipped.scene));
        Skip(skipped, means);
        Assert.False(UIController.instance!.storyController!.sceneObject.activeSelf);
        skipped.StepSeconds(1f);

        Assert.Equal(waited, Outcome(skipped));
    }

    [Fact]
    public void StoryScreen_HintsAtTheSkip_AndPPausesOverIt()
    {
        using var game = new GameFixture(startInTown: true);
        OpenStory(game, revive: false);
        var story = UIController.instance!.storyController!.sceneObject;

        Assert.Contains("skip", story.transform.Find("Hint")!.sceneObject.GetComponent<UILabel>()!.text, StringComparison.Ordinal);
        // P isn't one of the skip keys. It pauses, and the story's countdown must stop too: after
        // more than its full length it is still open and the run hasn't started.
        game.Hold(Key.P);
        game.Step();
        game.ReleaseAll();
        game.StepSeconds(StoryController.StorySeconds + 1f);

        Assert.True(PauseController.instance!.isPaused);
        Assert.True(story.activeSelf);
        Assert.Equal(LevelState.TOWN, game.hero.state);
    }
}
