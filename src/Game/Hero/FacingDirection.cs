namespace Hollowdeep;

/// <summary>The way the hero's sprite faces.</summary>
public enum FacingDirection
{
    UP = 0,
    DOWN = 1,
    LEFT = 2,
    RIGHT = 3,
}
