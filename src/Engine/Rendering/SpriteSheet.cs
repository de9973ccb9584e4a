namespace Hollowdeep.Engine;

/// <summary>
/// One texture's worth of pixels (RGBA, 4 bytes a pixel, rows top to bottom) cut into sprites.
/// The desktop host uploads it once; <see cref="version"/> grows when the pixels change.
/// </summary>
public sealed class SpriteSheet
{
    readonly List<Sprite> sprites = new();

    public SpriteSheet(string name, int width, int height)
    {
        this.name = name;
        this.width = width;
        this.height = height;
        pixels = new byte[width * height * 4];
    }

    public string name { get; }

    public int width { get; }

    public int height { get; }

    public byte[] pixels { get; }

    public int version { get; private set; }

    public IReadOnlyList<Sprite> Sprites => sprites;

    public int Count => sprites.Count;

    public Sprite this[int index] => sprites[index];

    public Sprite Add(string spriteName, int x, int y, int w, int h, Vector2 pivot, float pixelsPerUnit)
    {
        var sprite = new Sprite(spriteName, this, sprites.Count, x, y, w, h, pivot, pixelsPerUnit);
        sprites.Add(sprite);
        return sprite;
    }

    public void MarkChanged() => version++;
}
