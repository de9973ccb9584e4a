namespace Hollowdeep.Engine;

/// <summary>
/// A shake: the value jumps between random offsets within the strength (per axis), vibrato times per second (at
/// least twice in all), and back to the start at the end. Each offset points roughly opposite the one before:
/// randomness (0..180 degrees) is how far its direction in the x-y plane may turn from straight back. With fadeOut
/// the offsets shrink linearly to nothing. The offsets are drawn when the shake is made.
/// </summary>
internal sealed class ShakeTween : OffsetTween
{
    readonly Vector3[] points;

    internal ShakeTween(Transform transform, TransformPart part, float duration, Vector3 strength, int vibrato,
        float randomness, bool snapping, bool fadeOut, RandomSource random)
        : base(transform, part, duration, snapping)
    {
        int n = Segments(vibrato, duration);
        randomness = Math.Clamp(randomness, 0f, 180f);
        points = new Vector3[n];
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < n - 1; i++)
        {
            if (i > 0) angle += 180f + random.Range(-randomness, randomness);
            float size = fadeOut ? (float)(n - 1 - i) / (n - 1) : 1f;
            float radians = angle * Mathf.Deg2Rad;
            var direction = new Vector3(MathF.Cos(radians), MathF.Sin(radians), random.Range(-1f, 1f));
            points[i] = direction * strength * size;
        }
    }

    private protected override Vector3 Offset(float progress)
    {
        float x = progress * points.Length;
        int i = Math.Min((int)x, points.Length - 1);
        var from = i == 0 ? Vector3.Zero : points[i - 1];
        return Vector3.Lerp(from, points[i], x - i);
    }
}
