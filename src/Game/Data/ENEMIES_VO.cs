/*
 * Holds one monster kind as plain nullable fields, so a value the document leaves out stays null
 * and can be told apart from a written zero or false; nothing here checks a range or fills in a
 * default.
 */
namespace Hollowdeep;

/// <summary>A monster kind of the design data; the floor spawner seeds monsters from it.</summary>
public class ENEMIES_VO
{
    public string? name;
    public string? key;
    public string? description;
    public float? max_hp;
    public float? move_speed;
    public float? damage;
    public bool? kill_me_on_touch;
    public float? scale;
    public string? sprite_sheet;
    public float? sprite_index;
    public float? frame_count;
    public float? min_level;
    public float? max_level;
    public float? min_area;
    public float? monster_point_cost;
    /// <summary>
    /// Matched by word against the movement keys in ContentKeys, such as SEEK_PLAYER; the field
    /// itself takes any string, so a misspelt word is not caught here.
    /// </summary>
    public string? behavior_type;
    public string? bullet_type_key;
    public bool? can_shoot;
    public string? bullet_prefab;
    public bool? bullet_bounce;
    public bool? bullet_passthrough_walls;
    public float? bullet_burst_time_gap;
    public float? bullet_burst_amount;
    public string? bullet_pattern;
    public float? bullet_fly_speed;
    public float? bullet_reload_time;
    public float? bullet_damage;
    public string? spawn_prefab_on_death;
    public float? spawn_on_death_count;
    public string? spawn_monster_key_on_death;
    public string? spawns_prefabs;
    public float? spawn_rate;
    public float? gold;
    public float? xp;
    public string? bullet_pattern_index;
}
