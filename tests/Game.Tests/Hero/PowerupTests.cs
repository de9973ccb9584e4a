/*
 * Checks what Powerup.Apply grants for each type in the table, whether stat gains last, and how it
 * declines when it has nothing to give. Make builds a powerup with its references filled in, and
 * Measure reads one named figure from the hero so that a single test can compare before and after.
 * Apply returns true when something was granted; the refusing cases return false and log a
 * warning, which those tests capture.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class PowerupTests
{
    /// <summary>
    /// Fractions are cut off for the whole-number stats: 20.9 gives 20 and 30.7 gives 30. HEAL
    /// carries signed damage, so -25 heals and 25 hurts, and -500 stops at the maximum: 105 - 50 =
    /// 55. SPD_UP shortens the reload time, hence the negative change, and WHITEBAG adds a follower
    /// just as ADD_HELPER does.
    /// </summary>
    public static readonly TheoryData<PowerupType, float, bool, string, float> Grants = new()
    {
        // type, value, in a boss fight, what is measured, expected change (the hero starts at 50 of 105 hp)
        { PowerupType.HP_UP, 20.9f, false, "maxHp", 20f },
        { PowerupType.ATK_UP, 3.9f, false, "damage", 3f },
        { PowerupType.ATK_UP, -2f, false, "damage", -2f },
        { PowerupType.SPD_UP, 0.05f, false, "reload", -0.05f },
        { PowerupType.HEAL, -25f, false, "hp", 25f },
        { PowerupType.HEAL, 25f, false, "hp", -25f },
        { PowerupType.HEAL, -500f, false, "hp", 55f },
        { PowerupType.ADD_XP, 30.7f, false, "xp", 30f },
        { PowerupType.ADD_GOLD, 150f, false, "gold", 150f },
        { PowerupType.ADD_GOLD, 150f, true, "gold", 0f },
        { PowerupType.ADD_WEAPON, 0f, false, "runWeapons", 1f },
        { PowerupType.ADD_WEAPON_EFFECT, 0f, false, "runEffects", 1f },
        { PowerupType.UPGRADE_WEAPON, 0f, false, "weaponLevel", 1f },
        { PowerupType.ADD_HELPER, 0f, false, "followers", 1f },
        { PowerupType.WHITEBAG, 0f, false, "followers", 1f },
        { PowerupType.ITEM_LOOT, 0f, false, "inventory", 1f },
    };

    /// <summary>
    /// Figures of different types are returned as float so that one comparison serves them all. An
    /// unknown name throws, so a typo in the table fails the test instead of measuring nothing.
    /// </summary>
    static float Measure(MainCharacterController hero, string what) => what switch
    {
        "maxHp" => hero.MaxHp,
        "damage" => hero.Damage,
        "reload" => hero.BulletReloadTime,
        "hp" => hero.Hp,
        "xp" => hero.Xp,
        "gold" => hero.model.gold,
        "runWeapons" => hero.temporaryEquippedWeapons.Count,
        "runEffects" => hero.temporaryWeaponEffects.Count,
        "weaponLevel" => hero.weaponLevel,
        "followers" => hero.helperCount,
        "inventory" => hero.model.inventory.Count,
        _ => throw new ArgumentOutOfRangeException(nameof(what)),
    };

    /// <summary>
    /// Fills in the weapon, effect and helper whatever the type, so each row of the table can be
    /// applied without setup of its own. Tests for a missing reference have to clear them
    /// afterwards.
    /// </summary>
    static Powerup Make(GameFixture game, PowerupType type, float value)
    {
        var hero = game.hero;
        var powerup = game.scene.CreateObject("Powerup " + type).AddComponent<Powerup>();
        powerup.type = type;
        powerup.valueChange = value;
        powerup.weapon = hero.weaponsFactory!.GetWeaponByKey("FORK");
        powerup.weaponEffect = hero.weaponsFactory.GetWeaponEffectByKey("BURN");
        powerup.helperPrefab = hero.helperPrefab;
        return powerup;
    }

    [Theory]
    [MemberData(nameof(Grants))]
    public void Apply_GrantsWhatItsTypeSays(PowerupType type, float value, bool bossFight, string measured, float change)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        // At level 2 the maximum is 105 hp, which the capped heal in the table depends on.
        hero.Level = 2;
        hero.Hp = 50;
        hero.BossFight = bossFight;
        var powerup = Make(game, type, value);
        // Read after the level, hp and boss flag are set, so the difference shows the effect of
        // Apply alone.
        float before = Measure(hero, measured);

        Assert.True(powerup.Apply());

        Assert.Equal(before + change, Measure(hero, measured), 3);
        Assert.Equal(0, game.scene.exceptionCount);
    }

    /// <summary>
    /// Each powerup is applied twice, so +3 damage must read +6 after either recomputation. A gain
    /// that was lost, or added again by recomputing, would show up as a different total.
    /// </summary>
    [Theory]
    [InlineData(PowerupType.HP_UP, 20f, "maxHp", 20f)]
    [InlineData(PowerupType.ATK_UP, 3f, "damage", 3f)]
    [InlineData(PowerupType.SPD_UP, 0.05f, "reload", -0.05f)]
    public void StatPowerups_LastThroughTheNextRecomputation(PowerupType type, float value, string measured, float change)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        float before = Measure(hero, measured);
        Make(game, type, value).Apply();
        Make(game, type, value).Apply();

        hero.model.ApplyItemStatModifiers();
        Assert.Equal(before + 2f * change, Measure(hero, measured), 3);
        hero.ApplyWeaponProperties();
        Assert.Equal(before + 2f * change, Measure(hero, measured), 3);
    }

    [Theory]
    [InlineData(PowerupType.ADD_WEAPON)]
    [InlineData(PowerupType.ADD_WEAPON_EFFECT)]
    [InlineData(PowerupType.ADD_HELPER)]
    [InlineData(PowerupType.WHITEBAG)]
    public void PowerupWithoutItsReference_IsSkippedWithAWarning(PowerupType type)
    {
        using var game = new GameFixture();
        // Capturing has to be on before Apply runs, or the warning could not be counted below.
        game.scene.log.capture = true;
        var hero = game.hero;
        var powerup = Make(game, type, 0f);
        powerup.weapon = null;
        powerup.weaponEffect = null;
        powerup.helperPrefab = null;

        Assert.False(powerup.Apply());

        Assert.Empty(hero.temporaryEquippedWeapons);
        Assert.Empty(hero.temporaryWeaponEffects);
        Assert.Equal(0, hero.helperCount);
        // One refused powerup logs exactly one warning, and the hero's lists stay empty.
        Assert.Equal(1, game.scene.log.Count(LogLevel.Warning, "skipped"));
    }

    [Fact]
    public void LootPowerup_TakesTheGeneratedItemsNameAndIcon_AndSavesIt()
    {
        using var game = new GameFixture();
        var powerup = Make(game, PowerupType.ITEM_LOOT, 0f);
        // Raises the floor so that an item is available to drop; the level is set before Apply
        // because the item is generated during that call.
        game.hero.Level = 3;

        powerup.Apply();

        var item = Assert.Single(game.hero.model.inventory);
        // The powerup and the inventory share one item object, and the label and icon shown for
        // the powerup are taken from it.
        Assert.Same(powerup.generatedItem, item);
        Assert.Equal(item.name, powerup.Label);
        Assert.Same(item.GetIcon(), powerup.Icon);
        Assert.Single(LocalDataLoader.LoadPlayerFromDisk()!.inventory);
        // The reward tally must count the find as well, not just the inventory and the save.
        Assert.Equal(1, RewardTally.instance!.lootItemsFound);
    }

    [Fact]
    public void LootPowerup_OnAFloorThatAllowsNoItem_GivesNothing_AndSaysSo()
    {
        using var game = new GameFixture();
        game.scene.log.capture = true;
        var powerup = Make(game, PowerupType.ITEM_LOOT, 0f);
        // A known label is set beforehand to show that a failed roll leaves it as it was.
        powerup.Label = "TREASURE";
        // The lowest drop floor of the design data is 0, and a record must lie below the floor.
        game.hero.Level = -2;

        // With no item to give, Apply reports false, leaves generatedItem null and logs one
        // warning, so the caller can tell that nothing was granted.
        Assert.False(powerup.Apply());

        Assert.Empty(game.hero.model.inventory);
        Assert.Null(powerup.generatedItem);
        Assert.Equal("TREASURE", powerup.Label);
        Assert.Equal(1, game.scene.log.Count(LogLevel.Warning, "nothing was given"));
    }
}
