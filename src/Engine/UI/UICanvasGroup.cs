namespace Hollowdeep.Engine;

/// <summary>
/// Settings for a whole subtree: <see cref="alpha"/> multiplies the alpha of every element on its object and below;
/// with <see cref="interactable"/> false the buttons, toggles and sliders below ignore the pointer; with
/// <see cref="blocksRaycasts"/> false the subtree is invisible to pointer hits, so clicks fall through to what is
/// drawn beneath. A group catches nothing by itself: a modal screen stops clicks beneath it with a full-screen
/// element that is a raycast target (an image, or a plain <see cref="UIElement"/> with raycastTarget set).
/// </summary>
public sealed class UICanvasGroup : Behaviour, IHasAlpha
{
    [Setting] float alphaValue = 1f;

    public bool interactable = true;

    public bool blocksRaycasts = true;

    public float alpha
    {
        get => alphaValue;
        set => alphaValue = Mathf.Clamp01(value);
    }
}
