using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// Cuts a framed sprite into nine patches: corners kept at their size, edges stretched along their length, the
/// middle stretched both ways. Where the rect is smaller than two borders, the borders shrink to share it.
/// </summary>
internal static class NineSlice
{
    public const int MaxPatches = 9;

    /// <summary>Fills <paramref name="into"/> (room for nine) with the non-empty patches, bottom row first, and returns how many.</summary>
    /// <param name="dest">The image rect in the element's space (y up).</param>
    /// <param name="source">The sprite in its texture (pixels, y down).</param>
    /// <param name="border">Sprite pixels of frame on each side.</param>
    /// <param name="borderSize">How large one sprite pixel of the frame is drawn, in the element's units.</param>
    public static int Cut(UIRect dest, Rectangle source, int border, float borderSize, Span<ImagePatch> into)
    {
        float b = Math.Clamp(border, 0, (int)MathF.Min(source.Width, source.Height) / 2);
        float bx = MathF.Min(b * borderSize, dest.width * 0.5f);
        float by = MathF.Min(b * borderSize, dest.height * 0.5f);
        Span<float> xs = [dest.x, dest.x + bx, dest.xMax - bx, dest.xMax];
        Span<float> ys = [dest.y, dest.y + by, dest.yMax - by, dest.yMax];
        Span<float> us = [source.X, source.X + b, source.X + source.Width - b, source.X + source.Width];
        // Texture rows run downwards: the bottom row of the rect is the last row of the sprite.
        Span<float> vs = [source.Y + source.Height, source.Y + source.Height - b, source.Y + b, source.Y];
        int count = 0;
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var rect = UIRect.MinMax(new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                if (rect.width <= 0f || rect.height <= 0f) continue;
                var texture = new Rectangle(us[column], vs[row + 1], us[column + 1] - us[column], vs[row] - vs[row + 1]);
                into[count++] = new ImagePatch(rect, texture);
            }
        }
        return count;
    }
}
