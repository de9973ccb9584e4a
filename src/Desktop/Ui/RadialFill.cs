using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// The pie slice of a rectangle that a radial fill shows: rays from the centre, cut by the rectangle's edges (not a
/// circle, so a full sweep covers the whole rectangle). The outline is the arc's points on the edge, in sweep order,
/// with the corners the sweep passes; a fan from the centre over it covers the slice.
/// </summary>
internal static class RadialFill
{
    /// <summary>The start, the four corners and the end.</summary>
    public const int MaxPoints = 6;

    /// <summary>Fills <paramref name="outline"/> (room for <see cref="MaxPoints"/>) and returns how many points it holds.</summary>
    public static int Outline(UIRect rect, float startDegrees, float sweepDegrees, Span<Vector2> outline)
    {
        sweepDegrees = Math.Clamp(sweepDegrees, -360f, 360f);
        if (MathF.Abs(sweepDegrees) < 1e-3f || rect.width <= 0f || rect.height <= 0f) return 0;
        var centre = rect.center;
        var half = rect.size * 0.5f;
        int count = 0;
        outline[count++] = Edge(centre, half, startDegrees);
        // The corners lie at these angles from the centre; the sweep passes those strictly between its ends.
        float cornerAngle = MathF.Atan2(half.Y, half.X) * Mathf.Rad2Deg;
        Span<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        float direction = MathF.Sign(sweepDegrees), length = MathF.Abs(sweepDegrees);
        // Walk the corners in sweep order from the start.
        Span<float> ahead = stackalloc float[4];
        for (int k = 0; k < 4; k++)
        {
            float d = direction > 0f ? corners[k] - startDegrees : startDegrees - corners[k];
            ahead[k] = Mathf.Repeat(d, 360f);
        }
        ahead.Sort();
        for (int k = 0; k < 4; k++)
        {
            if (ahead[k] <= 1e-3f || ahead[k] >= length - 1e-3f) continue;
            outline[count++] = Edge(centre, half, startDegrees + direction * ahead[k]);
        }
        outline[count++] = Edge(centre, half, startDegrees + sweepDegrees);
        return count;
    }

    /// <summary>Where the ray from the centre at an angle meets the rectangle's edge.</summary>
    static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        float radians = degrees * Mathf.Deg2Rad;
        var d = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float reach = MathF.Min(
            MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.PositiveInfinity,
            MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.PositiveInfinity);
        return centre + d * reach;
    }
}
