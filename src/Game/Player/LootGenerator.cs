using System.Text;

namespace Hollowdeep;

/// <summary>
/// Makes a new piece of equipment from a points budget: a copy of a weapon or armour record the floor allows, and
/// with a chance of 7 in 10 random affixes bought with the budget, naming the item and setting its rarity tier.
/// </summary>
public class LootGenerator : Behaviour
{
    const int AffixRollChance = 7;
    const int RollRange = 10;
    const float DefaultDropFloor = 1f;
    const int TestItemCount = 25;

    public static LootGenerator? instance => Scene.Service<LootGenerator>();

    public string testOutput = "";

    protected override void Awake() => scene.services.Register(this);

    /// <summary>A fresh item, never shared with the design data; null (and a warning) when the floor allows no template.</summary>
    public ItemsVO? GenerateItem(int pointsAvailable, int currentFloor)
    {
        var gdd = LocalDataLoader.instance?.GDD;
        var templates = new List<ItemsVO>();
        foreach (var record in gdd?.ITEMS ?? [])
        {
            if (record == null || !IsLootGroup(record.item_group)) continue;
            if ((int)(record.drop_floor ?? DefaultDropFloor) < currentFloor) templates.Add(record);
        }
        if (templates.Count == 0)
        {
            Log.Warning($"No weapon or armour may drop on floor {currentFloor}; no loot was made.");
            return null;
        }

        var template = templates[Rng.Range(0, templates.Count)];
        var item = template.Clone();
        if (Rng.Range(0, RollRange) >= AffixRollChance) return item;

        var affixes = new List<LOOT_DEFINITION_VO>();
        foreach (var affix in gdd?.LOOT_DEFINITION ?? [])
        {
            if (affix?.point_cost is not { } cost || cost > pointsAvailable) continue;
            if (Array.IndexOf((affix.item_groups ?? "").Split(','), template.item_group) >= 0) affixes.Add(affix);
        }
        affixes.Shuffle();

        int remaining = pointsAvailable;
        var used = new HashSet<string>(StringComparer.Ordinal);
        var chosen = new List<LOOT_DEFINITION_VO>();
        LOOT_DEFINITION_VO? suffixAffix = null;
        foreach (var affix in affixes)
        {
            // Absent text counts as empty text, in the exclusivity set as everywhere.
            string stat = affix.stat_modified ?? "", group = affix.effect_group ?? "";
            if (affix.point_cost is not { } cost || cost > remaining || used.Contains(stat) || used.Contains(group)) continue;
            chosen.Add(affix);
            if (group == ContentKeys.AffixStat)
            {
                used.Add(stat);
                AddStat(item, stat, affix.amount);
                suffixAffix = affix;
            }
            else
            {
                used.Add(group);
                if (group == ContentKeys.AffixEffect) item.effect_key = affix.effect_key;
                else if (group == ContentKeys.AffixPattern) item.weapon_pattern = affix.shot_pattern;
            }
            remaining -= (int)cost;
        }

        item.name = Name(template.name, chosen, suffixAffix);
        item.level = Rarity(pointsAvailable, template.level);
        return item;
    }

    /// <summary>Fills <see cref="testOutput"/> with the names of 25 items of budget 1 on floor 1, one per line.</summary>
    public void TESTGENERATION()
    {
        var text = new StringBuilder();
        for (int i = 0; i < TestItemCount; i++) text.Append(GenerateItem(1, 1)?.name).Append('\n');
        testOutput = text.ToString();
    }

    static bool IsLootGroup(string? group) => group is ContentKeys.GroupWeapon or ContentKeys.GroupArmor;

    /// <summary>Optional-number sum: an absent side leaves the item's number absent.</summary>
    static void AddStat(ItemsVO item, string stat, float? amount)
    {
        switch (stat)
        {
            case ContentKeys.StatHp: item.defense += amount; break;
            case ContentKeys.StatDamage: item.attack += amount; break;
            case ContentKeys.StatAttackSpeed: item.attack_speed += amount; break;
            case ContentKeys.StatCrit: item.crit_chance += amount; break;
            case ContentKeys.StatEvade: item.evade += amount; break;
        }
    }

    /// <summary>Every chosen affix but the suffix one gives a prefix, in choice order; the suffix affix names the end.</summary>
    static string Name(string? baseName, List<LOOT_DEFINITION_VO> chosen, LOOT_DEFINITION_VO? suffixAffix)
    {
        var name = new StringBuilder();
        foreach (var affix in chosen)
            if (affix != suffixAffix) name.Append(affix.prefix).Append(' ');
        name.Append(baseName);
        if (suffixAffix != null) name.Append(' ').Append(suffixAffix.suffix);
        return name.ToString();
    }

    static float? Rarity(int budget, float? templateLevel) => budget switch
    {
        >= 10 => 3,
        >= 7 => 2,
        >= 5 => 1,
        >= 1 => 0,
        _ => templateLevel,
    };
}
