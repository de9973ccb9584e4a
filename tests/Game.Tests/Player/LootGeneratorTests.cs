/*
 * Checks how LootGenerator turns an item template and a points budget into an item with affixes.
 * Generator loads a small set of items and affixes into the static data loader, under a scene with
 * a fixed seed, and returns a generator that reads from it. Only part of the items get affixes, so
 * the Marker affix shows up in the name of those that did, and Rolled collects them. The tests
 * then compare names, stats and levels with what the loaded records allow. The last tests cover
 * GetEquippableItems and Shuffle.
 */
using Hollowdeep.Game.Tests.Data;

namespace Hollowdeep.Game.Tests.Player;

public sealed class LootGeneratorTests
{
    const string Sword = """{"key": "sword", "name": "Sword", "item_group": "WEAPON", "drop_floor": 0, "level": 4, "attack": 1, "crit_chance": 0}""";
    const string Mail = """{"key": "mail", "name": "Mail", "item_group": "ARMOR", "drop_floor": 0, "level": 4, "defense": 1}""";

    // A free affix (a prefix, never a suffix: it is no stat) that marks the generations whose affixes rolled (7 in 10).
    const string Marker = """{"prefix": "Odd", "suffix": "of Oddness", "stat_modified": "", "point_cost": 0, "item_groups": "WEAPON,ARMOR", "effect_group": "LORE"}""";

    static LootGenerator Generator(string items, params string[] affixes)
    {
        // The fixed seed makes the random draws repeat from run to run, and the scene is made
        // current before the data is loaded and the generator created.
        var scene = new Scene(seed: 7);
        scene.MakeCurrent();
        scene.log.capture = true;
        // With two dollar signs only double braces insert values, so the single braces remain as
        // JSON.
        DataFixture.LoaderWith($$"""{"ITEMS": [{{items}}], "LOOT_DEFINITION": [{{string.Join(",", affixes)}}]}""");
        return scene.CreateObject("Loot").AddComponent<LootGenerator>();
    }

    static List<ItemsVO> Rolled(LootGenerator generator, int points, int floor = 1, int count = 300)
    {
        var rolled = new List<ItemsVO>();
        for (int i = 0; i < count; i++)
        {
            var item = generator.GenerateItem(points, floor)!;
            if (item.name!.Contains("Odd ", StringComparison.Ordinal)) rolled.Add(item);
        }
        // At 7 in 10, 300 tries give about 210 marked items. The wide range fails only if the
        // share itself is far off, and it also keeps the callers from checking an empty list.
        Assert.InRange(rolled.Count, 150, 270);
        return rolled;
    }

    static string Stat(string prefix, string suffix, string stat, float amount, float cost, string groups = "WEAPON") =>
        FormattableString.Invariant(
            $$"""{"prefix": "{{prefix}}", "suffix": "{{suffix}}", "stat_modified": "{{stat}}", "amount": {{amount}}, "point_cost": {{cost}}, "item_groups": "{{groups}}", "effect_group": "STAT"}""");

    [Fact]
    public void TwoDamageAffixes_NeverBothApply_WhileDamageAndCrit_Do_AndTheLastStatChosenGivesTheSuffix()
    {
        var generator = Generator(Sword, Marker,
            Stat("Keen", "of Edges", "DAMAGE", 0.25f, 1), Stat("Cruel", "of Cruelty", "DAMAGE", 0.5f, 1), Stat("Lucky", "of Omens", "CRIT", 0.1f, 1));
        var orders = new HashSet<string>();
        foreach (var item in Rolled(generator, 10))
        {
            // The budget of 10 could pay for all three affixes, so cost is not what keeps the
            // second damage affix out. Attack ends at 1.25 or 1.5, the result of a single one,
            // while the crit affix is there every time.
            Assert.True(item.attack is 1.25f or 1.5f, item.name);
            Assert.Equal(0.1f, item.crit_chance!.Value, 4);
            // Every chosen affix names a prefix except the last stat one, which names the suffix.
            bool critLast = item.name!.EndsWith("of Omens", StringComparison.Ordinal);
            Assert.True(critLast ? item.name.Contains("Keen ") ^ item.name.Contains("Cruel ") : item.name.Contains("Lucky "), item.name);
            Assert.Contains("Odd ", item.name);
            Assert.Contains(" Sword", item.name);
            orders.Add(critLast ? "crit last" : "damage last");
        }
        // Both orders must have turned up, or one branch of the name check would never have been
        // tried.
        Assert.Equal(2, orders.Count);
    }

