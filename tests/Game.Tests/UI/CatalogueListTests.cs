/*
 * Checks the scrolling list behind the magic shop: how Seed builds its rows, what becomes of the
 * old ones, and what a slot shows for each kind of entry. The tests start in town, open the shop
 * through Shop and then call Seed with entries of their own in place of the shop's stock. Entries
 * with data are found in list.slots, while filler rows show up only as active children of the
 * grid, so the two are counted apart.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

public sealed class CatalogueListTests
{
    /// <summary>
    /// The step after opening lets the shop set itself up first, so that its own filling does not
    /// come after a test's Seed.
    /// </summary>
    static ItemShopController Shop(GameFixture game)
    {
        var ui = UIController.instance!;
        ui.ShowMagicShop();
        game.Step();
        return ui.magicShop!.GetComponentInChildren<ItemShopController>()!;
    }

    static List<ItemsVO> Potions(int count) =>
        Enumerable.Range(0, count).Select(i => new ItemsVO { key = "potion" + i, name = "Potion " + i, consumable = true, gold = 10 }).ToList();

    /// <summary>
    /// Counts only rows that are switched on, since a replaced row is deactivated at once but may
    /// stay under the grid until it is destroyed.
    /// </summary>
    static int ActiveChildren(VornScrollingListUIVOController list) =>
        Enumerable.Range(0, list.gridRoot!.childCount).Count(i => list.gridRoot.GetChild(i).sceneObject.activeSelf);

    /// <summary>
    /// Three entries with a minimum of 8 get five fillers; with a minimum of 0 they get none, and
    /// ten entries are not cut down to 8.
    /// </summary>
    [Theory]
    [InlineData(3, 8, 8)]
    [InlineData(3, 0, 3)]
    [InlineData(10, 8, 10)]
    public void Seed_FillsUpWithFillersToTheMinimum(int entries, int minItems, int rows)
    {
        using var game = new GameFixture(startInTown: true);
        var list = Shop(game).shop!;
        list.minItems = minItems;

        list.Seed(Potions(entries));

        Assert.Equal(entries, list.slots.Count);
        Assert.Equal(rows, ActiveChildren(list));
    }

    [Fact]
    public void Reseeding_TakesOldSlotsOutOfTheGroupAndTheLayoutAtOnce()
    {
        using var game = new GameFixture(startInTown: true);
        var list = Shop(game).shop!;
        list.Seed(Potions(3));
        // A copy is needed, because the list's own slots change with the next Seed.
        var old = list.slots.ToList();
        // One old toggle is left on, so the group would still report a selection if the old slots
        // had not been taken out of it.
        old[1].toggle!.isOn = true;

        list.Seed(Potions(2));

        Assert.All(old, slot => Assert.Null(slot.toggle!.group));
        Assert.All(old, slot => Assert.False(slot.sceneObject.activeSelf));
        Assert.False(list.toggleGroup!.AnyTogglesOn());
        Assert.Equal(2, ActiveChildren(list));
        game.StepSeconds(0.1f);
        Assert.All(old, slot => Assert.False(slot.sceneObject.IsAlive));
    }

    [Fact]
    public void ScrollPosition_OfTheLastSelection_SurvivesReseeding()
    {
        using var game = new GameFixture(startInTown: true);
        var list = Shop(game).shop!;
        var scroll = list.GetComponent<UIScrollView>()!;
        list.Seed(Potions(20));
        game.Step();

        // The selection is made at 0.3 and the list is then scrolled on to 0.9. After reseeding
        // the list must return to 0.3, the place of the selection, not to the last place scrolled
        // to.
        scroll.verticalNormalizedPosition = 0.3f;
        list.slots[12].toggle!.isOn = true;
        scroll.verticalNormalizedPosition = 0.9f;
        list.Seed(Potions(20));
        game.Step();

        Assert.Equal(0.3f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Slots_ShowHeldCountsPricesTraitsAndRarityColours()
    {
        using var game = new GameFixture(startInTown: true);
        var list = Shop(game).shop!;
        // Capture has to be on before Seed runs, or the warning counted below would be missed.
        game.scene.log.capture = true;
        game.hero.model.gold = 5;
        var held = new ItemsVO { key = "held", name = "Held", consumable = true, quantityHeld = 3, gold = 5 };
        var free = new ItemsVO { key = "free", name = "Free", consumable = false, level = 2 };
        var odd = new ItemsVO { key = "odd", name = "Odd", consumable = false, level = 9 };
        var oddToo = new ItemsVO { key = "odd2", name = "Odd too", consumable = false, level = 9 };

        // The entries cover the cases by index: 0 a held stack with a price, 1 an item without a
        // price, 2 and 3 a level outside the known tiers, 4 a follower with rarity and trait, 5 a
        // follower with neither, which falls back to grey.
        list.Seed(new List<IUIVO> { held, free, odd, oddToo, new FollowersVO { key = "imp", rarity = "EPIC", trait = "trait_fire", cost = 4 }, new FollowersVO { key = "rat" } });
        var slots = list.slots;

        Assert.Equal("x3", slots[0].traitSpriteText!.text);
        Assert.Equal("<color=red>5</color>", slots[0].priceLabel!.text);
        Assert.False(slots[1].priceLabel!.sceneObject.activeSelf);
        Assert.Equal(new Color(0f, 0.44f, 0.87f), slots[1].tierColor!.color);
        Assert.Equal(new Color(0f, 0.44f, 0.87f), slots[1].itemName!.color);
        Assert.Equal(new Color(1f, 0.96f, 0.41f), slots[2].tierColor!.color);
        // Two items have level 9 but only one warning is allowed, so the message must not repeat
        // for each slot.
        Assert.Equal(1, game.scene.log.Count(LogLevel.Warning, "tier of 9"));
        Assert.Equal("<sprite name=trait_fire>", slots[4].traitSpriteText!.text);
        Assert.Equal(new Color(0.3f, 0f, 0.6f), slots[4].background!.color);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), slots[5].background!.color);
    }
}
