namespace Hollowdeep;

/// <summary>
/// A fillable bar drawn in the world: the <see cref="fill"/> sprite is shortened from the right (as seen on
/// screen) to the fill amount, 0 to 1. Its colour tints the fill, so fill and colour tweens work on it.
/// </summary>
public class SpriteFillBar : Behaviour, IHasFill, IHasColor
{
    /// <summary>The bar's fill sprite: a child centred on this object, its local scale the full bar.</summary>
    public SpriteRenderer? fill;

    /// <summary>The full bar's width in this object's local units.</summary>
    public float width = 1f;

    [Setting] float amount = 1f;
    Vector3 fullScale;
    bool measured;

    public float fillAmount
    {
        get => amount;
        set
        {
            amount = value;
            Apply();
        }
    }

    public Color color
    {
        get => fill is not null ? fill.color : Color.white;
        set
        {
            if (fill is not null) fill.color = value;
        }
    }

    protected override void Awake() => Apply();

    void Apply()
    {
        if (fill is null) return;
        var t = fill.transform;
        if (!measured)
        {
            fullScale = t.localScale;
            measured = true;
        }
        float shown = Mathf.Clamp01(amount);
        float screenDirection = transform.TransformPoint(Vector3.UnitX).X - transform.position.X < 0f ? -1f : 1f;
        t.localScale = fullScale with { X = fullScale.X * shown };
        t.localPosition = new Vector3(screenDirection * (shown - 1f) * width * 0.5f, t.localPosition.Y, t.localPosition.Z);
    }
}
