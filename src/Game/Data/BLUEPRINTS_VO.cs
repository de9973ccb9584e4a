namespace Hollowdeep;

/// <summary>A crafting blueprint record of the design data; carried, not read.</summary>
public class BLUEPRINTS_VO
{
    public string? key;
    public string? name;
    public string? description;
    public string? rarity;
    public string? drop_map_key;
    public string? component_1;
    public float? amount_1;
    public string? component_2;
    public float? amount_2;
    public string? component_3;
    public float? amount_3;
}
