namespace Hollowdeep;

/// <summary>One step of the experience curve; records are addressed by position.</summary>
public class LEVEL_DEF_VO
{
    public float? level;
    public float? next_level_xp;
    public float? monster_count;
}
