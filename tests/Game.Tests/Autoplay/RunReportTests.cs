/*
 * Drives short games through a GameFixture and checks the figures that RunReport draws from them.
 * Each test changes the game, calls Observe so the report can take in the new state, then reads
 * the public counters or the JSON from ToJson. Observe has to run between changes, because the
 * counts come from comparing one look with the next. Several tests look twice at an unchanged game
 * to show that nothing is counted again.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;
using Newtonsoft.Json.Linq;

namespace Hollowdeep.Game.Tests.Autoplay;

public sealed class RunReportTests
{
    [Fact]
    public void Report_CountsDeathsAndKills_NotMonstersThatWereOnlyRemoved()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var spawner = ImmobileSpawnController.instance!;
        var report = new RunReport();
        var killed = game.AddMonster(new Vector3(2f, 8f, 0f));
        var removed = game.AddMonster(new Vector3(5f, 8f, 0f));
        // Both monsters are on the spawner's list at the first look, so they differ only in how
        // they leave: one by lethal damage, the other by having its object destroyed.
        spawner.AddMonsterToSpawnList(killed);
        spawner.AddMonsterToSpawnList(removed);
        report.Observe();

        killed.ApplyDamage(killed.hp + 1, false);
        game.scene.Destroy(removed.sceneObject);
        game.Step();
        report.Observe();
        game.hero.ApplyDamage(game.hero.Hp + 1, false);
        game.Step();
        report.Observe();
        // Nothing has changed since the look before, so a hero who is still dead must not raise
        // deaths to 2.
        report.Observe();

        Assert.Equal((1, 1), (report.kills, report.deaths));
    }

    [Fact]
    public void Report_IsOneLineOfJsonWithTheRunsFigures()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, floor = 2 });
        game.hero.model.gold = 42;
        var report = new RunReport();
        report.Observe();

        string line = report.ToJson(game.scene);

        Assert.DoesNotContain('\n', line);
        var json = JObject.Parse(line);
        Assert.Equal(2, (int)json["floorLevel"]!);
        Assert.Equal(0, (int)json["room"]!);
        Assert.Equal("COMBAT", (string)json["state"]!);
        Assert.Equal(42, (int)json["gold"]!);
        // These figures need only be present, whereas the next group must be exactly 0, since this
        // run buys, wears, raises and hires nothing.
        foreach (var name in new[] { "experience", "kills", "deaths", "roomsCleared", "bossFightsStarted", "bossesDefeated", "highestFloor", "exceptions" })
            Assert.NotNull(json[name]);
        foreach (var name in new[] { "itemsBought", "itemsEquipped", "statUpgrades", "followersHired" })
            Assert.Equal(0, (int)json[name]!);
    }

    [Fact]
    public void Report_CountsWhatIsBoughtWornRaisedAndHired_FromTheFirstLookOn()
    {
        using var game = new GameFixture(new BuildOptions { startInTown = true });
        var model = game.hero.model;
        model.gold = 5000;
        // Bought before the first look, so it belongs to the starting state and stays out of the
        // count.
        model.BuyItem(new ItemsVO { key = "heal_potion", consumable = true, gold = 40 });
        var report = new RunReport();
        report.Observe();

        var potion = new ItemsVO { key = "heal_potion", consumable = true, gold = 40 };
        model.BuyItem(potion);
        model.BuyItem(potion);
        // Three items are bought after the first look, yet itemsBought ends at 2: the sword, which
        // is not consumable, counts under itemsEquipped instead.
        model.BuyItem(new ItemsVO { key = "sword", consumable = false, item_group = "WEAPON" });
        model.BuyHP();
        model.BuyFollower(new FollowersVO { key = "imp", trait = "trait_fire", cost = 10 });
        report.Observe();
        report.Observe();

        Assert.Equal((2, 1, 1, 1), (report.itemsBought, report.itemsEquipped, report.statUpgrades, report.followersHired));
    }

    [Fact]
    public void Report_KeepsTheMostFollowersAtOneTime_AndTheRewardsPaidOut()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true });
        var hero = game.hero;
        var report = new RunReport();
        var follower = game.scene.CreateObject("Wisp").AddComponent<Powerup>();
        follower.type = PowerupType.ADD_HELPER;
        follower.helperPrefab = hero.helperPrefab;
        var loot = game.scene.CreateObject("Loot").AddComponent<Powerup>();
        loot.type = PowerupType.ITEM_LOOT;
        hero.Level = 2;

        // Two helpers join before the first look and are cleared before the second, so
        // followersActive is 2 only if the report keeps the peak. The powerups are applied
        // directly, which is why powerupsChosen stays 0.
        follower.Apply();
        follower.Apply();
        loot.Apply();
        report.Observe();
        hero.ClearHelpers();
        report.Observe();

        var json = JObject.Parse(report.ToJson(game.scene));
        Assert.Equal(2, (int)json["followersActive"]!);
        Assert.Equal(1, (int)json["lootItemsFound"]!);
        Assert.Equal(0, (int)json["chestsOpened"]!);
        Assert.Equal(0, (int)json["powerupsChosen"]!);
    }

    [Fact]
    public void Report_CountsABossOnceWhenItsFightIsWon_AndTheHighestFloor()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, bossFloor = 2 });
        var report = new RunReport();
        game.StepSeconds(1f);
        report.Observe();
        var boss = Assert.IsAssignableFrom<BossMonsterBase>(Assert.Single(ImmobileSpawnController.instance!.activeMonsters));
        Assert.Equal(0, report.bossesDefeated);

        // Damage equal to the remaining hp is enough to win the fight.
        boss.ApplyDamage(boss.hp, false);
        // Looking after every step follows the whole aftermath of the win, where a boss that stays
        // beaten for many frames could be counted repeatedly.
        for (int i = 0; i < 200; i++)
        {
            game.Step();
            report.Observe();
        }

        Assert.Equal((1, 1, 2), (report.bossFightsStarted, report.bossesDefeated, report.highestFloor));
    }
}
