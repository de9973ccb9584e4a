namespace Hollowdeep.Engine;

/// <summary>An axis-aligned rectangle in UI pixels, y up: (x, y) is the bottom-left corner.</summary>
public readonly record struct UIRect(float x, float y, float width, float height)
{
    public float xMax => x + width;

    public float yMax => y + height;

    public Vector2 min => new(x, y);

    public Vector2 max => new(x + width, y + height);

    public Vector2 size => new(width, height);

    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    public static UIRect MinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>Bottom and left edges belong to the rectangle, top and right edges do not.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>The overlap of two rectangles (zero-sized when they do not overlap).</summary>
    public UIRect Intersect(UIRect other)
    {
        var lo = Vector2.Max(min, other.min);
        var hi = Vector2.Max(lo, Vector2.Min(max, other.max));
        return MinMax(lo, hi);
    }

    /// <summary>The bounds of this rectangle after a transform (scale, rotation, translation).</summary>
    public UIRect Transformed(Matrix3x2 matrix)
    {
        var a = Vector2.Transform(new Vector2(x, y), matrix);
        var b = Vector2.Transform(new Vector2(x + width, y), matrix);
        var c = Vector2.Transform(new Vector2(x, y + height), matrix);
        var d = Vector2.Transform(new Vector2(x + width, y + height), matrix);
        return MinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }
}
