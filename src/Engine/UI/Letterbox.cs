namespace Hollowdeep.Engine;

/// <summary>
/// Where the 540 × 960 picture (the world, and the canvas over it) sits in a window of any size: as large as fits,
/// centred, black bars around. A scale that is within a tenth of a whole number snaps down to it, so pixels stay
/// even. The window's drawing and the canvas's point mapping both read it, so a click lands on what is drawn.
/// </summary>
public static class Letterbox
{
    public const int Width = 540;
    public const int Height = 960;

    /// <summary>The picture's rectangle in window pixels (x right, y down from the window's top-left).</summary>
    public static UIRect Fit(float windowWidth, float windowHeight)
    {
        float scale = MathF.Min(windowWidth / Width, windowHeight / Height);
        float whole = MathF.Floor(scale);
        if (whole >= 1f && whole / scale >= 0.9f) scale = whole;
        float w = Width * scale, h = Height * scale;
        return new UIRect(MathF.Floor((windowWidth - w) * 0.5f), MathF.Floor((windowHeight - h) * 0.5f), w, h);
    }
}
