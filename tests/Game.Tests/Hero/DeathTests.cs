/*
 * Follows what happens after the hero dies: what is saved, what a revive restores and what giving
 * up keeps. Most tests enter a room with InRoom, kill the hero with one large hit and then take
 * one way on: ContinueGame for gold, ContinueGameWithAd for the free story, or RestartGame. The
 * outcome is read from the hero's state and model, the live monster list, the sent events and the
 * store on disk. The last two tests cover developer gold and clearing the save.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class DeathTests
{
    const int Lethal = 1000;

    static int Sent(string name) => AnalyticsProxy.sentEvents.Count(e => e == name);

    /// <summary>
    /// Null entries in the live list are skipped, so only monsters that are still there are
    /// counted.
    /// </summary>
    static int LiveMonsters(MainCharacterController hero) => hero.spawnController!.activeMonsters.Count(m => m != null);

    static GameFixture InRoom()
    {
        var game = new GameFixture();
        game.hero.StartGame(true);
        return game;
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 40)]
    public void GoldWonInARoom_ReachesTheStore_OnlyIfTheRoomWasClearedBeforeDying(bool cleared, int storedGold)
    {
        using var game = InRoom();
        var hero = game.hero;
        hero.AddGold(40);
        // Clearing the room is what commits the 40 gold. Without it the stored player still
        // exists, but with 0 gold.
        if (cleared) hero.AllMonstersKilled();

        hero.ApplyDamage(Lethal, false);
        hero.RestartGame();

        Assert.Equal(storedGold, LocalDataLoader.LoadPlayerFromDisk()!.gold);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReviveInABossFight_RestartsTheFightOnce_FromTheArrivalPoint_WithOneBoss(bool paid)
    {
        using var game = InRoom();
        var hero = game.hero;
        var boss = game.scene.CreateTemplate("Boss");
        boss.tag = "Monster";
        boss.AddComponent<Monster>();
        hero.bossSpawner!.prefabsToSpawn.Add(boss);
        // From the last subsection the next portal leads into the boss fight, where the template
        // added above is the one to spawn.
        hero.levelSubSection = hero.MAX_SUBSECTION_ROOMS - 1;
        hero.NextLevelPortalActivated();
        game.Step(5);
        Assert.Equal(1, LiveMonsters(hero));

        // Moves the hero away from the arrival point, so the position checks at the end show that
        // the revive put it back.
        hero.transform.position = new Vector3(1f, 9f, 0f);
        hero.ApplyDamage(Lethal, false);
        game.Step(3);
        // Drops the events of the first fight, so the count below covers only the restarted one.
        AnalyticsProxy.service!.Clear();
        if (paid)
        {
            // Holding exactly the price is enough; one gold less takes the give-up path, as a
            // later test shows.
            hero.model.gold = MainCharacterController.RevivePrice;
            hero.ContinueGame();
        }
        else
        {
            hero.ContinueGameWithAd();
            // The free revive happens only when the story has run out, so its whole length is
            // stepped plus half a second of margin.
            game.StepSeconds(StoryController.StorySeconds + 0.5f);
        }
        game.Step(5);

        Assert.Equal(LevelState.COMBAT, hero.state);
        Assert.True(hero.BossFight);
        Assert.Equal(1, Sent("START_BOSS_FIGHT"));
        // The boss from before the death must be gone, or two would be counted here.
        Assert.Equal(1, LiveMonsters(hero));
        Assert.Equal(HeroBuilder.StartPosition.X, hero.transform.position.X, 0.2f);
        Assert.Equal(HeroBuilder.StartPosition.Y, hero.transform.position.Y, 0.2f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(250)]
    [InlineData(1200)]
    public void FreeContinue_AfterTheStory_LeavesOneMoreGold_FullHp_AndOneFreshSpawn(int gold)
    {
        using var game = InRoom();
        var hero = game.hero;
        hero.model.gold = gold;
        hero.ApplyDamage(Lethal, false);
        // Capture starts after the room was entered, so the room's first spawn is not counted with
        // the one the revive makes.
        game.scene.log.capture = true;

        hero.ContinueGameWithAd();
        game.StepSeconds(1f);
        // One second in, the story is still running and the hero must still be dead; stepping the
        // full story length after that takes it past the end.
        Assert.Equal(LevelState.DEAD, hero.state);
        game.StepSeconds(StoryController.StorySeconds);

        Assert.Equal(LevelState.COMBAT, hero.state);
        // The free way costs nothing and adds one gold, so 250 becomes 251.
        Assert.Equal(gold + 1, hero.model.gold);
        Assert.Equal(hero.MaxHp, hero.Hp);
        Assert.Equal(1, game.scene.log.Count(LogLevel.Info, "DOSPAWN CALLED"));
        // The story ends on the inventory, which holds play until it is closed.
        UIController.instance!.HideLevelUp();
        game.StepSeconds(1f);
        Assert.True(LiveMonsters(hero) > 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GivingUp_OrReviveWithoutTheGold_GoesToTownAtFloorOne_KeepingTheRunWeaponsAndEffects(bool giveUp)
    {
        using var game = InRoom();
        var hero = game.hero;
        var weapon = RecordingWeapon.Create(game.scene, "RunWeapon");
        var effect = game.scene.CreateObject("RunEffect").AddComponent<WeaponEffect>();
        hero.AddWeapon(weapon);
        hero.AddWeaponEffect(effect);
        hero.Level = 3;
        hero.levelSubSection = 2;
        // One gold short of the price, so ContinueGame cannot revive and must end up just where
        // RestartGame does. The gold is checked below to be unspent.
        hero.model.gold = MainCharacterController.RevivePrice - 1;
        hero.ApplyDamage(Lethal, false);

        if (giveUp) hero.RestartGame();
        else hero.ContinueGame();

        Assert.Equal(LevelState.TOWN, hero.state);
        Assert.Equal(1, hero.Level);
        Assert.Equal(0, hero.levelSubSection);
        Assert.Equal(hero.MaxHp, hero.Hp);
        Assert.Equal(MainCharacterController.RevivePrice - 1, hero.model.gold);
        Assert.Equal([weapon], hero.temporaryEquippedWeapons);
        Assert.Contains(weapon, hero.equippedWeapons);
        Assert.Equal([effect], hero.temporaryWeaponEffects);
        Assert.Equal(1, Sent("RESTART_GAME"));
        // Time is given for a delayed spawn from the abandoned room to show itself; none may
        // follow the hero into town.
        game.StepSeconds(3f);
        Assert.Equal(0, LiveMonsters(hero));
    }

    /// <summary>
    /// Without the switch the call leaves the 7 gold untouched; with it the gold is set to 99999,
    /// not added to.
    /// </summary>
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 99999)]
    public void DeveloperGold_OnlyBehindTheDeveloperSwitch(bool developer, int gold)
    {
        using var game = new GameFixture(new BuildOptions { developerCheats = developer });
        game.hero.model.gold = 7;

        game.hero.ShowMetheMoney();

        Assert.Equal(gold, game.hero.model.gold);
    }

    [Fact]
    public void ClearingTheSave_StartsAFreshModel_AndWipesTheStore()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.model.gold = 500;
        // Saved first, so there is something on disk for the clearing to remove.
        LocalDataLoader.SavePlayerToDisk(hero.model);
        var old = hero.model;

        hero.ClearCharacterSaveData();

        // The hero gets a new model object, not the old one reset, so a reference taken before
        // clearing no longer points to the hero's data.
        Assert.NotSame(old, hero.model);
        Assert.Equal(0, hero.model.gold);
        Assert.Null(LocalDataLoader.LoadPlayerFromDisk());
    }
}