    [Fact]
    public void FractionalCost_IsCheckedWhole_ButSpentTruncated()
    {
        var generator = Generator(Sword, Marker, Stat("Heavy", "of Weight", "DAMAGE", 1f, 2.5f), Stat("Lucky", "of Omens", "CRIT", 0.1f, 1));
        // 2 points do not cover a cost of 2.5, although the cost would be spent as only 2.
        Assert.All(Rolled(generator, 2), item => Assert.Equal(1f, item.attack));

        var three = Rolled(generator, 3);
        // At 3 points the damage affix fits only if drawn before the crit affix, which would leave
        // just 2. Hence the filter on attack: those items took it first and kept 3 - 2 = 1 point
        // for the other.
        Assert.Contains(three, item => item.attack == 2f);
        // With 2.5 spent as 2 the crit affix still fits after it.
        Assert.All(three.Where(item => item.attack == 2f), item => Assert.Equal(0.1f, item.crit_chance!.Value, 4));
    }

    /// <summary>
    /// In the second case the entry after the comma is " ARMOR" with its space, which does not
    /// match the mail's group. The affix is then refused and defense stays at 1 instead of rising
    /// to 2.
    /// </summary>
    [Theory]
    [InlineData("WEAPON,ARMOR", true)]
    [InlineData("WEAPON, ARMOR", false)]
    [InlineData("ARMOR", true)]
    public void ItemGroups_AreSplitAtCommasWithoutTrimming(string groups, bool allowsArmour)
    {
        var generator = Generator(Mail, Marker, Stat("Stout", "of Stone", "HP", 1f, 1, groups));
        var rolled = Rolled(generator, 5);
        Assert.All(rolled, item => Assert.Equal(allowsArmour ? 2f : 1f, item.defense));
    }

    /// <summary>
    /// The level of a rolled item depends on the points offered, not on those spent: the marker
    /// costs nothing, which is also why items still roll at 0 points. Level goes from 1 to 2
    /// between 6 and 7 points and from 2 to 3 between 9 and 10.
    /// </summary>
    [Theory]
    [InlineData(0, 4f)]
    [InlineData(3, 0f)]
    [InlineData(5, 1f)]
    [InlineData(6, 1f)]
    [InlineData(7, 2f)]
    [InlineData(9, 2f)]
    [InlineData(10, 3f)]
    [InlineData(12, 3f)]
    public void RolledItems_TakeTheirRarityFromTheBudget(int points, float level)
    {
        var generator = Generator(Sword, Marker);
        Assert.All(Rolled(generator, points), item => Assert.Equal(level, item.level));
        // The copies that did not roll keep the template's tier and name.
        Assert.Contains(Enumerable.Range(0, 30).Select(_ => generator.GenerateItem(points, 1)!), item => item is { name: "Sword", level: 4f });
    }

    [Fact]
    public void HpAffix_OnAWeaponWithoutDefense_LeavesItAbsent_ButNamesTheItem()
    {
        var generator = Generator(Sword, Marker, Stat("Stout", "of Stone", "HP", 1f, 1, "WEAPON"));
        Assert.All(Rolled(generator, 3), item =>
        {
            // The HP affix works on defense, and a missing value stays null instead of starting
            // from zero. The affix still counts as the last stat one, so it gives the suffix.
            Assert.Null(item.defense);
            Assert.EndsWith("of Stone", item.name);
        });
    }

