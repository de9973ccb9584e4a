/*
 * Checks the state the hero is in once GameFixture has created it: which model it gets, what
 * reaches the store and which level state it waits in. The cases differ in what the fixture is
 * given, namely a fresh folder, one with an earlier save, one that cannot be created, or a start
 * in town.
 */
using Hollowdeep.Game.Tests.Fixtures;
using Newtonsoft.Json.Linq;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class HeroCreationTests
{
    [Fact]
    public void HeadlessRun_OnAFreshDataFolder_LeavesTheFreshModelInTheStore()
    {
        using var game = new GameFixture();

        game.Step(60);
        // Saves run in the background, so they must finish before a second store opens the same
        // folder to read what was written.
        game.scene.store.WaitForBackgroundSaves();

        var store = new KeyValueStore(game.folder);
        Assert.True(store.HasKey("save_state"));
        Assert.Equal(100, (int)JObject.Parse(store.GetString("save_state"))["hp"]!);
        Assert.Equal(LevelState.WAITING_TO_START, game.hero.state);
        Assert.Equal(0, game.scene.exceptionCount);
    }

    [Fact]
    public void Launch_StartsAtFullHpOnFloorOne_WhateverWasSaved()
    {
        var folder = Path.Combine(Path.GetTempPath(), "hollowdeep-test-" + Guid.NewGuid().ToString("N"));
        // SavePlayerToDisk takes no store, so a scene holding one on this folder is made current
        // first. The fixture then opens the same folder.
        new Scene(1) { store = new KeyValueStore(folder) }.MakeCurrent();
        LocalDataLoader.SavePlayerToDisk(new PlayerModel { hp = 12, level = 4, gold = 321 });

        using var game = new GameFixture(dataFolder: folder);

        // The saved 12 hp and level 4 give way to 100 and 1, while the 321 gold carries over.
        Assert.Equal(100, game.hero.Hp);
        Assert.Equal(1, game.hero.Level);
        Assert.Equal(321, game.hero.model.gold);
    }

    [Fact]
    public void AStoreThatCannotSave_StillLeavesTheHeroAFreshModel()
    {
        // A plain file stands where a parent directory is needed, so the "data" folder below it
        // cannot be created.
        var blocker = Path.GetTempFileName();
        try
        {
            using var game = new GameFixture(dataFolder: Path.Combine(blocker, "data"));

            Assert.Equal(100, game.hero.Hp);
            Assert.Equal(0, game.scene.exceptionCount);
            game.hero.AddGold(5);
            Assert.Equal(5, game.hero.model.gold);
        }
        finally
        {
            // The fixture is scoped to the try block and is therefore disposed before the file is
            // deleted.
            File.Delete(blocker);
        }
    }

    [Theory]
    [InlineData(false, LevelState.WAITING_TO_START)]
    [InlineData(true, LevelState.TOWN)]
    public void Creation_WaitsForTheTitleScreen_UnlessStartedInTown(bool startInTown, LevelState expected)
    {
        using var game = new GameFixture(startInTown);

        Assert.Equal(expected, game.hero.state);
        Assert.Same(game.hero, MainCharacterController.instance);
        Assert.Equal(["START_GAME"], AnalyticsProxy.sentEvents);
    }
}
