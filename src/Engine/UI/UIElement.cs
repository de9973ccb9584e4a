namespace Hollowdeep.Engine;

/// <summary>
/// A rectangle of a screen-space canvas, placed relative to its parent's rectangle. All UI coordinates are pixels
/// of the 540 × 960 reference canvas with x to the right and y up from the bottom-left corner, like the world.
/// <list type="bullet">
/// <item><see cref="anchorMin"/> / <see cref="anchorMax"/> (0..1 of the parent rect) give the anchor box; equal
/// anchors pin the element to a point, different ones stretch it with the parent.</item>
/// <item>size = anchor box size + <see cref="sizeDelta"/>; the <see cref="pivot"/> (0..1 of the element) sits at
/// the point of the anchor box given by the pivot, moved by <see cref="anchoredPosition"/>, which is the x and y of
/// the transform's local position (so local-position tweens move UI).</item>
/// <item>The transform's local scale and its rotation about the view axis scale and turn the element and its
/// children about the pivot; rotations about x or y are ignored, so a label turned about y still reads.</item>
/// <item>An object without an element passes its parent's rect through; the object carrying the
/// <see cref="Canvas"/> has the whole canvas as its rect, whatever its settings.</item>
/// <item>One rect per object: when an object carries several elements (an image and a button), the first one's
/// placement is the object's, and the others read and write that one.</item>
/// </list>
/// The draw state (<see cref="drawMatrix"/>, <see cref="drawRect"/>, <see cref="drawTint"/>, clipping) is written
/// by the canvas refresh that runs every frame in the canvas's LateUpdate and before drawing and hit-testing.
/// </summary>
public class UIElement : Behaviour
{
    [Setting] Vector2 anchorMinValue = new(0.5f, 0.5f);
    [Setting] Vector2 anchorMaxValue = new(0.5f, 0.5f);
    [Setting] Vector2 pivotValue = new(0.5f, 0.5f);
    [Setting] Vector2 sizeDeltaValue = new(100f, 100f);

    /// <summary>Whether pointer hits stop at this element. Images and interactive elements catch by default.</summary>
    public bool raycastTarget;

    public static readonly UIRect canvasRect = new(0f, 0f, Canvas.referenceResolution.X, Canvas.referenceResolution.Y);

    public Vector2 anchorMin
    {
        get => rectOwner.anchorMinValue;
        set => rectOwner.anchorMinValue = value;
    }

    public Vector2 anchorMax
    {
        get => rectOwner.anchorMaxValue;
        set => rectOwner.anchorMaxValue = value;
    }

    public Vector2 pivot
    {
        get => rectOwner.pivotValue;
        set => rectOwner.pivotValue = value;
    }

    public Vector2 sizeDelta
    {
        get => rectOwner.sizeDeltaValue;
        set => rectOwner.sizeDeltaValue = value;
    }

    public Vector2 anchoredPosition
    {
        get
        {
            var p = transform.localPosition;
            return new Vector2(p.X, p.Y);
        }
        set => transform.localPosition = new Vector3(value, transform.localPosition.Z);
    }

    /// <summary>The element's rectangle in its own space: the pivot is at (0, 0). Computed from the current settings.</summary>
    public UIRect rect => IsCanvasRoot(sceneObject) ? canvasRect : LocalRect(SizeIn(ParentRect().size));

    // ---- draw state, written by the canvas refresh ----