    [Fact]
    public void GeneratedItems_AreCopies_NeverTheDesignRecord()
    {
        var generator = Generator(Sword, Marker, Stat("Keen", "of Edges", "DAMAGE", 0.25f, 1));
        var record = LocalDataLoader.instance!.GDD!.ITEMS![0];
        // Covers copies with and without affixes, since about 3 in 10 do not roll. The record's
        // attack and name are checked afterwards, because a change there would carry over into
        // later items.
        for (int i = 0; i < 20; i++) Assert.NotSame(record, generator.GenerateItem(5, 1));
        Assert.Equal(1f, record.attack);
        Assert.Equal("Sword", record.name);
    }

    [Fact]
    public void NoTemplateAllowedOnTheFloor_GivesNoItem_AndAWarning()
    {
        var generator = Generator("""{"key": "sword", "name": "Sword", "item_group": "WEAPON"}, {"key": "ring", "item_group": "ACCESSORY", "drop_floor": 0}""");

        Assert.Null(generator.GenerateItem(5, 1));
        Assert.Equal(1, generator.scene.log.Count(LogLevel.Warning, "floor 1"));
        // The same records give an item one floor deeper. The sword leaves drop_floor out and is
        // refused on floor 1, while in the other tests a drop_floor of 0 is accepted there.
        Assert.NotNull(generator.GenerateItem(5, 2));
    }

    [Fact]
    public void AffixTextFieldsLeftOut_CountAsEmptyText()
    {
        var generator = Generator(Sword, Marker,
            """{"prefix": "Nameless", "point_cost": 1, "item_groups": "WEAPON"}""",
            """{"prefix": "Ghost", "point_cost": 1}""");

        var names = Enumerable.Range(0, 300).Select(_ => generator.GenerateItem(5, 1)!.name!).ToList();

        // No groups: never eligible. No stat or group words: eligible like any other affix.
        Assert.DoesNotContain(names, name => name.Contains("Ghost", StringComparison.Ordinal));
        // Affixes come in random order, so the word stands first or follows the marker's prefix.
        Assert.Contains(names, name => name.StartsWith("Nameless ", StringComparison.Ordinal) || name.Contains(" Nameless ", StringComparison.Ordinal));
    }

    [Fact]
    public void EquippableItems_AreTenFreshItemsForFloorTen()
    {
        // With a drop_floor of 9 the blade is available on floor 10, so getting it shows which
        // floor the call asks for.
        var generator = Generator("""{"key": "deep", "name": "Deep Blade", "item_group": "WEAPON", "drop_floor": 9}""", Marker);

        var items = LocalDataLoader.instance!.GDD!.GetEquippableItems();

        Assert.Equal(10, items.Count);
        // Looks for the name anywhere in the text, because the marker may have put a prefix in
        // front.
        Assert.All(items, item => Assert.Contains("Deep Blade", item.name));
        Assert.Equal(10, items.Distinct().Count());
        // Keeps the variable in use; what matters is that the generator exists when
        // GetEquippableItems runs.
        Assert.NotNull(generator);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void Shuffle_KeepsEveryEntry(int count)
    {
        // Shuffle takes no random source as an argument, so a seeded scene is made current to keep
        // the result repeatable.
        new Scene(seed: 3).MakeCurrent();
        var list = Enumerable.Range(0, count).ToList();
        var orders = new HashSet<string>();
        for (int i = 0; i < 50; i++)
        {
            list.Shuffle();
            // Sorting the shuffled list must give back the numbers from 0 up, so no entry was lost
            // or doubled.
            Assert.Equal(Enumerable.Range(0, count), list.Order());
            orders.Add(string.Join(",", list));
        }
        // None or one entry has a single order. Six entries have 720, so 50 shuffles should show
        // far more than 10 of them.
        if (count <= 1) Assert.Single(orders);
        else Assert.True(orders.Count > 10);
    }
}
