/*
 * Picks a closed-form test from the kinds of the two shapes, keeping no state. Overlaps only
 * answers yes or no, and TriggerTracker uses it to decide trigger contacts. Penetration also
 * yields the push-out and is stricter: shapes that merely touch give false with a zero normal and
 * depth, except a zero-radius circle on a box edge.
 */
namespace Hollowdeep.Engine;

/// <summary>
/// Pure overlap tests between two shapes. Touching counts as overlapping. <see cref="Penetration"/> gives the
/// smallest move that takes <c>a</c> out of <c>b</c>: a unit normal pointing from b towards a, and a depth.
/// </summary>
internal static class ShapeOverlap
{
    public static bool Overlaps(in Shape a, in Shape b)
    {
        if (a.kind == ShapeKind.Circle)
        {
            if (b.kind == ShapeKind.Circle)
            {
                float r = a.radius + b.radius;
                return Vector2.DistanceSquared(a.center, b.center) <= r * r;
            }
            return CircleTouchesBox(a.center, a.radius, b);
        }
        // Overlap is symmetric, so swapping the arguments needs no correction here, unlike in
        // Penetration.
        if (b.kind == ShapeKind.Circle) return CircleTouchesBox(b.center, b.radius, a);
        return a.bounds.Intersects(b.bounds);
    }

    public static bool Penetration(in Shape a, in Shape b, out Vector2 normal, out float depth)
    {
        if (a.kind == ShapeKind.Circle)
        {
            return b.kind == ShapeKind.Circle
                ? CircleOutOfCircle(a.center, a.radius, b.center, b.radius, out normal, out depth)
                : CircleOutOfBox(a.center, a.radius, b, out normal, out depth);
        }
        if (b.kind == ShapeKind.Circle)
        {
            bool hit = CircleOutOfBox(b.center, b.radius, a, out normal, out depth);
            // The helper pushed b out of a, so its normal points from a to b and must be flipped.
            normal = -normal;
            return hit;
        }
        return BoxOutOfBox(a, b, out normal, out depth);
    }

    /// <summary>
    /// Clamping gives the box point nearest the centre. A centre inside clamps to itself, so even
    /// radius 0 passes, as point queries need.
    /// </summary>
    static bool CircleTouchesBox(Vector2 center, float radius, in Shape box) =>
        Vector2.DistanceSquared(center, Vector2.Clamp(center, box.min, box.max)) <= radius * radius;

    static bool CircleOutOfCircle(Vector2 ca, float ra, Vector2 cb, float rb, out Vector2 normal, out float depth)
    {
        var d = ca - cb;
        float r = ra + rb;
        float distanceSquared = d.LengthSquared();
        if (distanceSquared >= r * r)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        float distance = MathF.Sqrt(distanceSquared);
        // Nearly coincident centres give no usable direction, so up is chosen to avoid dividing by
        // almost zero.
        normal = distance > 1e-6f ? d / distance : Vector2.UnitY;
        depth = r - distance;
        return true;
    }

    static bool CircleOutOfBox(Vector2 center, float radius, in Shape box, out Vector2 normal, out float depth)
    {
        var closest = Vector2.Clamp(center, box.min, box.max);
        var d = center - closest;
        float distanceSquared = d.LengthSquared();
        // Zero means clamping left the centre where it was, inside or on the edge, so no direction
        // can be taken from d.
        if (distanceSquared > 0f)
        {
            if (distanceSquared >= radius * radius)
            {
                normal = default;
                depth = 0f;
                return false;
            }
            float distance = MathF.Sqrt(distanceSquared);
            normal = d / distance;
            depth = radius - distance;
            return true;
        }
        // The centre is inside the box: leave through the nearest face.
        var min = box.min;
        var max = box.max;
        float left = center.X - min.X, right = max.X - center.X, down = center.Y - min.Y, up = max.Y - center.Y;
        float best = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        // Exact comparison works because best is one of these four values; ties resolve as up,
        // down, right, left.
        normal = best == up ? Vector2.UnitY : best == down ? -Vector2.UnitY : best == right ? Vector2.UnitX : -Vector2.UnitX;
        // The centre must reach the face, then clear it by the radius: 0.2 below the top with
        // radius 0.5 gives 0.7.
        depth = best + radius;
        return true;
    }

    static bool BoxOutOfBox(in Shape a, in Shape b, out Vector2 normal, out float depth)
    {
        var d = a.center - b.center;
        // Half widths 1 and 0.5 with centres 1.2 apart overlap by 0.3; zero or less means
        // separated on that axis.
        float overlapX = a.half.X + b.half.X - MathF.Abs(d.X);
        float overlapY = a.half.Y + b.half.Y - MathF.Abs(d.Y);
        if (overlapX <= 0f || overlapY <= 0f)
        {
            normal = default;
            depth = 0f;
            return false;
        }
        // The shallower axis is the shorter way out; equal overlaps go to Y.
        if (overlapX < overlapY)
        {
            normal = new Vector2(d.X < 0f ? -1f : 1f, 0f);
            depth = overlapX;
        }
        else
        {
            normal = new Vector2(0f, d.Y < 0f ? -1f : 1f);
            depth = overlapY;
        }
        return true;
    }
}
