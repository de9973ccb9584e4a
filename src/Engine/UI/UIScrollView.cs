namespace Hollowdeep.Engine;

/// <summary>
/// A vertical scroll view: <see cref="content"/> (a child of <see cref="viewport"/>, which is the scroll view itself
/// when unset) slides up and down inside the viewport, which clips what it shows and where it can be clicked.
/// The content is pinned to the viewport's top edge (its vertical anchors and pivot are set to the top) and its
/// vertical position is driven from <see cref="verticalNormalizedPosition"/>: 1 shows the top, 0 the bottom.
/// The position is kept as that fraction, so content that grows or shrinks (a list being refilled) keeps its
/// place; content no taller than the viewport stays at the top. The wheel scrolls by
/// <see cref="scrollSensitivity"/> pixels a notch; a drag moves the content with the pointer.
/// </summary>
public class UIScrollView : UIElement
{
    [Setting] float position = 1f;

    public UIElement? content;

    public UIElement? viewport;

    /// <summary>Pixels scrolled per wheel notch.</summary>
    public float scrollSensitivity = 40f;

    public UIScrollView() => raycastTarget = true;

    public float verticalNormalizedPosition
    {
        get => ScrollRange() > 0f ? position : 1f;
        set
        {
            position = Mathf.Clamp01(value);
            if (content != null) PlaceContent(content.ParentRect().size);
        }
    }

    /// <summary>Moves the view towards the top by this many pixels (towards the bottom when negative).</summary>
    public void Scroll(float pixels)
    {
        float range = ScrollRange();
        if (range <= 0f) return;
        verticalNormalizedPosition = position + pixels / range;
    }

    /// <summary>A drag of the pointer by this many pixels upwards carries the content up with it.</summary>
    public void Drag(float pointerDeltaY) => Scroll(-pointerDeltaY);

    /// <summary>How far the content can move: its height beyond the viewport's (0 or less when it fits).</summary>
    public float ScrollRange() => content != null ? content.rect.height - ViewportElement().rect.height : 0f;

    internal bool IsContent(SceneObject obj) => content != null && content.sceneObject == obj;

    internal bool IsViewport(SceneObject obj) => ViewportElement().sceneObject == obj;

    UIElement ViewportElement() => viewport != null ? viewport : this;

    /// <summary>Pins the content to the viewport's top and moves it to the kept position; the content's parent rect has this size.</summary>
    internal void PlaceContent(Vector2 parentSize)
    {
        var c = content!;
        var min = c.anchorMin;
        var max = c.anchorMax;
        if (min.Y != 1f || max.Y != 1f || c.pivot.Y != 1f)
        {
            var size = c.SizeIn(parentSize);
            c.anchorMin = new Vector2(min.X, 1f);
            c.anchorMax = new Vector2(max.X, 1f);
            c.pivot = new Vector2(c.pivot.X, 1f);
            c.sizeDelta = new Vector2(c.sizeDelta.X, size.Y);
        }
        float range = c.sizeDelta.Y - ViewportElement().rect.height;
        float offset = range > 0f ? (1f - position) * range : 0f;
        c.anchoredPosition = new Vector2(c.anchoredPosition.X, offset);
    }
}