    /// <summary>Maps this element's own space (see <see cref="rect"/>) to canvas pixels.</summary>
    public Matrix3x2 drawMatrix { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The rectangle in its own space, as of the last canvas refresh.</summary>
    public UIRect drawRect { get; internal set; }

    /// <summary>The product of the alphas of the canvas groups above (and on) this element's object.</summary>
    public float drawAlpha { get; internal set; } = 1f;

    /// <summary>The canvas-pixel rectangle this element is clipped to (a scroll view's viewport), when there is one.</summary>
    public UIRect? drawClip { get; internal set; }

    /// <summary>The colour a button or toggle lays over its target graphic for its state (white when none).</summary>
    public Color tint { get; internal set; } = Color.white;

    /// <summary>The multiplier for everything this element draws: its state tint with the canvas groups' alpha.</summary>
    public Color drawTint => tint.WithAlpha(tint.a * drawAlpha);

    /// <summary>The root canvas this element was drawn under at the last refresh.</summary>
    public Canvas? canvas { get; internal set; }

    internal bool raycastReachable;

    // ---- placement ----

    /// <summary>Sets <see cref="sizeDelta"/> so that the element gets this size in its parent's current rect.</summary>
    public void SetSize(Vector2 size) => sizeDelta = size - (anchorMax - anchorMin) * ParentRect().size;

    /// <summary>Stretches the element over its parent's whole rect.</summary>
    public void FillParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>Maps this element's own space to canvas pixels, from the current settings of it and its parents.</summary>
    public Matrix3x2 GetCanvasMatrix()
    {
        if (IsCanvasRoot(sceneObject)) return Matrix3x2.Identity;
        var parent = ParentElement();
        var parentRect = parent?.rect ?? canvasRect;
        var parentMatrix = parent?.GetCanvasMatrix() ?? Matrix3x2.Identity;
        return LocalMatrix(parentRect, SizeIn(parentRect.size)) * parentMatrix;
    }

    /// <summary>The element's bounds in canvas pixels, from the current settings of it and its parents.</summary>
    public UIRect GetCanvasRect() => rect.Transformed(GetCanvasMatrix());

    /// <summary>Whether a canvas point falls inside the element as it was last drawn (clipping included).</summary>
    public bool ContainsCanvasPoint(Vector2 point)
    {
        if (drawClip is { } clip && !clip.Contains(point)) return false;
        if (!Matrix3x2.Invert(drawMatrix, out var inverse)) return false;
        return drawRect.Contains(Vector2.Transform(point, inverse));
    }

    /// <summary>A canvas point in this element's own space, as last drawn.</summary>
    public Vector2 CanvasToLocal(Vector2 point) => Matrix3x2.Invert(drawMatrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    internal Vector2 SizeIn(Vector2 parentSize) => (anchorMax - anchorMin) * parentSize + sizeDelta;

    internal UIRect LocalRect(Vector2 size)
    {
        var p = pivot;
        return new UIRect(-p.X * size.X, -p.Y * size.Y, size.X, size.Y);
    }

    /// <summary>Own space to the parent's space: scale and turn about the pivot, then move the pivot into place.</summary>
    internal Matrix3x2 LocalMatrix(UIRect parentRect, Vector2 size)
    {
        var min = anchorMin;
        var max = anchorMax;
        var anchorLo = parentRect.min + parentRect.size * min;
        var anchorHi = parentRect.min + parentRect.size * max;
        var pivotAt = anchorLo + (anchorHi - anchorLo) * pivot + anchoredPosition;
        var scale = transform.localScale;
        var q = transform.localRotation;
        float angle = 2f * MathF.Atan2(q.Z, q.W);
        return Matrix3x2.CreateScale(scale.X, scale.Y) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(pivotAt);
    }

    /// <summary>The rect that this element is placed in: its nearest ancestor element's, or the canvas's.</summary>
    internal UIRect ParentRect() => ParentElement()?.rect ?? canvasRect;

    UIElement? ParentElement()
    {
        for (var t = transform.parent; t is not null; t = t.parent)
        {
            var owner = RectOwner(t.sceneObject);
            if (owner is not null) return owner;
            if (IsCanvasRoot(t.sceneObject)) return null;
        }
        return null;
    }

    UIElement rectOwner => sceneObject is null ? this : RectOwner(sceneObject) ?? this;

    /// <summary>The element whose placement is the object's: its first one.</summary>
    internal static UIElement? RectOwner(SceneObject obj)
    {
        var list = obj.Behaviours;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is UIElement e && !e.removed) return e;
        return null;
    }

    internal static bool IsCanvasRoot(SceneObject obj) => obj.GetComponent<Canvas>() is not null;
}
