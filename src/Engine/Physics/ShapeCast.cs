namespace Hollowdeep.Engine;

/// <summary>
/// Pure sweep tests: a circle of <c>radius</c> (0 for a ray) moved from <c>origin</c> along the unit vector
/// <c>direction</c> for at most <c>maxDistance</c>, against one shape. The hit reports the distance travelled,
/// the surface normal and the contact point on the shape. A sweep that starts overlapping the shape hits at
/// distance 0 with the normal facing back along the direction; a sweep that starts exactly on the surface hits
/// at 0 only when it moves inwards.
/// </summary>
internal static class ShapeCast
{
    const float Tolerance = 1e-6f;

    public static bool Cast(in Shape shape, Vector2 origin, float radius, Vector2 direction, float maxDistance,
        out float distance, out Vector2 normal, out Vector2 point)
    {
        if (StartsInside(shape, origin, radius))
        {
            distance = 0f;
            normal = -direction;
            point = shape.ClosestPoint(origin);
            return true;
        }
        bool hit = shape.kind == ShapeKind.Circle
            ? CastCircle(shape.center, shape.radius + radius, origin, direction, out distance, out normal)
            : CastBox(shape, origin, radius, direction, out distance, out normal);
        if (!hit || distance > maxDistance)
        {
            distance = 0f;
            normal = default;
            point = default;
            return false;
        }
        point = origin + direction * distance - normal * radius;
        return true;
    }

    static bool StartsInside(in Shape shape, Vector2 origin, float radius)
    {
        if (shape.kind == ShapeKind.Circle)
        {
            float r = shape.radius + radius;
            return Vector2.DistanceSquared(origin, shape.center) < r * r;
        }
        var min = shape.min;
        var max = shape.max;
        if (origin.X > min.X && origin.X < max.X && origin.Y > min.Y && origin.Y < max.Y) return true;
        return radius > 0f && Vector2.DistanceSquared(origin, Vector2.Clamp(origin, min, max)) < radius * radius;
    }

    // The origin is known to be outside or on the circle.
    static bool CastCircle(Vector2 center, float r, Vector2 origin, Vector2 direction, out float distance, out Vector2 normal)
    {
        var m = origin - center;
        float b = Vector2.Dot(m, direction);
        float c = m.LengthSquared() - r * r;
        float discriminant = b * b - c;
        if (b >= 0f || discriminant < 0f || r <= 0f)
        {
            distance = 0f;
            normal = default;
            return false;
        }
        distance = MathF.Max(-b - MathF.Sqrt(discriminant), 0f);
        normal = Vector2.Normalize(m + direction * distance);
        return true;
    }

    // Slabs against the box grown by the radius; an entry in a corner square is settled against the corner's circle.
    static bool CastBox(in Shape box, Vector2 origin, float radius, Vector2 direction, out float distance, out Vector2 normal)
    {
        distance = 0f;
        normal = default;
        var min = box.min - new Vector2(radius);
        var max = box.max + new Vector2(radius);
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        bool enterOnX = false;
        if (!Slab(origin.X, direction.X, min.X, max.X, ref enter, ref exit, ref enterOnX, onX: true)) return false;
        if (!Slab(origin.Y, direction.Y, min.Y, max.Y, ref enter, ref exit, ref enterOnX, onX: false)) return false;
        if (exit <= 0f || enter > exit) return false;

        var entry = origin + direction * MathF.Max(enter, 0f);
        bool beyondX = entry.X < box.min.X || entry.X > box.max.X;
        bool beyondY = entry.Y < box.min.Y || entry.Y > box.max.Y;
        if (radius > 0f && beyondX && beyondY)
        {
            var corner = new Vector2(entry.X < box.min.X ? box.min.X : box.max.X, entry.Y < box.min.Y ? box.min.Y : box.max.Y);
            return CastCircle(corner, radius, origin, direction, out distance, out normal);
        }
        if (enter < -Tolerance) return false;
        distance = MathF.Max(enter, 0f);
        normal = enterOnX ? new Vector2(direction.X > 0f ? -1f : 1f, 0f) : new Vector2(0f, direction.Y > 0f ? -1f : 1f);
        return true;
    }

    static bool Slab(float origin, float direction, float min, float max, ref float enter, ref float exit, ref bool enterOnX, bool onX)
    {
        if (MathF.Abs(direction) < 1e-12f) return origin >= min && origin <= max;
        float t1 = (min - origin) / direction;
        float t2 = (max - origin) / direction;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > enter)
        {
            enter = t1;
            enterOnX = onX;
        }
        if (t2 < exit) exit = t2;
        return true;
    }
}
