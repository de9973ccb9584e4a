namespace Hollowdeep.Engine;

/// <summary>
/// The root of a screen-space UI: its object and everything below it, drawn over the world. The canvas is always
/// the 540 × 960 reference size; the window is letterboxed to that shape (<see cref="Letterbox"/>), so one uniform
/// scale maps it to the screen (<see cref="LayoutFor"/>). Canvases draw in <see cref="sortingOrder"/> (higher on top; equal orders:
/// the one made first below). A canvas nested inside another canvas's tree is a separate full-screen layer with
/// its own order. Inside a canvas, draw order is depth-first tree order: later siblings and deeper children on top.
///
/// <see cref="Refresh"/> lays the tree out (layouts, scroll positions), computes every element's draw state and
/// lists the active, enabled elements in draw order. It runs in LateUpdate and before drawing and hit-testing.
/// </summary>
[Tracked]
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = Letterbox.Width;
    public const float ReferenceHeight = Letterbox.Height;

    public static readonly Vector2 referenceResolution = new(ReferenceWidth, ReferenceHeight);

    static long lastSequence;

    readonly List<UIElement> elements = new();

    internal readonly long sequence = Interlocked.Increment(ref lastSequence);

    public int sortingOrder;

    /// <summary>Whether the canvas can be the screen that keyboard and gamepad steer (<see cref="UIFocus"/>); off for the HUD over play.</summary>
    public bool takesFocus = true;

    /// <summary>The active, enabled elements of this canvas in draw order, as of the last <see cref="Refresh"/>.</summary>
    public IReadOnlyList<UIElement> drawList => elements;

    /// <summary>The uniform scale from canvas pixels to a screen of this size (the canvas is letterboxed inside it).</summary>
    public static float LayoutFor(float screenWidth, float screenHeight) => Letterbox.Fit(screenWidth, screenHeight).width / ReferenceWidth;

    /// <summary>A screen point (pixels, y down from the top-left of the window) as a canvas point (y up).</summary>
    public static Vector2 ScreenToCanvas(Vector2 screenPoint, float screenWidth, float screenHeight)
    {
        var box = Letterbox.Fit(screenWidth, screenHeight);
        float scale = box.width / ReferenceWidth;
        return new Vector2((screenPoint.X - box.x) / scale, ReferenceHeight - (screenPoint.Y - box.y) / scale);
    }

    /// <summary>A canvas point (y up) as a screen point (pixels, y down from the top-left of the window).</summary>
    public static Vector2 CanvasToScreen(Vector2 canvasPoint, float screenWidth, float screenHeight)
    {
        var box = Letterbox.Fit(screenWidth, screenHeight);
        float scale = box.width / ReferenceWidth;
        return new Vector2(box.x + canvasPoint.X * scale, box.y + (ReferenceHeight - canvasPoint.Y) * scale);
    }

    protected internal override void LateUpdate() => Refresh();

    public void Refresh()
    {
        elements.Clear();
        if (!isActiveAndEnabled) return;
        var start = new Walk
        {
            rect = UIElement.canvasRect,
            matrix = Matrix3x2.Identity,
            alpha = 1f,
            raycast = true,
            interactable = true,
        };
        Visit(sceneObject, start, root: true);
    }

    /// <summary>What a subtree inherits from above while the refresh walks down.</summary>
    struct Walk
    {
        public UIRect rect;
        public Matrix3x2 matrix;
        public float alpha;
        public bool raycast;
        public bool interactable;
        public bool clipped;
        public UIRect clip;
        public UIScrollView? scroll;
    }

    void Visit(SceneObject obj, Walk walk, bool root)
    {
        if (!root && (!obj.activeInHierarchy || HasActiveCanvas(obj))) return;

        var group = Active<UICanvasGroup>(obj);
        if (group is not null)
        {
            walk.alpha *= group.alpha;
            walk.raycast &= group.blocksRaycasts;
            walk.interactable &= group.interactable;
        }

        // A layout fixes its children (and, fitting them, its own size) before anything below is placed.
        Active<UILayout>(obj)?.Arrange(walk.rect.size);
        var owner = UIElement.RectOwner(obj);
        if (owner is not null)
        {
            if (root)
            {
                walk.rect = UIElement.canvasRect;
            }
            else
            {
                if (walk.scroll is not null && walk.scroll.IsContent(obj)) walk.scroll.PlaceContent(walk.rect.size);
                var size = owner.SizeIn(walk.rect.size);
                walk.matrix = owner.LocalMatrix(walk.rect, size) * walk.matrix;
                walk.rect = owner.LocalRect(size);
            }
        }

        var scroll = Active<UIScrollView>(obj);
        if (scroll is not null) walk.scroll = scroll;
        if (walk.scroll is not null && walk.scroll.IsViewport(obj))
        {
            var bounds = walk.rect.Transformed(walk.matrix);
            walk.clip = walk.clipped ? walk.clip.Intersect(bounds) : bounds;
            walk.clipped = true;
        }

        var behaviours = obj.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not UIElement e || !e.isActiveAndEnabled) continue;
            e.drawMatrix = walk.matrix;
            e.drawRect = walk.rect;
            e.drawAlpha = walk.alpha;
            e.drawClip = walk.clipped ? walk.clip : null;
            e.raycastReachable = walk.raycast;
            e.canvas = this;
            elements.Add(e);
            if (e is UISelectable selectable) selectable.ApplyTint(walk.interactable);
        }

        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++) Visit(t.GetChild(i).sceneObject, walk, root: false);
    }

    static bool HasActiveCanvas(SceneObject obj) => Active<Canvas>(obj) is not null;

    /// <summary>The first active and enabled behaviour of a type on the object.</summary>
    internal static T? Active<T>(SceneObject obj) where T : Behaviour
    {
        var list = obj.Behaviours;
        for (int i = 0; i < list.Count; i++)
            if (list[i] is T match && match.isActiveAndEnabled) return match;
        return null;
    }
}
