/*
 * Checks that sums on int values stop at the ends of the range instead of wrapping round. The
 * first test calls Saturating directly; the others go through gold, resources, monster hp and
 * prices, using a Fight for the hero and the scene around it.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Player;

public sealed class SaturatingTests
{
    [Theory]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    [InlineData(int.MinValue + 5, -100, int.MinValue)]
    [InlineData(40, -100, -60)]
    public void Add_StopsAtTheEndsOfInt(int value, int amount, int expected)
    {
        Assert.Equal(expected, Saturating.Add(value, amount));
        // Negating the amount is exact for these cases; only int.MinValue has no positive
        // counterpart.
        Assert.Equal(expected, Saturating.Subtract(value, -amount));
    }

    [Fact]
    public void FullPurse_AndFullStores_StayFull()
    {
        using var fight = new Fight();
        var hero = fight.hero;
        hero.model.gold = int.MaxValue - 3;
        hero.AddGold(10);
        hero.model.AddResource(new ResourceVO { key = "bone_dust" }, int.MaxValue);
        hero.model.AddResource(new ResourceVO { key = "bone_dust" }, 5);
        var monster = fight.AddMonster(new Vector3(1f, 1f, 0f), hp: int.MinValue + 2);
        monster.isDead = true;
        monster.ApplyDamage(100, false);

        Assert.Equal(int.MaxValue, hero.model.gold);
        Assert.Equal(int.MaxValue, hero.model.resources["bone_dust"]);
        Assert.Equal(int.MinValue, monster.hp);
    }

    [Fact]
    public void PricesPastTheTopOfInt_DoNotWrapIntoBargains()
    {
        using var fight = new Fight();
        var model = fight.hero.model;
        model.gold = int.MaxValue - 1;
        // Unlocking costs five times 1073741823. Wrapped to 32 bits that would be 1073741819,
        // which this purse could pay.
        var dear = new ItemsVO { key = "crown", gold = int.MaxValue / 2, consumable = false };

        Assert.False(model.UnlockItem(dear));
        Assert.Equal(int.MaxValue - 1, model.gold);

        var potion = new ItemsVO { key = "potion", gold = int.MaxValue / 2, consumable = true, quantityHeld = int.MaxValue };
        model.inventory.Add(potion);
        // The purse is one short of the top, so half the price would overflow it.
        model.SellItem(potion);
        Assert.Equal(int.MaxValue, model.gold);
    }
}
