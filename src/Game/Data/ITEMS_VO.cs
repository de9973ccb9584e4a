/*
 * Plain nullable values that ItemsVO inherits; a new field must be added by hand to
 * HasSameContent, or items differing only in it count as the same.
 */
namespace Hollowdeep;

/// <summary>An item record of the design data: equipment or a usable item.</summary>
public class ITEMS_VO
{
    public string? key;
    public string? name;
    public string? description;
    public float? level;
    public float? attack;
    public float? defense;
    public float? crit_chance;
    public float? attack_speed;
    public string? effect_key;
    public string? weapon_pattern;
    public float? proc_chance;
    public string? damage_type;
    public float? evade;
    public bool? droppable;
    public float? drop_floor;
    public float? drop_chance;
    /// <summary>
    /// Null counts as false: only true makes GetQuantity answer the count held.
    /// </summary>
    public bool? consumable;
    public float? gold;
    public string? spritesheet;
    public float? sprite_index;
    public string? item_group;
    public string? item_type;
    public string? bullet_type;
}
