namespace Hollowdeep;

/// <summary>An element record of the design data; carried, not read.</summary>
public class ELEMENTS_VO
{
    public string? key;
    public string? name;
    public string? description;
    public float? damage_tier_1;
    public float? damage_tier_2;
    public float? damage_tier_3;
    public float? effect_tier_1;
    public float? effect_tier_2;
    public float? effect_tier3;
}
