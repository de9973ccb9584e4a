/*
 * Drives the hero through a run: room exits, the boss fight, the reward and stairs, the choice of
 * the next floor, and the portals between town and castle. Tests set Level and levelSubSection to
 * pick the starting point, begin play with StartGame or the title screen, and then step the game
 * so that delayed transitions can finish. Results are read from the hero, the UIController and the
 * events recorded by AnalyticsProxy.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class RunFlowTests
{
    static int Sent(string name) => AnalyticsProxy.sentEvents.Count(e => e == name);

    static string FloorLabel() => UIController.instance!.currentFloorLabel!.text;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void FifthExit_StartsTheBossFight_AndTheHudShowsTheFloorNumber(int level)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.Level = level;
        hero.StartGame(false);
        // Takes one exit fewer than MAX_SUBSECTION_ROOMS, which must still leave the run in
        // ordinary rooms; the exit after the loop is the one that leads to the boss.
        for (int room = 1; room < hero.MAX_SUBSECTION_ROOMS; room++) hero.NextLevelPortalActivated();
        Assert.False(hero.BossFight);
        Assert.Equal(0, Sent("START_BOSS_FIGHT"));

        hero.NextLevelPortalActivated();

        Assert.True(hero.BossFight);
        Assert.Equal(1, Sent("START_BOSS_FIGHT"));
        Assert.Equal(hero.MAX_SUBSECTION_ROOMS, hero.levelSubSection);
        Assert.Equal(0, hero.runLevel);
        // Each level covers five floor numbers and its boss fight has the last: level 1 shows 5,
        // level 2 shows 10 and level 4 shows 20.
        Assert.Equal($"CURRENT FLOOR: {5 + 5 * (level - 1)}", FloorLabel());
    }

    [Fact]
    public void BossFightWithoutABoss_ShowsTheRewardBags_WhoseTakingOpensTheStairs_WhichOfferTheNextFloor_AndGoThere()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        // With nothing to spawn there is no boss whose death could bring the reward, so the bags
        // must appear as soon as the fight starts.
        hero.bossSpawner!.prefabsToSpawn.Clear();
        hero.StartGame(true);
        hero.levelSubSection = hero.MAX_SUBSECTION_ROOMS - 1;

        hero.NextLevelPortalActivated();
        Assert.True(hero.BossFight);
        Assert.True(hero.whiteBagItems!.activeSelf);
        Assert.False(hero.nextLevelStairs!.activeSelf);
        Assert.False(hero.nextLevelDoor!.activeSelf);
        // Standing on the first bag is what takes it. The steps let the contact be noticed, and
        // only then may the stairs open.
        hero.transform.position = hero.whiteBagItems.transform.Children[0].position;
        game.Step(3);
        Assert.True(hero.nextLevelStairs.activeSelf);

        hero.NextLevelPortalActivated();
        Assert.False(hero.BossFight);
        var choice = UIController.instance!.adventureChoice!;
        Assert.True(choice.sceneObject.activeSelf);
        var (a, b) = choice.offered;
        Assert.NotEqual(a, b);
        Assert.Contains(a, new[] { 2, 3, 4 });
        Assert.Contains(b, new[] { 2, 3, 4 });

        choice.ChooseB();
        // The first choice closes the panel, so this second one must change nothing: the hero ends
        // on b, not on a.
        choice.ChooseA();
        Assert.False(choice.sceneObject.activeSelf);
        Assert.Equal(b, hero.Level);
        Assert.Equal(0, hero.levelSubSection);
        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.Equal(0f, hero.simulationSpeed);
    }

    [Fact]
    public void TownPortal_FromARoom_AndTheCastlePortalBack_ResumeAtTheSameFloorAndRoom_WithAFreshSpawn()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.Level = 3;
        hero.levelSubSection = 2;
        hero.StartGame(false);
        game.StepSeconds(0.5f);

        hero.TownPortalToTown();
        game.StepSeconds(1.3f);
        Assert.Equal(LevelState.TOWN, hero.state);
        // The town is already reached after 1.3 s. The further 3 s show that no monster appears
        // there and that leaving a room does not count as beating it.
        game.StepSeconds(3f);
        Assert.Empty(Live(hero.spawnController!.activeMonsters));
        Assert.Equal(0, Sent("BEAT_FLOOR"));

        hero.TownPortalToCastle();
        game.StepSeconds(3f);

        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.Equal(3, hero.Level);
        Assert.Equal(2, hero.levelSubSection);
        Assert.NotEmpty(Live(hero.spawnController.activeMonsters));
        // Level 3 and room 2 give 5 * (3 - 1) + 2 = 12, so the label confirms both values at once.
        Assert.Equal("CURRENT FLOOR: 12", FloorLabel());
    }

    [Fact]
    public void TownPortal_InABossFight_AndBack_StartsTheBossFightOver()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.Level = 2;
        hero.StartGame(false);
        hero.levelSubSection = hero.MAX_SUBSECTION_ROOMS - 1;
        hero.NextLevelPortalActivated();

        hero.TownPortalToTown();
        game.StepSeconds(1.3f);
        // The first entry into the boss fight has already sent START_BOSS_FIGHT. Clearing the
        // record here makes the count of one below stand for the return alone.
        AnalyticsProxy.service!.Clear();
        hero.TownPortalToCastle();
        game.StepSeconds(1.3f);

        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.True(hero.BossFight);
        Assert.Equal(2, hero.Level);
        Assert.Equal(1, Sent("START_BOSS_FIGHT"));
        Assert.False(hero.spawnController!.isSpawning);
        // The floor's boss is back, and the way on stays shut until it is beaten.
        Assert.IsType<WaterWitchBoss>(Assert.Single(hero.spawnController.activeMonsters, m => m != null));
        Assert.False(hero.nextLevelStairs!.activeSelf);
    }

    [Fact]
    public void TitleScreen_ToTown_ThroughTheCastlePortal_StartsRoomZeroOfFloorOne()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        Assert.Equal(LevelState.WAITING_TO_START, hero.state);

        UIController.instance!.StartGame();
        game.Step(2);
        Assert.Equal(LevelState.TOWN, hero.state);
        var portal = game.scene.Find("CastlePortal")!;
        Assert.True(portal.activeInHierarchy);

        // Placing the hero on the portal stands for walking into it; no portal method is called,
        // so the contact itself has to start the trip.
        hero.transform.position = portal.transform.position;
        game.StepSeconds(1.5f);

        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.Equal(1, hero.Level);
        Assert.Equal(0, hero.levelSubSection);
        Assert.False(portal.activeInHierarchy);
        Assert.Equal(1, Sent("ENTER_DUNGEON"));
        game.StepSeconds(2f);
        Assert.NotEmpty(Live(hero.spawnController!.activeMonsters));
        // The room is not cleared before its monsters come.
        Assert.False(hero.nextLevelDoor!.activeSelf);
        Assert.Equal(0, Sent("BEAT_FLOOR"));
    }

    /// <summary>
    /// Leaves out entries that compare equal to null, so the checks speak of monsters that still
    /// exist and not of the list's length.
    /// </summary>
    static List<Monster> Live(IReadOnlyList<Monster> monsters) => monsters.Where(m => m != null).ToList();
}
