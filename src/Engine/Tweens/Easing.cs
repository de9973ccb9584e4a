/*
 * Turns linear progress into eased progress without keeping state. Evaluate settles both ends
 * first and then picks a formula. Most Out curves are their In curve mirrored as 1 - In(1 - t),
 * and InOut curves squeeze the two into half the time and half the height each.
 */
namespace Hollowdeep.Engine;

/// <summary>Pure easing curves: progress t in 0..1 to eased progress, 0 at t = 0 and 1 at t = 1 (Back and Elastic overshoot in between).</summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    /// <summary>
    /// InOut halves the curve's height, so a larger value is needed to keep the dip at about 0.1,
    /// as in InBack.
    /// </summary>
    const float InOutBackOvershoot = BackOvershoot * 1.525f;
    const float ElasticPeriod = 0.3f;
    const float HalfPi = MathF.PI / 2f;

    /// <summary>The eased progress; t is clamped to 0..1 and both ends are exact.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        // Needed for exact ends: InExpo at 0 would otherwise give 2^-10, about 0.001.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - Cube(1f - t) * (1f - t),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f),
            Ease.InBack => InBack(t, BackOvershoot),
            Ease.OutBack => 1f - InBack(1f - t, BackOvershoot),
            Ease.InOutBack => t < 0.5f ? 0.5f * InBack(2f * t, InOutBackOvershoot) : 1f - 0.5f * InBack(2f - 2f * t, InOutBackOvershoot),
            Ease.InElastic => InElastic(t),
            Ease.OutElastic => 1f - InElastic(1f - t),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f + 0.5f * OutBounce(2f * t - 1f),
            _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, null),
        };
    }

    static float Cube(float x) => x * x * x;

    /// <summary>
    /// Below zero while t &lt; s / (s + 1), about 0.63 for BackOvershoot, and exactly 1 at t = 1.
    /// </summary>
    static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    static float InElastic(float t)
    {
        float u = t - 1f;
        // The quarter-period shift makes the sine -1 at u = 0, so the wave ends on 1 as its
        // amplitude grows.
        return -MathF.Pow(2f, 10f * u) * MathF.Sin((u - ElasticPeriod / 4f) * (2f * MathF.PI) / ElasticPeriod);
    }

    /// <summary>
    /// Four parabolas that meet at 1. As k equals d squared, the first reaches 1 at t = 1/d; each
    /// later one is centred on its own stretch and lifted, so its edges touch 1 too, as in 0.25 +
    /// 0.75 for the second.
    /// </summary>
    static float OutBounce(float t)
    {
        const float k = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d) return k * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return k * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return k * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return k * t * t + 0.984375f;
    }
}
