/*
 * Checks what the hero gains from gold and from loot. AddGold is compared with the purse before
 * the call, and AddLoot is checked both in the live inventory and in the save read back from disk.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class HeroLootTests
{
    /// <summary>
    /// The same 50 gold adds 50 normally and nothing while BossFight is set.
    /// </summary>
    [Theory]
    [InlineData(false, 50)]
    [InlineData(true, 0)]
    public void Gold_IsNotCountedDuringABossFight(bool bossFight, int expectedGain)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.BossFight = bossFight;
        int before = hero.model.gold;

        hero.AddGold(50);

        Assert.Equal(before + expectedGain, hero.model.gold);
    }

    /// <summary>
    /// Loot without a generated item adds nothing, but a save must still be written and no
    /// exception raised.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Loot_AddsTheGeneratedItemAndSavesAtOnce(bool hasItem)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        var powerup = game.scene.CreateObject("Loot").AddComponent<Powerup>();
        if (hasItem) powerup.generatedItem = new ItemsVO { key = "rusty_sword" };

        hero.AddLoot(powerup);

        Assert.Equal(hasItem ? 1 : 0, hero.model.inventory.Count);
        // No frame is stepped and no wait is made after AddLoot, so the save has to be readable as
        // soon as the call returns.
        var saved = LocalDataLoader.LoadPlayerFromDisk();
        Assert.NotNull(saved);
        Assert.Equal(hasItem ? ["rusty_sword"] : Array.Empty<string?>(), saved.inventory.Select(i => i.key));
        Assert.Equal(0, game.scene.exceptionCount);
    }
}
