namespace Hollowdeep.Engine;

/// <summary>
/// A sprite (or, without one, a plain colour rectangle) stretched over the element's rect, tinted by
/// <see cref="color"/> and partly shown by <see cref="fillAmount"/> according to <see cref="fillMethod"/>.
/// The renderer draws <see cref="GetImageRect"/> with <see cref="drawColor"/>, cut by <see cref="GetFillBounds"/>
/// or, for radial fills, <see cref="GetRadialArc"/>.
/// </summary>
public class UIImage : UIElement, IHasColor, IHasFill
{
    [Setting] Color colorValue = Color.white;
    [Setting] float fillValue = 1f;

    public Sprite? sprite;

    public UIFillMethod fillMethod;

    /// <summary>Where the fill starts; see <see cref="UIFillMethod"/> for the values of each method.</summary>
    public int fillOrigin;

    public bool fillClockwise = true;

    /// <summary>Draws the sprite at its own aspect ratio, as large as fits, kept at the pivot.</summary>
    public bool preserveAspect;

    /// <summary>
    /// Nine-slice drawing: the sprite's outer this-many pixels on each side keep their size (<see cref="slicePixelSize"/>
    /// canvas pixels per sprite pixel, less where the rect is too small for two borders) while the rest stretches;
    /// 0 stretches the whole sprite. A horizontal or vertical fill cuts a sliced image; a radial fill shows it stretched.
    /// </summary>
    public int sliceBorder;

    /// <summary>Canvas pixels per sprite pixel in the border of a sliced image.</summary>
    public float slicePixelSize = 4f;

    public UIImage() => raycastTarget = true;

    public Color color
    {
        get => colorValue;
        set => colorValue = value;
    }

    public float fillAmount
    {
        get => fillValue;
        set => fillValue = Mathf.Clamp01(value);
    }

    /// <summary>The colour to draw with: own colour × state tint × canvas groups' alpha.</summary>
    public Color drawColor => colorValue * drawTint;

    /// <summary>Where the sprite is drawn in the element's own space, as last laid out.</summary>
    public UIRect GetImageRect()
    {
        var r = drawRect;
        if (!preserveAspect || sprite is null || sprite.width <= 0 || sprite.height <= 0 || r.width <= 0f || r.height <= 0f) return r;
        float spriteAspect = (float)sprite.width / sprite.height;
        float w = r.width, h = r.height;
        if (w / h > spriteAspect) w = h * spriteAspect;
        else h = w / spriteAspect;
        var p = pivot;
        return new UIRect(r.x + (r.width - w) * p.X, r.y + (r.height - h) * p.Y, w, h);
    }

    /// <summary>The shown part of the image as fractions (0..1, y up) of <see cref="GetImageRect"/>; whole for None and radial fills.</summary>
    public UIRect GetFillBounds()
    {
        float f = fillValue;
        return fillMethod switch
        {
            UIFillMethod.Horizontal => fillOrigin == 1 ? new UIRect(1f - f, 0f, f, 1f) : new UIRect(0f, 0f, f, 1f),
            UIFillMethod.Vertical => fillOrigin == 1 ? new UIRect(0f, 1f - f, 1f, f) : new UIRect(0f, 0f, 1f, f),
            _ => new UIRect(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// The pie slice of a radial fill around the image rect's centre: the start angle in degrees counter-clockwise
    /// from the +x axis (y up) and the signed sweep (negative = clockwise). Other methods give the full circle.
    /// </summary>
    public void GetRadialArc(out float startDegrees, out float sweepDegrees)
    {
        if (fillMethod != UIFillMethod.Radial360)
        {
            startDegrees = 0f;
            sweepDegrees = 360f;
            return;
        }
        startDegrees = fillOrigin switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => -90f,
        };
        sweepDegrees = 360f * fillValue * (fillClockwise ? -1f : 1f);
    }
}
