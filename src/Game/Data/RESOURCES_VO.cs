namespace Hollowdeep;

/// <summary>A crafting resource record of the design data.</summary>
public class RESOURCES_VO
{
    public string? name;
    public string? description;
    public string? key;
    public float? tier;
    public string? item_group;
    public float? sprite_index;
}
