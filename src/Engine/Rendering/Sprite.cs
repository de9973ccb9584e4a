namespace Hollowdeep.Engine;

/// <summary>A rectangle of a sprite sheet with a pivot (0..1, from the bottom left) and a size in world units.</summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 200f;

    internal Sprite(string name, SpriteSheet sheet, int index, int x, int y, int width, int height, Vector2 pivot, float pixelsPerUnit)
    {
        this.name = name;
        this.sheet = sheet;
        this.index = index;
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }

    public SpriteSheet sheet { get; }

    public int index { get; }

    /// <summary>Left edge in sheet pixels.</summary>
    public int x { get; }

    /// <summary>Top edge in sheet pixels.</summary>
    public int y { get; }

    public int width { get; }

    public int height { get; }

    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 size => new(width / pixelsPerUnit, height / pixelsPerUnit);

    public override string ToString() => $"{sheet.name}[{index}] {name}";
}
