/*
 * Guards the design data that ships with the game against edits that parse well but break play.
 * Each test loads the document afresh through Shipped and checks one side of it: that each kind of
 * record is present, that keys match the lists the code knows, and that costs and strengths are in
 * proportion. ContentKeys is the reference for most names, so a new key in the data needs its
 * entry there too.
 */
namespace Hollowdeep.Game.Tests.Data;

/// <summary>The shipped design data document: its size, its keys and its balance.</summary>
public class DesignDataContentTests
{
    /// <summary>
    /// The order matters: the assembly that holds the document must be registered as a resource
    /// source before the loader looks for it.
    /// </summary>
    static GDDVO Shipped()
    {
        new Scene(1).MakeCurrent();
        Resources.Register(typeof(LocalDataLoader).Assembly);
        return LocalDataLoader.LoadResourceTextfile();
    }

    /// <summary>
    /// A null key counts as not found, so a required field left out is reported like a misspelt
    /// one.
    /// </summary>
    static bool Has(IReadOnlyList<string> keys, string? key) => key is not null && keys.Contains(key);

    [Fact]
    public void Document_HoldsEveryKindOfRecord()
    {
        var gdd = Shipped();
        var items = gdd.ITEMS!;
        var weapons = items.Where(i => i.item_group == ContentKeys.GroupWeapon).ToList();

        Assert.InRange(items.Length, 24, 30);
        // This line and the next check both directions: each weapon word has at least one weapon,
        // and each weapon's key contains a known word. The words are matched inside the key, not
        // as the whole key.
        Assert.All(ContentKeys.WeaponWords, word => Assert.Contains(weapons, w => w.key!.Contains(word, StringComparison.Ordinal)));
        Assert.All(weapons, w => Assert.Contains(ContentKeys.WeaponWords, word => w.key!.Contains(word, StringComparison.Ordinal)));
        Assert.Contains(items, i => i.item_group == ContentKeys.GroupArmor);
        Assert.Contains(items, i => i.item_group == ContentKeys.GroupAccessory);
        // Both sides are sorted, so order in the document is free. Nothing removes duplicates, so
        // two usable items with the same key would fail, as would a skill without an item.
        Assert.Equal(ContentKeys.SkillKeys.Order(), gdd.GetConsumableItems().Select(i => i.key!).Order());

        var followers = gdd.FOLLOWERS!;
        Assert.True(followers.Length >= 8);
        // Several followers may share a trait, hence Distinct. The traits in use must match the
        // known ones exactly, with none missing and none added.
        Assert.Equal(ContentKeys.TraitKeys.Order(), followers.Select(f => f.trait!).Distinct().Order());
        Assert.All([ContentKeys.RarityRare, ContentKeys.RarityEpic, ContentKeys.RarityLegendary], r => Assert.Contains(followers, f => f.rarity == r));

        Assert.True(gdd.SYNERGIES!.Length >= 6);

        var monsters = gdd.ENEMIES!;
        Assert.True(monsters.Length >= 12);
        Assert.Equal(ContentKeys.MovementKeys.Order(), monsters.Select(m => m.behavior_type!).Distinct().Order());
        Assert.Contains(monsters, m => m.can_shoot == true);
        // Count and key have to sit on the same monster. One such monster must spawn another
        // monster on death, and one must spawn a prefab.
        Assert.Contains(monsters, m => m.spawn_on_death_count > 0 && m.spawn_monster_key_on_death is not null);
        Assert.Contains(monsters, m => m.spawn_on_death_count > 0 && m.spawn_prefab_on_death is not null);
        // Both ends of a monster's range are included, so a monster with levels 3 to 3 is enough
        // to cover level 3.
        for (int level = 1; level <= 10; level++)
            Assert.Contains(monsters, m => m.min_level <= level && level <= m.max_level);

        var affixes = gdd.LOOT_DEFINITION!;
        Assert.True(affixes.Length >= 15);
        Assert.All(ContentKeys.StatWords, stat => Assert.Contains(affixes, a => a.effect_group == ContentKeys.AffixStat && a.stat_modified == stat));
        Assert.Contains(affixes, a => a.effect_group == ContentKeys.AffixEffect);
        Assert.Contains(affixes, a => a.effect_group == ContentKeys.AffixPattern);

        // The XP needed at a level is read from the record after it, so 100 records give levels 1
        // to 99 a threshold of their own.
        Assert.Equal(100, gdd.LEVEL_DEF!.Length);
        // A list that is missing altogether fails here just as an empty one does.
        Assert.All(new object?[] { gdd.ELEMENTS, gdd.FOLLOWERS_ABILITIES, gdd.BLUEPRINTS, gdd.RESOURCES, gdd.DROP_LIST, gdd.BOSSES, gdd.MAPS, gdd.DAMAGE_TYPES },
            list => Assert.NotEmpty((Array)list!));
    }

