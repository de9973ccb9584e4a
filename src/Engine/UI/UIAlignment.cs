namespace Hollowdeep.Engine;

/// <summary>Where text sits in a label, or a layout's children in their container. Row-major: top row first, left to right.</summary>
public enum UIAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
