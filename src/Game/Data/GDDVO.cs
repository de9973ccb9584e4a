namespace Hollowdeep;

/// <summary>The design data document: one list per top-level key, in document order; a missing key leaves its list null.</summary>
public class GDDVO
{
    /// <summary>The threshold answered for a level the curve does not define: out of reach in play.</summary>
    public const int UndefinedLevelXp = 100000;

    /// <summary>The threshold of a curve record that gives none.</summary>
    public const int DefaultNextLevelXp = 10000;

    public ItemsVO[]? ITEMS;
    public ELEMENTS_VO[]? ELEMENTS;
    public SynergiesVO[]? SYNERGIES;
    public FollowersVO[]? FOLLOWERS;
    public FOLLOWERS_ABILITIES_VO[]? FOLLOWERS_ABILITIES;
    public BLUEPRINTS_VO[]? BLUEPRINTS;
    public RESOURCES_VO[]? RESOURCES;
    public DROP_LIST_VO[]? DROP_LIST;
    public MonsterVO[]? ENEMIES;
    public BOSSES_VO[]? BOSSES;
    public MAPS_VO[]? MAPS;
    public DAMAGE_TYPES_VO[]? DAMAGE_TYPES;
    public LOOT_DEFINITION_VO[]? LOOT_DEFINITION;
    public LEVEL_DEF_VO[]? LEVEL_DEF;

    /// <summary>The curve record of a character level (1 is the first record), or null.</summary>
    public LEVEL_DEF_VO? GetLevelDefinition(int level)
    {
        if (level < 1 || LEVEL_DEF == null || level > LEVEL_DEF.Length) return null;
        return LEVEL_DEF[level - 1];
    }

    /// <summary>
    /// The experience needed to leave a character level: the next_level_xp of the record after the level's own.
    /// Levels below 1, and levels past the end of the curve, answer <see cref="UndefinedLevelXp"/>.
    /// </summary>
    public int GetNextLevelXp(int level)
    {
        if (level < 1 || LEVEL_DEF == null || level >= LEVEL_DEF.Length) return UndefinedLevelXp;
        var record = LEVEL_DEF[level];
        return record == null ? DefaultNextLevelXp : (int)(record.next_level_xp ?? DefaultNextLevelXp);
    }

    /// <summary>A droppable item chosen uniformly, for the boss reward bag; null (and a warning) when none is.</summary>
    public ItemsVO? GetRandomDroppableItem()
    {
        var droppable = new List<ItemsVO>();
        foreach (var item in ITEMS ?? [])
            if (item is { droppable: true }) droppable.Add(item);
        if (droppable.Count == 0)
        {
            Log.Warning("The design data holds no droppable item; the reward is empty.");
            return null;
        }
        return droppable[Rng.Range(0, droppable.Count)];
    }

    /// <summary>Ten freshly generated items of budget 10 for floor 10; items the generator cannot make are left out.</summary>
    public List<ItemsVO> GetEquippableItems()
    {
        const int Count = 10, Budget = 10, Floor = 10;
        var items = new List<ItemsVO>(Count);
        var generator = LootGenerator.instance;
        if (generator == null) return items;
        for (int i = 0; i < Count; i++)
            if (generator.GenerateItem(Budget, Floor) is { } item) items.Add(item);
        return items;
    }

    /// <summary>The usable items, the item shop's stock, in document order.</summary>
    public List<ItemsVO> GetConsumableItems()
    {
        var consumables = new List<ItemsVO>();
        foreach (var item in ITEMS ?? [])
            if (item is { consumable: true }) consumables.Add(item);
        return consumables;
    }
}
