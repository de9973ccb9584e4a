namespace Hollowdeep;

/// <summary>The two phases of a jumping monster or a fly: tracking the hero, then dashing at the locked spot.</summary>
public enum MonsterState
{
    FIND_TARGET = 0,
    DASH_TO_TARGET = 1,
}
