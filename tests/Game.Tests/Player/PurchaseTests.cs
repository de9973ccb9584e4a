/*
 * Checks buying, equipping, selling, unlocking, hiring and filtering on a PlayerModel, including
 * what survives a relaunch. Purchases write the save themselves, so the constructor gives each
 * test a current scene and a temporary store before the model is touched. Relaunch tests reopen
 * that store from disk and load a second model, which shows whether objects are matched by key or
 * by instance. Methods answer with a message or a bool, and the tests compare both the answer and
 * the state left behind.
 */
namespace Hollowdeep.Game.Tests.Player;

public sealed class PurchaseTests : IDisposable
{
    readonly TempStore temp;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees another's save. The scene
    /// has to be current first, because TempStore attaches its store to the current scene.
    /// </summary>
    public PurchaseTests()
    {
        new Scene(1).MakeCurrent();
        temp = new TempStore();
    }

    public void Dispose() => temp.Dispose();

    static ItemsVO Potion(float? price = 50) => new() { key = "heal_potion", consumable = true, item_group = "CONSUMABLE", gold = price };

    static ItemsVO Gear(string key, string group, float attack = 0.1f) => new() { key = key, consumable = false, item_group = group, attack = attack };

    /// <summary>
    /// Unlocking costs five times the item's gold: 10 makes 50, so 51 is needed and 1 is left. A
    /// stat level costs 500 times the present level: 3 makes 1500 and 9 makes 4500. Level 10 is
    /// refused whatever the purse holds. A missing price counts as 0, but the strict comparison
    /// still refuses an empty purse.
    /// </summary>
    public static TheoryData<string, int, bool, int> PriceCases => new()
    {
        // Usable items, unlocks and upgrades need more gold than the price; a hire needs the price.
        { "item 50", 50, false, 50 },
        { "item 50", 51, true, 1 },
        { "item without price", 0, false, 0 },
        { "item without price", 1, true, 1 },
        { "unlock 10", 50, false, 50 },
        { "unlock 10", 51, true, 1 },
        { "hp level 3", 1500, false, 1500 },
        { "hp level 3", 1501, true, 1 },
        { "speed level 9", 4501, true, 1 },
        { "attack level 10", 99999, false, 99999 },
        { "follower 50", 49, false, 49 },
        { "follower 50", 50, true, 0 },
    };

    [Theory]
    [MemberData(nameof(PriceCases))]
    public void Purchases_AreRefusedOrChargedAtTheirBoundary(string purchase, int gold, bool bought, int goldLeft)
    {
        // The levels are set in every case, though only the hp, speed and attack purchases read
        // them for their price or limit.
        var model = new PlayerModel { gold = gold, hpLevel = 3, speedLevel = 9, damageLevel = 10 };

        bool answer = purchase switch
        {
            "item 50" => model.BuyItem(Potion()) == PlayerModel.Success,
            "item without price" => model.BuyItem(Potion(null)) == PlayerModel.Success,
            "unlock 10" => model.UnlockItem(new ItemsVO { key = "crown", gold = 10 }),
            "hp level 3" => model.BuyHP(),
            "speed level 9" => model.BuySpeed(),
            "attack level 10" => model.BuyAttack(),
            _ => model.BuyFollower(new FollowersVO { key = "imp", trait = "trait_fire", cost = 50 }) == PlayerModel.Success,
        };

        Assert.Equal((bought, goldLeft), (answer, model.gold));
        // A purchase that is refused, or that concerns something else, must leave the hp level at
        // 3.
        Assert.Equal(bought && purchase == "hp level 3" ? 4 : 3, model.hpLevel);
    }

    [Fact]
    public void RefusedItem_AnswersWhy_AndChangesNothing()
    {
        var model = new PlayerModel { gold = 50 };

        Assert.Equal("Not enough gold to purchase this item", model.BuyItem(Potion()));
        Assert.Empty(model.inventory);
        // Reading through a reopened store shows what reached the disk, so a save made by the
        // refusal would be noticed here.
        Assert.Equal("", temp.Reopened().GetString("save_state", ""));
    }

    [Fact]
    public void BuyingUsableItems_CountsUnitsOnACopy_AndSaves()
    {
        var model = new PlayerModel { gold = 200 };
        var record = Potion();
        int changes = 0;
        model.DataChanged += () => changes++;

        // Buying the same record twice has to raise the count on one held copy, never on the
        // shared record, whose count stays 0. Two purchases at 50 take 200 down to 100.
        model.BuyItem(record);
        model.BuyItem(record);

        var held = Assert.Single(model.inventory);
        Assert.NotSame(record, held);
        Assert.Equal((2, 0), (held.quantityHeld, record.quantityHeld));
        Assert.Equal((100, 2), (model.gold, changes));
        // No save is called in this test, so the count found here was stored by the purchase
        // itself.
        Assert.Equal(2, LocalDataLoader.LoadPlayerFromDisk()!.inventory[0].quantityHeld);
    }

