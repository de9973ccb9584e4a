namespace Hollowdeep;

/// <summary>The hero's phase, from the title screen to death.</summary>
public enum LevelState
{
    WAITING_TO_START = 0,
    COMBAT = 1,
    TOWN = 2,
    LEVEL_UP = 3,
    TRANSITION = 4,
    DEAD = 5,
}
