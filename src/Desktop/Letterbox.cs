using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>
/// Where the 540 × 960 picture goes in a window of any size: as large as fits, centred, black bars around.
/// A scale that is within a tenth of a whole number snaps down to it, so pixels stay even.
/// </summary>
internal static class Letterbox
{
    public const int Width = 540;
    public const int Height = 960;

    public static Rectangle Fit(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)Width, windowHeight / (float)Height);
        float whole = MathF.Floor(scale);
        if (whole >= 1f && whole / scale >= 0.9f) scale = whole;
        float w = Width * scale, h = Height * scale;
        return new Rectangle(MathF.Floor((windowWidth - w) * 0.5f), MathF.Floor((windowHeight - h) * 0.5f), w, h);
    }
}