    [Fact]
    public void Equipping_ReplacesTheSameGroup_AndTheSameEntryTwiceIsRefused()
    {
        var model = new PlayerModel();
        var sword = Gear("sword", "WEAPON", 0.5f);
        var bow = Gear("bow", "WEAPON", 1f);
        var ring = Gear("ring", "ACCESSORY");
        model.inventory.AddRange([sword, bow, ring]);

        // For gear already in the inventory, BuyItem means putting it on; the purse is empty here
        // and it still succeeds.
        Assert.Equal("success", model.BuyItem(sword));
        Assert.Equal("success", model.BuyItem(ring));
        Assert.Equal("success", model.BuyItem(bow));
        Assert.Equal("You already have this item", model.BuyItem(bow));

        // The bow pushes out the sword and is appended, which is why the ring now comes first.
        // Damage is 12 from levels, 10 from the bow's attack of 1 and 1 from the ring's 0.1; a
        // sword left on would add 5 more.
        Assert.Equal([ring, bow], model.equippedItems);
        Assert.Equal(12 + 10 + 1, model.damage);
    }

    [Fact]
    public void EquippingADesignRecord_WearsAHeldCopy()
    {
        var model = new PlayerModel();
        var record = Gear("sword", "WEAPON");

        model.BuyItem(record);

        var worn = Assert.Single(model.equippedItems);
        Assert.NotSame(record, worn);
        // The worn object must be the very one in the inventory, so that a change to one is seen
        // through the other.
        Assert.Same(worn, Assert.Single(model.inventory));
        Assert.Equal("You already have this item", model.BuyItem(record));
    }

    [Fact]
    public void SellingTheLastUnit_RemovesTheEntry_AndPaysHalf()
    {
        var model = new PlayerModel();
        // Half of 7 is 3.5 and the fraction is cut, so the sale pays 3.
        var held = Potion(7);
        held.quantityHeld = 1;
        model.inventory.Add(held);

        Assert.Equal("success", model.SellItem(held));

        Assert.Empty(model.inventory);
        Assert.Equal((0, 3), (held.quantityHeld, model.gold));
        Assert.Equal("You do not have this item in your inventory", model.SellItem(held));
    }

    [Fact]
    public void SellingAnEmptyUsableItem_PaysNothing_AndClearsTheEntry()
    {
        var model = new PlayerModel();
        // The potion is added with a held count of 0. The sale passes a different object with the
        // same key, so the empty entry has to be found by key, and it is removed even though the
        // answer is a refusal.
        model.inventory.Add(Potion(100));

        Assert.Equal("You do not have this item in your inventory", model.SellItem(Potion(100)));

        Assert.Empty(model.inventory);
        Assert.Equal(0, model.gold);
    }

    [Fact]
    public void AfterARelaunch_UnequipTakesOffTheEntryShown()
    {
        var model = new PlayerModel();
        var sword = Gear("sword", "WEAPON", 0.5f);
        var rolled = Gear("sword", "WEAPON", 0.75f);
        var ring = Gear("ring", "ACCESSORY");
        // Two swords share a key and differ only in attack. The second is the one worn, so a link
        // restored by key alone would pick the first.
        model.inventory.AddRange([sword, rolled, ring]);
        model.BuyItem(rolled);
        model.BuyItem(ring);

        temp.Reopened();
        var loaded = LocalDataLoader.LoadPlayerFromDisk()!;
        Assert.Same(loaded.inventory[1], loaded.equippedItems[0]);
        Assert.Same(loaded.inventory[2], loaded.equippedItems[1]);

        // The template's roll shares the key but is not worn.
        Assert.Equal("You do not have this item in your inventory", loaded.SellItem(loaded.inventory[0]));
        // Selling worn gear only takes it off: the inventory still holds three entries afterwards.
        Assert.Equal("success", loaded.SellItem(loaded.inventory[1]));
        Assert.Equal([loaded.inventory[2]], loaded.equippedItems);
        Assert.Equal(3, loaded.inventory.Count);
    }

    [Fact]
    public void AfterARelaunch_AHiredFollowerIsNotHiredAgain()
    {
        // The hire takes 40 from 100, and selling pays back half, 20, giving 80. The record
        // predates the reload and is not the loaded follower, so both calls must recognise it by
        // its content.
        var record = new FollowersVO { key = "imp", trait = "trait_fire", cost = 40 };
        var model = new PlayerModel { gold = 100 };
        model.BuyFollower(record);
        LocalDataLoader.SavePlayerToDisk(model);
        Assert.NotSame(record, model.followers[0]);

        temp.Reopened();
        var loaded = LocalDataLoader.LoadPlayerFromDisk()!;

        Assert.Equal("You already have this item", loaded.BuyFollower(record));
        Assert.Equal((60, 1), (loaded.gold, loaded.followers.Count));
        Assert.Equal("success", loaded.SellFollower(record));
        Assert.Equal((80, 0), (loaded.gold, loaded.followers.Count));
        Assert.Equal("You do not have this item in your inventory", loaded.SellFollower(record));
    }

    /// <summary>
    /// Matches keep their inventory order, so helm comes before mail. Filter 7 matches none of
    /// these items and must give an empty result, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, "sword")]
    [InlineData(1, "ring")]
    [InlineData(2, "helm,mail")]
    [InlineData(3, "heal_potion")]
    [InlineData(7, "")]
    public void GetInventoryItems_SelectsTheFiltersGroup(int filter, string keys)
    {
        var model = new PlayerModel();
        model.inventory.AddRange([Gear("helm", "ARMOR"), Gear("ring", "ACCESSORY"), Potion(), Gear("mail", "ARMOR"), Gear("sword", "WEAPON")]);

        var items = model.GetInventoryItems((FilterMode)filter);

        Assert.Equal(keys, string.Join(",", items.Select(i => i.key)));
    }
}
