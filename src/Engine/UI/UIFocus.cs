namespace Hollowdeep.Engine;

/// <summary>
/// Keyboard and gamepad control of a scene's UI (<see cref="Scene.focus"/>), stepped by every tick before Update.
/// <list type="bullet">
/// <item>The <see cref="screen"/> is the top-most active canvas (by sorting order) that takes focus
/// (<see cref="Canvas.takesFocus"/>; the HUD does not) and holds a focusable control or an active <see cref="UIBack"/>.
/// A focusable control is a button, toggle or slider that is interactable and that no canvas group hides from the
/// pointer. Canvases beneath the screen get no keys: a modal screen captures the focus.</item>
/// <item>Up, Down, Left, Right (the arrow keys; WASD and a d-pad arrive as those) and a gamepad's stick move the
/// focus to the nearest control that way; a held direction repeats. Past the last control in a direction the focus
/// wraps round to the far side. Left and Right on a focused slider change its value by a tenth of its range
/// (by one for whole numbers) instead. A direction already held when a screen takes the focus waits until it is
/// let go.</item>
/// <item>Return or Space clicks the focused control; Escape calls the screen's back action (its last active
/// <see cref="UIBack"/> in tree order). A key that did something is consumed, so gameplay reading it in Update
/// does not act on it too.</item>
/// <item>The pointer moving over a control of the screen, or pressing one, focuses it; a pointer resting where it was
/// does not (<see cref="UIInput"/>). A control inside a scroll view is scrolled into view when it gets the focus.</item>
/// </list>
/// A new screen opts in by being built from <see cref="UIButton"/>, <see cref="UIToggle"/> and
/// <see cref="UISlider"/> on its own canvas; <see cref="UIBack.Add"/> on its root makes Escape (B) close it.
/// It starts on its top-left control; <see cref="Select"/> picks another. A canvas that lies over play rather than
/// stopping it (the HUD, a skill bar) sets <see cref="Canvas.takesFocus"/> off, so the arrows keep walking the hero.
/// </summary>
public sealed class UIFocus
{
    /// <summary>Seconds a direction is held before it repeats, and then between repeats.</summary>
    public const float RepeatDelay = 0.4f;
    public const float RepeatInterval = 0.12f;

    /// <summary>How far the stick is pushed before it counts as a direction.</summary>
    const float StickThreshold = 0.5f;

    /// <summary>Weight of the sideways offset against the distance along the move when picking the next control.</summary>
    const float SidewaysWeight = 2f;

    /// <summary>The same when wrapping round: the far row first, then the control most in line.</summary>
    const float WrapSidewaysWeight = 0.5f;

    readonly Scene scene;
    readonly List<UISelectable> candidates = new();
    readonly Dictionary<Canvas, UISelectable> remembered = new(ReferenceEqualityComparer.Instance);
    Vector2 heldDirection;
    float heldSeconds;
    float nextRepeat;
    Canvas? refreshedScreen;
    Vector2 ignoredDirection;

    public UIFocus(Scene scene) => this.scene = scene;

    /// <summary>The screen that has the focus as of the last step, or null (plain play).</summary>
    public Canvas? screen { get; private set; }

    /// <summary>The focused control, or null.</summary>
    public UISelectable? current { get; private set; }

    /// <summary>Finds the screen, keeps the focus on one of its controls and acts on this frame's keys.</summary>
    public void Step()
    {
        Refresh();
        var input = scene.input;
        var direction = ReadDirection(input);
        if (direction != ignoredDirection) ignoredDirection = Vector2.Zero;
        if (screen is null)
        {
            heldDirection = Vector2.Zero;
            return;
        }
        Repeat(direction == ignoredDirection ? Vector2.Zero : direction, scene.clock.unscaledDeltaTime);
        if ((input.GetKeyDown(Key.Return) || input.GetKeyDown(Key.Space)) && Submit())
        {
            input.Consume(Key.Return);
            input.Consume(Key.Space);
        }
        if (input.GetKeyDown(Key.Escape) && Back()) input.Consume(Key.Escape);
    }

    /// <summary>Focuses a control (null clears the focus).</summary>
    public void Select(UISelectable? selectable)
    {
        if (ReferenceEquals(current, selectable)) return;
        if (current is not null) current.focused = false;
        current = selectable;
        if (selectable is null) return;
        selectable.focused = true;
        if (screen is not null) remembered[screen] = selectable;
        ScrollIntoView(selectable);
    }

