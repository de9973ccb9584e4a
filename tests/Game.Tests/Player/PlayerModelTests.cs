/*
 * Checks the player model's rules on objects built in memory: starting values, experience,
 * resources, item stats and synergies. A test fills a PlayerModel or calls one of its methods,
 * then compares fields and counts the events raised. The experience and synergy tests depend on
 * design data, so they make a Scene current and load records through DataFixture before using the
 * model.
 */
using Hollowdeep.Game.Tests.Data;

namespace Hollowdeep.Game.Tests.Player;

public class PlayerModelTests
{
    [Fact]
    public void FreshModel_HasTheStartingValues()
    {
        var model = new PlayerModel();

        Assert.Equal((100, 100, 10, 1, 1, 0), (model.hp, model.maxHp, model.damage, model.level, model.playerLevel, model.gold));
        Assert.Equal((0.5f, 0.2f, 2f), (model.bulletReloadTime, model.critChance, model.critMultiplier));
        Assert.Equal(["trait_fire", "trait_holy", "trait_electricity", "trait_glacial"], PlayerModel.traitKeys);
    }

    /// <summary>
    /// The threshold at player level 1 is 100, the second number of the curve. Exactly 100 stays at
    /// level 1 with the points held; 101 reaches level 2. Surplus is dropped rather than carried
    /// on, so even 1000 gives one level and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(100, 1, 100f)]
    [InlineData(101, 2, 0f)]
    [InlineData(1000, 2, 0f)]
    public void AddXp_LevelsUpOnlyAboveTheThreshold(int amount, int level, float xpLeft)
    {
        new Scene(1).MakeCurrent();
        DataFixture.LoaderWith(DataFixture.Curve(50, 100, 300));
        int levelUps = 0, redraws = 0;
        var model = new PlayerModel();
        model.levelUp += () => levelUps++;
        model.drawUI += () => redraws++;

        model.AddXp(amount);

        Assert.Equal((level, xpLeft), (model.playerLevel, model.xp));
        Assert.Equal(level - 1, levelUps);
        Assert.Equal(1, redraws);
    }

    [Fact]
    public void AddXp_OnePointOverTheThresholdInSteps()
    {
        new Scene(1).MakeCurrent();
        DataFixture.LoaderWith(DataFixture.Curve(50, 100, 300));
        var model = new PlayerModel();

        // 60 and 40 land exactly on the threshold of 100, which must not level up; the next single
        // point does.
        model.AddXp(60);
        model.AddXp(40);
        Assert.Equal((1, 100f), (model.playerLevel, model.xp));

        model.AddXp(1);
        Assert.Equal((2, 0f), (model.playerLevel, model.xp));
    }

    [Fact]
    public void AddResource_AddsToTheHeldCountAndRaisesDataChanged()
    {
        var model = new PlayerModel();
        int changes = 0;
        model.DataChanged += () => changes++;

        model.AddResource(new ResourceVO { key = "soul_ember" }, 2);
        model.AddResource(new ResourceVO { key = "soul_ember" }, 3);

        Assert.Equal(5, model.resources["soul_ember"]);
        Assert.Equal(2, changes);
    }

    [Fact]
    public void GetConsumableItems_TakesOnlyUsableItemsInOrder()
    {
        var model = new PlayerModel();
        // Item c leaves consumable unset, so an absent flag has to count as not usable.
        model.inventory.AddRange([
            new ItemsVO { key = "a", consumable = true }, new ItemsVO { key = "b", consumable = false },
            new ItemsVO { key = "c" }, new ItemsVO { key = "d", consumable = true },
        ]);

        Assert.Equal(["a", "d"], model.GetConsumableItems().Select(i => i.key));
    }

    /// <summary>
    /// Defense 1.9 adds 100 hp, so its fraction is lost, and attack 0.25 adds 2 damage. Three
    /// evades of 0.3 stop at 0.5. The crit row runs 0.7, 0.8 at the cap, then 0.5; capping only the
    /// final sum of 1.1 would give 0.8.
    /// </summary>
    public static TheoryData<ItemsVO[], int, int, float, float, float> StatCases => new()
    {
        // Nothing worn: the bought levels alone (hp, damage, reload, evade, crit).
        { [], 105, 12, 0.49f, 0f, 0f },
        { [new ItemsVO { defense = 1.9f }], 205, 12, 0.49f, 0f, 0f },
        { [new ItemsVO { attack = 0.25f }], 105, 14, 0.49f, 0f, 0f },
        { [new ItemsVO { attack_speed = 5 }], 105, 12, 0.15f, 0f, 0f },
        { [new ItemsVO { evade = 0.3f }, new ItemsVO { evade = 0.3f }, new ItemsVO { evade = 0.3f }], 105, 12, 0.49f, 0.5f, 0f },
        // Caps apply after every item, so a later negative value lowers a capped total.
        { [new ItemsVO { crit_chance = 0.7f }, new ItemsVO { crit_chance = 0.7f }, new ItemsVO { crit_chance = -0.3f }], 105, 12, 0.49f, 0f, 0.5f },
    };

    [Theory]
    [MemberData(nameof(StatCases))]
    public void ApplyItemStatModifiers_RecomputesFromLevelsAndEquipment(ItemsVO[] worn, int maxHp, int damage, float reload, float evade, float crit)
    {
        // 150 lies between the two maxima used in the cases: 205 leaves hp at 150, while 105
        // lowers it to 105.
        var model = new PlayerModel { hp = 150 };
        model.equippedItems.AddRange(worn);

        model.ApplyItemStatModifiers();

        Assert.Equal((maxHp, damage), (model.maxHp, model.damage));
        Assert.Equal(reload, model.bulletReloadTime, 4);
        Assert.Equal(evade, model.evade, 4);
        // A fresh model starts at 0.2, yet the bare case expects 0: the recompute replaces the old
        // value instead of adding to it.
        Assert.Equal(crit, model.critChance, 4);
        Assert.Equal(2f, model.critMultiplier);
        // hp is clamped to the maximum with the equipment counted.
        Assert.Equal(Math.Min(150, maxHp), model.hp);
    }

    [Fact]
    public void CalculateSynergies_TakesOneEarnedRecordPerKey()
    {
        new Scene(1).MakeCurrent();
        DataFixture.LoaderWith("""
            {"SYNERGIES": [
              {"key": "fire_wall", "name": "first", "requirements": "2:trait_fire"},
              {"key": "fire_wall", "name": "second", "requirements": "1:trait_fire"},
              {"key": "greater_smite", "name": "smite", "requirements": "1:trait_holy"},
              {"key": "stasis_field", "name": "cold", "requirements": "1:trait_glacial"}
            ]}
            """);
        var model = new PlayerModel();
        // These followers earn both fire_wall records and the smite, but no glacial one is
        // present. The first fire_wall in data order wins, and the unknown trait must not disturb
        // the count.
        model.followers.AddRange([
            new FollowersVO { trait = "trait_fire" }, new FollowersVO { trait = "trait_fire" },
            new FollowersVO { trait = "trait_holy" }, new FollowersVO { trait = "trait_unknown" },
        ]);
        int changes = 0;
        model.DataChanged += () => changes++;

        model.CalculateSynergies();

        Assert.Equal(["first", "smite"], model.synergies.Select(s => s.name));
        Assert.Equal(1, changes);
    }
}
