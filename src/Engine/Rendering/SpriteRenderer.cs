namespace Hollowdeep.Engine;

/// <summary>Draws one sprite at its object's transform, tinted, optionally mirrored, with a material.</summary>
[Tracked]
public sealed class SpriteRenderer : Renderer, IHasColor
{
    public Sprite? sprite;
    public bool flipX;
    public bool flipY;

    /// <summary>A thin line of this colour round the sprite's shape; clear draws none.</summary>
    public Color outlineColor = Color.clear;

    [Setting] Color tint = Color.white;
    [Setting] Material? shared;
    Material? own;

    public Color color
    {
        get => tint;
        set => tint = value;
    }

    /// <summary>The material as set, shared by every renderer (and template copy) that was given it.</summary>
    public Material? sharedMaterial
    {
        get => shared;
        set
        {
            shared = value;
            own = null;
        }
    }

    /// <summary>
    /// This renderer's own material: reading it the first time makes a private copy of the shared one (or a
    /// plain one), so a flash on one sprite never shows on another. Setting it shares the given material.
    /// </summary>
    public Material material
    {
        get => own ??= shared?.Clone() ?? new Material("Sprite");
        set
        {
            shared = value;
            own = value;
        }
    }

    /// <summary>The material to draw with: the own copy if one was made, else the shared one (null: plain).</summary>
    public Material? drawMaterial => own ?? shared;
}
