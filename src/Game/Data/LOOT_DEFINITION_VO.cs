namespace Hollowdeep;

/// <summary>An affix that the loot generator may roll onto a generated item.</summary>
public class LOOT_DEFINITION_VO
{
    public string? key;
    public string? prefix;
    public string? suffix;
    public string? stat_modified;
    public float? amount;
    public string? shot_pattern;
    public string? effect_key;
    public float? point_cost;
    public string? item_groups;
    public string? effect_group;
}
