namespace Hollowdeep;

/// <summary>A map record of the design data; carried, not read.</summary>
public class MAPS_VO
{
    public float? index;
    public string? name;
    public string? drop_list;
    public string? map_key;
    public string? enter_text;
    public string? win_text;
    public float? lighting_level;
    public bool? show_torches;
    public string? sprite_sheet;
    public float? tree_sprite_index;
    public float? block_sprite_index;
}
