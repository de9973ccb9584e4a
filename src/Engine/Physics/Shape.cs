namespace Hollowdeep.Engine;

/// <summary>
/// A collider's shape in world units: a circle (centre, radius) or an axis-aligned box (centre, half size).
/// For a circle <see cref="half"/> is (radius, radius), so <see cref="bounds"/> serves both kinds.
/// </summary>
internal readonly struct Shape
{
    Shape(ShapeKind kind, Vector2 center, Vector2 half)
    {
        this.kind = kind;
        this.center = center;
        this.half = half;
    }

    public ShapeKind kind { get; }

    public Vector2 center { get; }

    public Vector2 half { get; }

    public float radius => half.X;

    public Vector2 min => center - half;

    public Vector2 max => center + half;

    public Bounds bounds => new(center - half, center + half);

    /// <summary>How far the shape can move in one go without its centre passing through a thin wall.</summary>
    public float thickness => MathF.Max(MathF.Min(half.X, half.Y), 0.01f);

    public static Shape Circle(Vector2 center, float radius) => new(ShapeKind.Circle, center, new Vector2(MathF.Abs(radius)));

    public static Shape Box(Vector2 center, Vector2 size) => new(ShapeKind.Box, center, Vector2.Abs(size) * 0.5f);

    public Shape Moved(Vector2 delta) => new(kind, center + delta, half);

    /// <summary>The point of the shape nearest to <paramref name="point"/>: the point itself when it is inside.</summary>
    public Vector2 ClosestPoint(Vector2 point)
    {
        if (kind == ShapeKind.Box) return Vector2.Clamp(point, min, max);
        var d = point - center;
        float lengthSquared = d.LengthSquared();
        if (lengthSquared <= radius * radius) return point;
        return center + d * (radius / MathF.Sqrt(lengthSquared));
    }

    /// <summary>True when the point is inside or on the edge.</summary>
    public bool Contains(Vector2 point)
    {
        if (kind == ShapeKind.Box) return bounds.Contains(point);
        return Vector2.DistanceSquared(point, center) <= radius * radius;
    }
}
