namespace Hollowdeep;

/// <summary>The group of a wall section; the rules of a <see cref="WallController"/> name groups by these names.</summary>
public enum GroupKey
{
    RED = 0,
    GREEN = 1,
    BLUE = 2,
    TRAPS = 3,
}
