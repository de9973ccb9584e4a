namespace Hollowdeep.Engine;

/// <summary>
/// The pointer side of a scene's UI. The host feeds it canvas points (<see cref="Canvas.ScreenToCanvas"/>) before
/// each tick: <see cref="PointerMove"/> every frame, <see cref="PointerDown"/> / <see cref="PointerUp"/> when the
/// button changes, <see cref="Wheel"/> when the wheel turns.
/// <list type="bullet">
/// <item>Hits are strictly top-most first: canvases from the highest sorting order down, each from its last drawn
/// element back. The first active, enabled raycast target under the point that no canvas group hides
/// (blocksRaycasts false) and no scroll viewport clips away takes the hit, even when it does nothing with it.</item>
/// <item>The hit goes to the nearest button, toggle or slider on its object or above it, when that is interactable.</item>
/// <item>A click is a press and a release on the same interactable element.</item>
/// <item>Moving a pressed pointer past <see cref="dragThreshold"/> over a scroll view cancels the press and
/// scrolls the view instead; a pressed slider follows the pointer. The wheel scrolls the view under the pointer.</item>
/// </list>
/// Moving the pointer over a control of the focused screen gives it the focus (<see cref="UIFocus"/>), and so does a
/// press on one. A pointer that has not moved does not: the first point reported, and every <see cref="PointerRest"/>,
/// only tell where the pointer is, so a window opening under a resting mouse leaves the keyboard focus alone.
/// A listener that throws is logged and counted by the scene, like a throwing hook.
/// </summary>
public sealed class UIInput
{
    readonly Scene scene;
    readonly List<UIElement> order = new();
    UISelectable? pressTarget;
    UIScrollView? dragTarget;
    Vector2 pressPoint;
    bool dragging;
    bool pointerKnown;

    public UIInput(Scene scene) => this.scene = scene;

    /// <summary>Canvas pixels a pressed pointer moves before the press becomes a drag.</summary>
    public float dragThreshold = 8f;

    /// <summary>The last point the pointer was reported at.</summary>
    public Vector2 pointerPosition { get; private set; }

    public bool isPressed { get; private set; }

    /// <summary>The element that catches the pointer at this canvas point, or null when no UI is there.</summary>
    public UIElement? Raycast(Vector2 canvasPoint)
    {
        UIDrawList.Fill(scene, order);
        for (int i = order.Count - 1; i >= 0; i--)
        {
            var e = order[i];
            if (e.raycastTarget && e.raycastReachable && e.ContainsCanvasPoint(canvasPoint)) return e;
        }
        return null;
    }

    /// <summary>The interactable element a press at this point would operate, or null (nothing there, or blocked).</summary>
    public UISelectable? HitTest(Vector2 canvasPoint) => Operated(Raycast(canvasPoint));

    /// <summary>Presses the pointer; true when the press landed on the UI (so it is not meant for the play area).</summary>
    public bool PointerDown(Vector2 canvasPoint)
    {
        scene.MakeCurrent();
        pressTarget?.OnPointerUp(); // a release the host never reported
        pointerPosition = canvasPoint;
        pointerKnown = true;
        pressPoint = canvasPoint;
        isPressed = true;
        dragging = false;
        var hit = Raycast(canvasPoint);
        pressTarget = Operated(hit);
        scene.focus.Hover(pressTarget);
        dragTarget = hit is null || pressTarget is UISlider ? null : FindUp<UIScrollView>(hit);
        if (pressTarget is not null)
        {
            try
            {
                pressTarget.OnPointerDown(canvasPoint);
            }
            catch (Exception e)
            {
                scene.ReportException(e, $"UI press on {pressTarget}");
            }
        }
        return hit is not null;
    }

    /// <summary>
    /// The pointer is at this point though the player did not move it (the window system telling late where a resting
    /// mouse is): later moves are measured from here, and nothing takes the focus.
    /// </summary>
    public void PointerRest(Vector2 canvasPoint)
    {
        pointerPosition = canvasPoint;
        pointerKnown = true;
    }

    public void PointerMove(Vector2 canvasPoint)
    {
        var delta = canvasPoint - pointerPosition;
        bool moved = pointerKnown && delta != Vector2.Zero;
        pointerPosition = canvasPoint;
        pointerKnown = true;
        if (moved) scene.focus.Hover(HitTest(canvasPoint));
        if (!isPressed) return;
        scene.MakeCurrent();
        if (pressTarget is UISlider slider)
        {
            if (!slider.isActiveAndEnabled) return;
            try
            {
                slider.OnDrag(canvasPoint);
            }
            catch (Exception e)
            {
                scene.ReportException(e, $"UI drag on {slider}");
            }
            return;
        }
        if (!dragging && Vector2.Distance(canvasPoint, pressPoint) >= dragThreshold)
        {
            dragging = true;
            if (dragTarget is not null)
            {
                pressTarget?.OnPointerUp();
                pressTarget = null;
                delta = canvasPoint - pressPoint;
            }
        }
        if (dragging && dragTarget is not null && dragTarget.isActiveAndEnabled) dragTarget.Drag(delta.Y);
    }

    public void PointerUp(Vector2 canvasPoint)
    {
        PointerMove(canvasPoint);
        var target = pressTarget;
        pressTarget = null;
        dragTarget = null;
        isPressed = false;
        dragging = false;
        if (target is null || !target.isActiveAndEnabled) return;
        target.OnPointerUp();
        if (!ReferenceEquals(HitTest(canvasPoint), target)) return;
        scene.MakeCurrent();
        try
        {
            target.OnClick();
        }
        catch (Exception e)
        {
            scene.ReportException(e, $"UI click on {target}");
        }
    }

    /// <summary>Turns the wheel by notches (positive: up, towards the top of a list) at the pointer's position.</summary>
    public void Wheel(float notches)
    {
        var hit = Raycast(pointerPosition);
        var scroll = hit is null ? null : FindUp<UIScrollView>(hit);
        scroll?.Scroll(notches * scroll.scrollSensitivity);
    }

    static UISelectable? Operated(UIElement? hit)
    {
        if (hit is null) return null;
        var selectable = FindUp<UISelectable>(hit);
        return selectable is not null && selectable.IsInteractable() ? selectable : null;
    }

    /// <summary>The nearest active, enabled behaviour of a type on the element's object or above it, up to its canvas.</summary>
    static T? FindUp<T>(UIElement from) where T : Behaviour
    {
        for (var t = from.transform; t is not null; t = t.parent)
        {
            var found = Canvas.Active<T>(t.sceneObject);
            if (found is not null) return found;
            if (UIElement.IsCanvasRoot(t.sceneObject)) break;
        }
        return null;
    }
}
