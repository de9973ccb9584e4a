namespace Hollowdeep.Desktop;

/// <summary>
/// Places rectangles in a fixed area shelf by shelf: left to right along the current shelf, a new shelf under the
/// tallest so far when a rectangle does not fit beside the last. Each keeps a gap from its neighbours, so point
/// sampling at a rectangle's edge never reads another.
/// </summary>
internal sealed class AtlasPacker
{
    public const int Gap = 2;

    readonly int width;
    readonly int height;
    int x;
    int y;
    int shelfHeight;

    public AtlasPacker(int width, int height)
    {
        this.width = width;
        this.height = height;
    }

    /// <summary>Where a rectangle of this size goes (its top-left corner), or false when the area has no room for it.</summary>
    public bool TryPlace(int w, int h, out int left, out int top)
    {
        left = top = 0;
        if (w <= 0 || h <= 0 || w > width || h > height) return false;
        if (x + w > width)
        {
            y += shelfHeight + Gap;
            x = 0;
            shelfHeight = 0;
        }
        if (y + h > height) return false;
        left = x;
        top = y;
        x += w + Gap;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }
}
