namespace Hollowdeep;

/// <summary>
/// A collapsible strip of buttons: the expand button turns the arrow and fades the strip's buttons in or out one
/// after another, last first; <see cref="Seed"/> rebuilds the strip with one button per entry, under its own root.
/// </summary>
public class ActiveUseBarController : Behaviour
{
    const float ArrowSeconds = 0.5f;
    const float FadeSeconds = 0.15f;
    const float StaggerSeconds = 0.1f;
    const float ExpandedAlpha = 0.8f;
    const float ExpandedDegrees = 90f;
    const float RemoveSeconds = 0.01f;

    public Transform? arrowArt;
    public SceneObject? activationButtonPrefab;
    public Transform? buttonListRoot;
    bool isExpanded;

    public bool expanded => isExpanded;

    public void ExpandButtonClicked() => StartRoutine(DOToggle());

    IEnumerator<Wait?> DOToggle()
    {
        isExpanded = !isExpanded;
        bool expanding = isExpanded;
        if (arrowArt is not null) Tweens.RotateLocal(arrowArt, new Vector3(0f, 0f, expanding ? ExpandedDegrees : 0f), ArrowSeconds);
        if (buttonListRoot is null) yield break;
        for (int i = buttonListRoot.childCount - 1; i >= 0; i--)
        {
            if (i >= buttonListRoot.childCount) continue;
            var group = buttonListRoot.GetChild(i).sceneObject.GetComponent<UICanvasGroup>();
            if (group is not null)
            {
                Tweens.Kill(group, true);
                Tweens.Fade(group, expanding ? ExpandedAlpha : 0f, FadeSeconds);
            }
            yield return Wait.Seconds(StaggerSeconds);
        }
    }

    /// <summary>Empties the strip, then makes one button per entry under the strip's root, showing its icon and name.</summary>
    public void Seed(IReadOnlyList<IUIVO> items)
    {
        if (buttonListRoot is null) return;
        foreach (var child in buttonListRoot.Children.ToArray())
        {
            child.sceneObject.SetActive(false);
            Destroy(child.sceneObject, RemoveSeconds);
        }
        if (activationButtonPrefab == null) return;
        foreach (var item in items)
        {
            var button = Instantiate(activationButtonPrefab, buttonListRoot);
            button.SetActive(true);
            var icon = button.GetComponentInChildren<UIImage>();
            if (icon is not null) icon.sprite = item.GetIcon();
            var label = button.GetComponentInChildren<UILabel>();
            if (label is not null) label.text = item.GetName() ?? "";
        }
    }
}
