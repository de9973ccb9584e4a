namespace Hollowdeep.Engine;

/// <summary>
/// The base of the elements the pointer operates (buttons, toggles, sliders). It is interactable when its own
/// <see cref="interactable"/> is set, it is active and enabled, and no canvas group above says otherwise. Its
/// state colour is laid over <see cref="targetGraphic"/> (by default the first image on its own object).
/// </summary>
public abstract class UISelectable : UIElement
{
    bool pressed;

    public bool interactable = true;

    public UIElement? targetGraphic;

    public Color normalColor = Color.white;

    /// <summary>Laid over the target graphic while the control has the keyboard / gamepad focus (or the pointer over it).</summary>
    public Color highlightedColor = new(1f, 0.93f, 0.62f);

    public Color pressedColor = new(0.78f, 0.78f, 0.78f);

    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    protected UISelectable() => raycastTarget = true;

    public UISelectionState state => !IsInteractable() ? UISelectionState.Disabled
        : pressed ? UISelectionState.Pressed
        : focused ? UISelectionState.Highlighted
        : UISelectionState.Normal;

    /// <summary>Whether the scene's <see cref="UIFocus"/> is on this control.</summary>
    public bool focused { get; internal set; }

    public bool IsInteractable()
    {
        if (!interactable || !isActiveAndEnabled) return false;
        for (var t = transform; t is not null; t = t.parent)
        {
            var group = Canvas.Active<UICanvasGroup>(t.sceneObject);
            if (group is not null && !group.interactable) return false;
        }
        return true;
    }

    /// <summary>Acts as if clicked (keyboard, tests), when interactable.</summary>
    public void Click()
    {
        if (IsInteractable()) OnClick();
    }

    internal abstract void OnClick();

    internal virtual void OnPointerDown(Vector2 canvasPoint) => pressed = true;

    internal virtual void OnDrag(Vector2 canvasPoint)
    {
    }

    internal void OnPointerUp() => pressed = false;

    internal void ApplyTint(bool groupsInteractable)
    {
        var target = targetGraphic is not null ? targetGraphic : GetComponent<UIImage>();
        if (target is null) return;
        target.tint = !interactable || !groupsInteractable ? disabledColor
            : pressed ? pressedColor
            : focused ? highlightedColor
            : normalColor;
    }

    protected internal override void OnDisable() => pressed = false;
}
