/*
 * Covers how the design data document is read and queried. Most tests parse a small JSON text with
 * LocalDataLoader.Parse and check what the resulting object answers. They fix the treatment of
 * null, missing, unknown and fractional values, the two ways levels are looked up, and which items
 * can be awarded.
 */
namespace Hollowdeep.Game.Tests.Data;

public class GDDVOTests
{
    [Fact]
    public void NullValue_ReadsLikeMissingKey()
    {
        var gdd = LocalDataLoader.Parse("""
            {"ITEMS": [
              {"key": "a", "attack": null, "consumable": null, "gold": null, "name": null},
              {"key": "b"}
            ]}
            """);

        foreach (var item in gdd.ITEMS!)
        {
            Assert.Null(item.attack);
            Assert.Null(item.consumable);
            Assert.Null(item.name);
            // Gold that is null or left out costs 0, although the other fields stay null.
            Assert.Equal(0, item.GetGoldCost());
        }
        // A section that is not in the document is null, not an empty array, so callers must allow
        // for that.
        Assert.Null(gdd.ENEMIES);
    }

    [Fact]
    public void AbsentConsumable_IsNeitherUsableNorEquipment()
    {
        var gdd = LocalDataLoader.Parse("""
            {"ITEMS": [{"key": "potion", "consumable": true}, {"key": "keepsake"}, {"key": "sword", "consumable": false}]}
            """);

        // Only a written true makes an item usable. The keepsake, with no value, is left out just
        // like the sword with false.
        Assert.Equal(["potion"], gdd.GetConsumableItems().Select(i => i.key));
        Assert.Equal("", gdd.ITEMS![1].GetTraitType());
        Assert.Equal(1, gdd.ITEMS[1].GetQuantity());
    }

    [Fact]
    public void UnknownKeys_AreIgnored()
    {
        var gdd = LocalDataLoader.Parse("""
            {"NOT_A_LIST": [1, 2], "ITEMS": [{"key": "a", "rumour": {"deep": [true]}, "gold": 12}]}
            """);

        Assert.Equal(12, gdd.ITEMS![0].GetGoldCost());
    }

    [Theory]
    [InlineData(3.7, 3)]
    [InlineData(-2.5, -2)]
    [InlineData(null, 0)]
    public void IntField_TruncatesTowardZero(double? written, int expected)
    {
        // Invariant formatting keeps the decimal point a dot whatever the machine's culture, as
        // JSON requires.
        var value = written is null ? "null" : FormattableString.Invariant($"{written}");
        var gdd = LocalDataLoader.Parse("{\"ITEMS\": [{\"key\": \"a\", \"quantityHeld\": " + value + "}]}");

        Assert.Equal(expected, gdd.ITEMS![0].quantityHeld);
    }

    /// <summary>
    /// Level n reads the record at zero-based index n, so level 1 gives 250, not 100. Levels below
    /// 1 or past the end give 100000, whereas a record without a threshold gives 10000. Fractions
    /// are cut: 149.9 becomes 149.
    /// </summary>
    public static TheoryData<float?[], int, int> NextLevelXpCases => new()
    {
        { [100, 250, 400], 0, 100000 },
        { [100, 250, 400], -3, 100000 },
        { [100, 250, 400], 1, 250 },
        { [100, 250, 400], 2, 400 },
        { [100, null, 400], 1, 10000 },
        { [100, 149.9f], 1, 149 },
        // Past the end of the curve there is no next level.
        { [100, 250, 400], 3, 100000 },
        { [], 1, 100000 },
    };

    [Theory]
    [MemberData(nameof(NextLevelXpCases))]
    public void GetNextLevelXp_ReadsTheRecordAfterTheLevel(float?[] curve, int level, int expected)
    {
        var gdd = LocalDataLoader.Parse(DataFixture.Curve(curve));

        Assert.Equal(expected, gdd.GetNextLevelXp(level));
    }

    /// <summary>
    /// Here level 1 is the first record, one place earlier than GetNextLevelXp reads for the same
    /// level. Levels 0 and 4 fall outside the three records and give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, 100f)]
    [InlineData(3, 400f)]
    [InlineData(4, null)]
    public void GetLevelDefinition_IsAddressedFromOne(int level, float? expectedXp)
    {
        var gdd = LocalDataLoader.Parse(DataFixture.Curve(100, 250, 400));

        Assert.Equal(expectedXp, gdd.GetLevelDefinition(level)?.next_level_xp);
    }

    [Fact]
    public void OneDroppableItem_IsAlwaysTheAward()
    {
        new Scene(7).MakeCurrent();
        var gdd = LocalDataLoader.Parse("""
            {"ITEMS": [{"key": "a", "droppable": false}, {"key": "b"}, {"key": "c", "droppable": true}, {"key": "d", "droppable": null}]}
            """);

        // The pick is random, so it is repeated. Only "c" says droppable true; false, null and a
        // missing key all keep an item out, and any of them slipping in would very likely show
        // within 50 draws.
        for (int i = 0; i < 50; i++) Assert.Equal("c", gdd.GetRandomDroppableItem()?.key);
    }

    [Fact]
    public void NoDroppableItem_GivesNoAwardAndAWarning()
    {
        var scene = new Scene(7);
        scene.MakeCurrent();
        scene.log.capture = true;
        var gdd = LocalDataLoader.Parse("""{"ITEMS": [{"key": "a"}]}""");

        // With no candidate the result is null, so a caller has to be ready for no award.
        Assert.Null(gdd.GetRandomDroppableItem());
        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "droppable"));
    }
}
