namespace Hollowdeep;

/// <summary>
/// Floating lines over the hero ("Got ..."): each is a copy of <see cref="templatePrefab"/> (an image, a text and a
/// fader) that fades in, rises and fades out, and is removed once it has faded.
/// </summary>
public class PlayerShowStatusCanvas : Behaviour
{
    const float FadeInSeconds = 0.25f;
    const float FadeOutSeconds = 0.5f;

    public SceneObject? templatePrefab;

    public void ShowEffect(string text, Sprite? icon, float riseSpeed, float floatHeight)
    {
        if (templatePrefab == null) return;
        var line = Instantiate(templatePrefab, transform);
        line.SetActive(true);
        if (icon is not null && line.GetComponentInChildren<UIImage>() is { } image) image.sprite = icon;
        if (line.GetComponentInChildren<UILabel>() is { } label) label.text = text;
        var fader = line.GetComponent<UICanvasGroup>();
        if (fader == null) return;
        fader.alpha = 0f;
        Tweens.Sequence()
            .Append(Tweens.Fade(fader, 1f, FadeInSeconds))
            .Append(Tweens.LocalMoveY(line.transform, floatHeight, riseSpeed))
            .Append(Tweens.Fade(fader, 0f, FadeOutSeconds))
            .AppendCallback(() => Destroy(line))
            .SetTarget(fader);
    }
}
