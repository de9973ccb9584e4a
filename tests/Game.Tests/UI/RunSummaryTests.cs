/*
 * Checks the figures and the cause of death that the game over screen reports, and the format of
 * the time played. The first test plays a short run with known numbers, kills the hero by a
 * monster's touch and reads the finished text. The second calls the formatter directly.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class RunSummaryTests
{
    [Fact]
    public void GameOver_ShowsTheRunsFigures_AndWhatKilledTheHero()
    {
        using var game = new GameFixture(startInTown: true);
        var hero = game.hero;
        hero.StartGame(true);
        game.Step();
        hero.AddGold(40);
        hero.AllMonstersKilled();
        // This wait, the 0.2 seconds below and the single steps come to a little over 2.2 seconds,
        // which is shown as 0:02.
        game.StepSeconds(2f);
        var monster = game.AddMonster(hero.transform.position + new Vector3(1f, 0f, 0f));
        // The text must read "Grave Rat": the "(Clone)" ending is dropped and the joined words are
        // parted.
        monster.sceneObject.name = "GraveRat(Clone)";
        monster.damage = 500;
        // Awake for a moment, so that its touch is ready.
        monster.enabled = true;
        game.StepSeconds(0.2f);
        monster.enabled = false;

        monster.Collision(hero.GetComponent<Collider>()!);
        game.Step();

        var text = RunSummaryController.instance!.gameOverText!.text;
        Assert.Equal(LevelState.DEAD, hero.state);
        Assert.Contains("Rooms cleared  <color=#ffcc55>1</color>", text);
        Assert.Contains("Gold earned  <color=#ffcc55>40</color>", text);
        Assert.Contains("Time played  <color=#ffcc55>0:02</color>", text);
        Assert.Contains("Slain by Grave Rat", text);
    }

    /// <summary>
    /// Parts of a second are cut, not rounded: 125.9 gives 2:05. Hours appear once they are needed:
    /// 3725 is 3600 + 2 * 60 + 5, so 1:02:05, with the minutes padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(5f, "0:05")]
    [InlineData(125.9f, "2:05")]
    [InlineData(3725f, "1:02:05")]
    public void TimePlayed_ReadsAsMinutesAndSeconds(float seconds, string expected) =>
        Assert.Equal(expected, RunSummary.Time(seconds));
}
