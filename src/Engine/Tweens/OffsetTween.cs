namespace Hollowdeep.Engine;

/// <summary>
/// Moves a local value of a transform around the value it finds at its start, by an offset that is zero at both
/// ends; at the end it puts back exactly what it found. Its ease reshapes time (default Linear).
/// </summary>
internal abstract class OffsetTween : Tween
{
    readonly Transform transform;
    readonly TransformPart part;
    readonly bool snapping;
    Vector3 start;
    Quaternion startRotation;

    private protected OffsetTween(Transform transform, TransformPart part, float duration, bool snapping)
        : base(duration)
    {
        this.transform = transform;
        this.part = part;
        this.snapping = snapping;
        SetTarget(transform);
        SetEase(Ease.Linear);
    }

    /// <summary>The number of segments of a pattern: vibrato per second, at least two.</summary>
    private protected static int Segments(int vibrato, float duration) => Math.Max(2, (int)(vibrato * duration + 1e-4f));

    /// <summary>The offset at a progress strictly between 0 and 1.</summary>
    private protected abstract Vector3 Offset(float progress);

    private protected override void Startup()
    {
        start = part switch
        {
            TransformPart.Position => transform.localPosition,
            TransformPart.Scale => transform.localScale,
            _ => transform.localEulerAngles,
        };
        startRotation = transform.localRotation;
    }

    private protected override void Render(int loop, float progress)
    {
        float t = Easing.Evaluate(ease, progress);
        if (t <= 0f || t >= 1f)
        {
            if (part == TransformPart.Rotation) transform.localRotation = startRotation;
            else Set(start);
            return;
        }
        var value = start + Offset(t);
        if (snapping) value = new Vector3(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
        Set(value);
    }

    void Set(Vector3 value)
    {
        switch (part)
        {
            case TransformPart.Position: transform.localPosition = value; break;
            case TransformPart.Scale: transform.localScale = value; break;
            default: transform.localRotation = Rotation.Euler(value); break;
        }
    }
}
