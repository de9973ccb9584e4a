namespace Hollowdeep;

/// <summary>An interface image that pulses in size: up to the big scale over a second, down to the small one over the next, and again.</summary>
public class SpriteScaleAuto : Behaviour
{
    const float PulseSeconds = 1f;

    public UIImage? sprite;
    public float scaleAmountBig;
    public float scaleAmountSmall;

    protected override void Start() => StartRoutine(Pulse());

    IEnumerator<Wait?> Pulse()
    {
        if (sprite is null) yield break;
        Tweens.Scale(sprite.transform, scaleAmountBig, PulseSeconds);
        yield return Wait.Seconds(PulseSeconds);
        Tweens.Scale(sprite.transform, scaleAmountSmall, PulseSeconds);
        yield return Wait.Seconds(PulseSeconds);
        StartRoutine(Pulse());
    }
}
