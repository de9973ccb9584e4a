namespace Hollowdeep.Content;

/// <summary>
/// Packs 16 × 16 images into one <see cref="SpriteSheet"/>, in the order they are added (that order is the
/// sprite index the design data refers to). Each cell has a 1-pixel gutter filled with its own edge pixels,
/// so tiles drawn side by side never sample a neighbour.
/// </summary>
public sealed class SpriteForge
{
    public const float PixelsPerUnit = 200f;

    const int Cell = PixelMap.Size;
    const int Pitch = Cell + 2;
    const int Columns = 16;

    readonly string sheetName;
    readonly List<(string name, PixelImage image)> entries = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public SpriteForge(string sheetName) => this.sheetName = sheetName;

    /// <summary>Adds a sprite and returns its index in the sheet.</summary>
    public int Add(string spriteName, PixelImage image)
    {
        if (image.width != Cell || image.height != Cell)
            throw new ArgumentException($"Sprite '{spriteName}' is {image.width} × {image.height}, expected {Cell} × {Cell}.");
        if (!names.Add(spriteName))
            throw new ArgumentException($"Sheet '{sheetName}' already has a sprite named '{spriteName}'.");
        entries.Add((spriteName, image));
        return entries.Count - 1;
    }

    /// <summary>The usual treatment for figures and items: the map with a dark outline.</summary>
    public int AddOutlined(string spriteName, PixelMap map) => Add(spriteName, map.ToImage().Outlined());

    public SpriteSheet Build()
    {
        int rows = Math.Max(1, (entries.Count + Columns - 1) / Columns);
        var sheet = new SpriteSheet(sheetName, Columns * Pitch, rows * Pitch);
        var centre = new Vector2(0.5f, 0.5f);
        for (int i = 0; i < entries.Count; i++)
        {
            int left = i % Columns * Pitch + 1, top = i / Columns * Pitch + 1;
            Blit(sheet, entries[i].image, left, top);
            sheet.Add(entries[i].name, left, top, Cell, Cell, centre, PixelsPerUnit);
        }
        return sheet;
    }

    static void Blit(SpriteSheet sheet, PixelImage image, int left, int top)
    {
        for (int y = -1; y <= Cell; y++)
            for (int x = -1; x <= Cell; x++)
            {
                uint c = image[Math.Clamp(x, 0, Cell - 1), Math.Clamp(y, 0, Cell - 1)];
                int at = ((top + y) * sheet.width + left + x) * 4;
                sheet.pixels[at] = (byte)(c >> 24);
                sheet.pixels[at + 1] = (byte)(c >> 16);
                sheet.pixels[at + 2] = (byte)(c >> 8);
                sheet.pixels[at + 3] = (byte)c;
            }
    }
}
