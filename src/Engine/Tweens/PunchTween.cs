namespace Hollowdeep.Engine;

/// <summary>
/// A punch: the value swings out by the punch vector, back past the start by elasticity × that, out again, and so on,
/// each swing smaller than the one before, ending at the start. Vibrato is swings per second (at least two in all).
/// </summary>
internal sealed class PunchTween : OffsetTween
{
    readonly Vector3 punch;
    readonly int swings;
    readonly float elasticity;

    internal PunchTween(Transform transform, TransformPart part, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(transform, part, duration, snapping: false)
    {
        this.punch = punch;
        this.elasticity = Mathf.Clamp01(elasticity);
        swings = Segments(vibrato, duration);
    }

    private protected override Vector3 Offset(float progress)
    {
        float x = progress * swings;
        int swing = Math.Min((int)x, swings - 1);
        float amplitude = 1f - (float)swing / swings;
        if ((swing & 1) == 1) amplitude *= -elasticity;
        return punch * (amplitude * MathF.Sin(MathF.PI * (x - swing)));
    }
}