    /// <summary>Moves the focus one step in a direction (a slider takes Left and Right itself); false when nothing is there.</summary>
    public bool Move(Vector2 direction)
    {
        if (current is UISlider slider && direction.X != 0f && direction.Y == 0f)
        {
            float step = slider.wholeNumbers ? 1f : (slider.maxValue - slider.minValue) / 10f;
            slider.value += MathF.Sign(direction.X) * step;
            return true;
        }
        Collect();
        if (current is null)
        {
            Select(First());
            return current is not null;
        }
        var next = Nearest(current, direction) ?? Farthest(current, -direction);
        if (next is null) return false;
        Select(next);
        return true;
    }

    /// <summary>Clicks the focused control; false when there is none.</summary>
    public bool Submit()
    {
        if (current is null || !current.IsInteractable()) return false;
        try
        {
            current.OnClick();
        }
        catch (Exception e)
        {
            scene.ReportException(e, $"UI submit on {current}");
        }
        return true;
    }

    /// <summary>Calls the screen's back action; false when it has none.</summary>
    public bool Back()
    {
        var back = BackOf(screen);
        if (back is null) return false;
        try
        {
            back.onBack.Invoke();
        }
        catch (Exception e)
        {
            scene.ReportException(e, $"UI back on {back}");
        }
        return true;
    }

    /// <summary>The pointer is over this control (or over none): a control of the screen takes the focus.</summary>
    internal void Hover(UISelectable? hovered)
    {
        if (hovered is null || screen is null || !ReferenceEquals(hovered.canvas, screen)) return;
        Select(hovered);
    }

    /// <summary>Finds the screen and makes sure the focus sits on one of its controls.</summary>
    public void Refresh()
    {
        screen = TopScreen();
        if (!ReferenceEquals(screen, refreshedScreen))
        {
            // A direction already held as a screen takes the focus (the walk up into a shop's door) is no move on it:
            // it counts once it is let go and pressed again.
            refreshedScreen = screen;
            ignoredDirection = ReadDirection(scene.input);
        }
        if (screen is null)
        {
            Select(null);
            return;
        }
        if (current is not null && ReferenceEquals(current.canvas, screen) && Focusable(current)) return;
        Collect();
        if (remembered.TryGetValue(screen, out var last) && candidates.Contains(last))
        {
            Select(last);
            return;
        }
        Select(First());
    }

