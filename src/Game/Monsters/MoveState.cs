namespace Hollowdeep;

/// <summary>The wander component's phases: picking a place, then walking to it.</summary>
public enum MoveState
{
    FIND_WANDER_PLACE = 0,
    DO_WANDER = 1,
}
