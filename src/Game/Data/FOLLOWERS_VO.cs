/*
 * Plain nullable values that FollowersVO inherits and turns into shop values, reading a missing
 * cost or sprite_index as 0 and cutting fractions off.
 */
namespace Hollowdeep;

/// <summary>A hireable follower record of the design data.</summary>
public class FOLLOWERS_VO
{
    public string? name;
    public string? description;
    public string? key;
    /// <summary>
    /// Also the inline sprite's name in GetNameWithTrait.
    /// </summary>
    public string? trait;
    public string? rarity;
    public float? cost;
    public float? mana;
    public float? mana_regen;
    public float? mana_regen_per_hit;
    public float? attack_speed;
    public float? max_attack_speed;
    public float? dmg_per_shot;
    public string? ability_key;
    public string? sprite_sheet;
    public float? sprite_index;
    public float? frame_count;
}