    Canvas? TopScreen()
    {
        Canvas? best = null;
        var canvases = scene.Tracked<Canvas>();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.takesFocus || (best is not null && !Above(c, best))) continue;
            if (HasFocusable(c) || BackOf(c) is not null) best = c;
        }
        return best;
    }

    static bool Above(Canvas a, Canvas b) =>
        a.sortingOrder > b.sortingOrder || (a.sortingOrder == b.sortingOrder && a.sequence > b.sequence);

    static bool HasFocusable(Canvas canvas)
    {
        var list = canvas.drawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is UISelectable s && Focusable(s)) return true;
        return false;
    }

    static bool Focusable(UISelectable s) => s.isActiveAndEnabled && s.raycastReachable && s.IsInteractable();

    /// <summary>The last active back action whose nearest canvas is the given one.</summary>
    UIBack? BackOf(Canvas? canvas)
    {
        if (canvas is null) return null;
        UIBack? found = null;
        var backs = scene.Tracked<UIBack>();
        for (int i = 0; i < backs.Count; i++)
        {
            var b = backs[i];
            if (!ReferenceEquals(NearestCanvas(b.transform), canvas)) continue;
            if (found is null || Later(b.transform, found.transform)) found = b;
        }
        return found;
    }

    static Canvas? NearestCanvas(Transform? t)
    {
        for (; t is not null; t = t.parent)
        {
            var c = Canvas.Active<Canvas>(t.sceneObject);
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Whether a comes after b in depth-first tree order (deeper or later siblings).</summary>
    static bool Later(Transform a, Transform b)
    {
        for (var t = a.parent; t is not null; t = t.parent)
            if (ReferenceEquals(t, b)) return true;
        return SiblingPathCompare(a, b) > 0;
    }

    static int SiblingPathCompare(Transform a, Transform b)
    {
        Span<int> pa = stackalloc int[32];
        Span<int> pb = stackalloc int[32];
        int na = Path(a, pa), nb = Path(b, pb);
        for (int i = 0; i < Math.Min(na, nb); i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        return na.CompareTo(nb);
    }

    /// <summary>The sibling indices from the root down to the transform (the deepest levels cut off past the span's length).</summary>
    static int Path(Transform t, Span<int> into)
    {
        int depth = 0;
        for (var p = t; p is not null; p = p.parent) depth++;
        int n = Math.Min(depth, into.Length);
        var node = t;
        for (int i = depth - 1; i >= 0; i--, node = node.parent!)
            if (i < n) into[i] = node.GetSiblingIndex();
        return n;
    }

    void Collect()
    {
        candidates.Clear();
        if (screen is null) return;
        var list = screen.drawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is UISelectable s && Focusable(s)) candidates.Add(s);
    }

    /// <summary>The top-most control, the left-most of a row.</summary>
    UISelectable? First()
    {
        UISelectable? best = null;
        Vector2 bestAt = default;
        foreach (var c in candidates)
        {
            var at = Centre(c);
            if (best is null || at.Y > bestAt.Y + 1f || (MathF.Abs(at.Y - bestAt.Y) <= 1f && at.X < bestAt.X))
            {
                best = c;
                bestAt = at;
            }
        }
        return best;
    }

    /// <summary>The nearest control along a direction, best in line with the start.</summary>
    UISelectable? Nearest(UISelectable from, Vector2 direction) => BestAlong(from, direction, 1f, SidewaysWeight);

    /// <summary>The control farthest along a direction, best in line with the start: where a move wraps round to.</summary>
    UISelectable? Farthest(UISelectable from, Vector2 direction) => BestAlong(from, direction, -1f, WrapSidewaysWeight);

    // Scores each control ahead of the start by its distance along the direction (signed: +1 prefers near, -1 far)
    // plus its weighted distance off the line; the lowest score wins.
    UISelectable? BestAlong(UISelectable from, Vector2 direction, float alongSign, float sidewaysWeight)
    {
        var origin = Centre(from);
        UISelectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (ReferenceEquals(c, from)) continue;
            var offset = Centre(c) - origin;
            float along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            float sideways = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            float score = alongSign * along + sidewaysWeight * sideways;
            if (score < bestScore - 0.01f)
            {
                bestScore = score;
                best = c;
            }
        }
        return best;
    }

    static Vector2 Centre(UIElement e) => e.drawRect.Transformed(e.drawMatrix).center;

    static Vector2 ReadDirection(InputState input)
    {
        if (input.GetKey(Key.UpArrow)) return Vector2.UnitY;
        if (input.GetKey(Key.DownArrow)) return -Vector2.UnitY;
        if (input.GetKey(Key.LeftArrow)) return -Vector2.UnitX;
        if (input.GetKey(Key.RightArrow)) return Vector2.UnitX;
        if (input.activeDevice != InputDevice.Gamepad) return Vector2.Zero;
        var d = input.Direction;
        if (MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(d.X) > MathF.Abs(d.Y) ? new Vector2(MathF.Sign(d.X), 0f) : new Vector2(0f, MathF.Sign(d.Y));
    }

    /// <summary>A new direction moves at once; one held moves again after the delay, then at the interval.</summary>
    void Repeat(Vector2 direction, float seconds)
    {
        if (direction == Vector2.Zero)
        {
            heldDirection = Vector2.Zero;
            return;
        }
        if (direction != heldDirection)
        {
            heldDirection = direction;
            heldSeconds = 0f;
            nextRepeat = RepeatDelay;
            Move(direction);
            return;
        }
        heldSeconds += seconds;
        if (heldSeconds < nextRepeat) return;
        nextRepeat += RepeatInterval;
        Move(direction);
    }

    static void ScrollIntoView(UISelectable s)
    {
        if (s.drawClip is not { } view) return;
        for (var t = s.transform.parent; t is not null; t = t.parent)
        {
            var scroll = Canvas.Active<UIScrollView>(t.sceneObject);
            if (scroll is null) continue;
            var box = s.drawRect.Transformed(s.drawMatrix);
            if (box.yMax > view.yMax) scroll.Scroll(box.yMax - view.yMax);
            else if (box.y < view.y) scroll.Scroll(box.y - view.y);
            return;
        }
    }
}
