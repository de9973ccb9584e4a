namespace Hollowdeep;

/// <summary>A synergy record of the design data: a bonus earned by follower traits.</summary>
public class SYNERGIES_VO
{
    public string? key;
    public string? name;
    public string? description;
    public string? requirements;
    public string? effect;
    public float? sprite_index;
    public bool? is_active;
    public float? cooldown;
}
