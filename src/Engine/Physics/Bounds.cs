namespace Hollowdeep.Engine;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly struct Bounds
{
    public Bounds(Vector2 min, Vector2 max)
    {
        this.min = min;
        this.max = max;
    }

    public Vector2 min { get; }

    public Vector2 max { get; }

    public Vector2 center => (min + max) * 0.5f;

    public Vector2 size => max - min;

    public Vector2 extents => (max - min) * 0.5f;

    /// <summary>True when the point is inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y;

    /// <summary>True when the two rectangles overlap or touch.</summary>
    public bool Intersects(Bounds other) => min.X <= other.max.X && other.min.X <= max.X && min.Y <= other.max.Y && other.min.Y <= max.Y;

    public Bounds Encapsulate(Bounds other) => new(Vector2.Min(min, other.min), Vector2.Max(max, other.max));

    public Bounds Expand(float amount) => new(min - new Vector2(amount), max + new Vector2(amount));

    public override string ToString() => $"Bounds({min}, {max})";
}