    [Fact]
    public void EveryKeyTheDocumentNames_IsAContentKey()
    {
        var gdd = Shipped();
        var monsterKeys = gdd.ENEMIES!.Select(m => m.key!).ToList();
        // Problems are gathered and asserted once at the end, so a single run names all of them
        // together with the record they come from.
        var missing = new List<string>();
        // An optional key may be null or empty, but if it is written it must be known. With
        // optional set to false, null and empty are reported as well.
        void Check(IReadOnlyList<string> keys, string? key, string where, bool optional = true)
        {
            if (optional && string.IsNullOrEmpty(key)) return;
            if (!Has(keys, key)) missing.Add($"{where}: \"{key}\"");
        }

        foreach (var item in gdd.ITEMS!)
        {
            Check(ContentKeys.SheetNames, item.spritesheet, $"item {item.key} spritesheet", optional: false);
            Check(ContentKeys.ItemGroups, item.item_group, $"item {item.key} item_group", optional: false);
            Check(ContentKeys.WeaponEffectKeys, item.effect_key, $"item {item.key} effect_key");
            Check(ContentKeys.WeaponPatternKeys, item.weapon_pattern, $"item {item.key} weapon_pattern");
            // A usable item has no separate field for its skill: its own key must be a skill key.
            if (item.consumable == true) Check(ContentKeys.SkillKeys, item.key, "usable item key");
        }
        foreach (var synergy in gdd.SYNERGIES!)
        {
            Check(ContentKeys.SkillKeys, synergy.key, "synergy key", optional: false);
            // Takes the part after the colon, so "2:trait_fire" checks "trait_fire". The text is
            // not trimmed: "3: trait_fire" yields a key with a leading space and is reported,
            // whereas the game would silently ask for nothing.
            foreach (var pair in synergy.requirements!.Split(','))
                Check(ContentKeys.TraitKeys, pair.Split(':')[1], $"synergy {synergy.name} requirement");
        }
        foreach (var follower in gdd.FOLLOWERS!)
        {
            Check(ContentKeys.TraitKeys, follower.trait, $"follower {follower.key} trait", optional: false);
            Check(ContentKeys.Rarities, follower.rarity, $"follower {follower.key} rarity", optional: false);
            Check(ContentKeys.SheetNames, follower.sprite_sheet, $"follower {follower.key} sprite_sheet", optional: false);
        }
        foreach (var monster in gdd.ENEMIES!)
        {
            Check(ContentKeys.MovementKeys, monster.behavior_type, $"monster {monster.key} behavior_type", optional: false);
            Check(ContentKeys.SheetNames, monster.sprite_sheet, $"monster {monster.key} sprite_sheet", optional: false);
            Check(ContentKeys.TemplateKeys, monster.bullet_prefab, $"monster {monster.key} bullet_prefab");
            Check(ContentKeys.TemplateKeys, monster.spawn_prefab_on_death, $"monster {monster.key} spawn_prefab_on_death");
            // Checked against the monsters of this same document and not against ContentKeys.
            Check(monsterKeys, monster.spawn_monster_key_on_death, $"monster {monster.key} spawn_monster_key_on_death");
        }
        foreach (var affix in gdd.LOOT_DEFINITION!)
        {
            Check(ContentKeys.AffixGroups, affix.effect_group, $"affix {affix.key} effect_group", optional: false);
            // Only affixes of the stat group must name a stat, so the field is not checked for the
            // others.
            if (affix.effect_group == ContentKeys.AffixStat) Check(ContentKeys.StatWords, affix.stat_modified, $"affix {affix.key} stat_modified", optional: false);
            Check(ContentKeys.WeaponEffectKeys, affix.effect_key, $"affix {affix.key} effect_key");
            Check(ContentKeys.WeaponPatternKeys, affix.shot_pattern, $"affix {affix.key} shot_pattern");
            // The groups are split at commas without trimming, so a space after a comma makes the
            // next group unknown.
            foreach (var group in affix.item_groups!.Split(',')) Check(ContentKeys.ItemGroups, group, $"affix {affix.key} item_groups", optional: false);
        }
        foreach (var map in gdd.MAPS!) Check(ContentKeys.SheetNames, map.sprite_sheet, $"map {map.map_key} sprite_sheet");

        Assert.Empty(missing);
    }

    /// <summary>
    /// Sets limits rather than exact values, so numbers can be tuned freely within them. In the
    /// loot check, an item without a drop_floor counts as floor 1, and 1 &lt; 1 is false, so at
    /// least one weapon or armour must state a lower value.
    /// </summary>
    [Fact]
    public void Balance_FirstFloorIsFairAndEverythingRises()
    {
        var gdd = Shipped();
        var hero = new PlayerModel();
        // Runs before damage is read below. Shots are rounded up: at a damage of 10, a monster
        // with 25 hit points takes 3.
        hero.ApplyItemStatModifiers();

        // Floor 1 monsters fall to two to four shots of the starting weapon.
        foreach (var monster in gdd.ENEMIES!.Where(m => m.min_level <= 1))
            Assert.InRange((int)Math.Ceiling(monster.max_hp!.Value / hero.damage), 2, 4);

        // A zero cost would let a spawn run place monsters until it times out.
        Assert.All(gdd.ENEMIES!, m => Assert.True(m.monster_point_cost >= 1, m.key));

        // The loot generator needs a weapon or armour template on floor 1.
        Assert.Contains(gdd.ITEMS!, i => i.item_group is ContentKeys.GroupWeapon or ContentKeys.GroupArmor && (int)(i.drop_floor ?? 1) < 1);

        // Compares neighbouring levels from 1 to 98. Equal thresholds fail too, as the rise must
        // be strict.
        for (int level = 2; level < 99; level++)
            Assert.True(gdd.GetNextLevelXp(level) > gdd.GetNextLevelXp(level - 1), $"level {level}");

        // Within each item group, a higher rarity tier never costs less.
        foreach (var group in gdd.ITEMS!.GroupBy(i => i.item_group))
        {
            // Sorting by gold within a level means each step to a higher level compares the
            // dearest item below with the cheapest above. Level 1 at 10 and 30 followed by level 2
            // at 20 would fail.
            var byTier = group.OrderBy(i => i.level).ThenBy(i => i.gold).ToList();
            for (int i = 1; i < byTier.Count; i++)
                Assert.True(byTier[i].gold >= byTier[i - 1].gold, $"{byTier[i].key} is cheaper than {byTier[i - 1].key}");
        }
    }
}
