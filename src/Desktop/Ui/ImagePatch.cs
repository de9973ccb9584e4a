using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// A piece of an image: where it goes in the element's own space (y up) and what it shows of the texture
/// (texture pixels, y down from the top-left), the bottom of the one matching the bottom of the other.
/// </summary>
internal readonly record struct ImagePatch(UIRect dest, Rectangle source)
{
    public bool isEmpty => dest.width <= 0f || dest.height <= 0f;

    /// <summary>The part of the patch inside a rectangle, showing the matching part of the source.</summary>
    public ImagePatch ClipTo(UIRect clip)
    {
        var cut = dest.Intersect(clip);
        if (cut.width <= 0f || cut.height <= 0f || dest.width <= 0f || dest.height <= 0f) return new ImagePatch(cut, default);
        float left = (cut.x - dest.x) / dest.width, right = (cut.xMax - dest.x) / dest.width;
        float bottom = (cut.y - dest.y) / dest.height, top = (cut.yMax - dest.y) / dest.height;
        var s = source;
        return new ImagePatch(cut, new Rectangle(
            s.X + s.Width * left, s.Y + s.Height * (1f - top), s.Width * (right - left), s.Height * (top - bottom)));
    }

    /// <summary>The texture point shown at a point of the element's space.</summary>
    public Vector2 SourceAt(Vector2 point)
    {
        float u = dest.width > 0f ? (point.X - dest.x) / dest.width : 0f;
        float v = dest.height > 0f ? (point.Y - dest.y) / dest.height : 0f;
        return new Vector2(source.X + source.Width * u, source.Y + source.Height * (1f - v));
    }
}
