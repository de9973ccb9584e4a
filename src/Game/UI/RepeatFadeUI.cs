namespace Hollowdeep;

/// <summary>
/// Makes its text label blink for ever: a fade to transparent over 1 s while waiting 1 s, then a fade back to opaque
/// over 1 s while waiting 1 s, so one blink takes 2 s.
/// </summary>
public class RepeatFadeUI : Behaviour
{
    const float FadeSeconds = 1f;

    public UILabel? text;

    // The two fades, made again in place each blink.
    Tween? fadeOut;
    Tween? fadeIn;

    protected override void Start()
    {
        text = GetComponent<UILabel>();
        if (text is not null) StartRoutine(Blink(text));
    }

    IEnumerator<Wait?> Blink(UILabel label)
    {
        while (true)
        {
            Tweens.Fade(label, 0f, FadeSeconds, ref fadeOut);
            yield return Wait.Seconds(FadeSeconds);
            Tweens.Fade(label, 1f, FadeSeconds, ref fadeIn);
            yield return Wait.Seconds(FadeSeconds);
        }
    }
}
