namespace Hollowdeep;

/// <summary>A follower ability record of the design data; carried, not read.</summary>
public class FOLLOWERS_ABILITIES_VO
{
    public string? ability_key;
    public string? name;
    public string? description;
    public float? cost;
    public float? type;
    public float? effectAmount;
    public float? effectDamage;
    public float? effectDuration;
    public float? effectBuff;
    public string? damageType;
}
