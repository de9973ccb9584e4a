namespace Hollowdeep;

/// <summary>A boss's main state: a pause at its arrival, then wandering and attacking in turn until it dies.</summary>
public enum BossState
{
    INTRODUCTION = 0,
    WANDER = 1,
    ATTACK = 2,
    DIE = 3,
}
