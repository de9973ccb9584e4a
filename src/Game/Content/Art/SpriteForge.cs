namespace Hollowdeep.Content;

/// <summary>
/// Packs 16 × 16 images into one <see cref="SpriteSheet"/>. A sprite's index in the sheet is the one the design
/// data refers to: <see cref="AddAt"/> pins a sprite to a fixed index, <see cref="Add"/> takes the lowest free one.
/// Indices left free below the highest one become transparent "unused" sprites that all share one blank cell,
/// so a sparse sheet stays a small texture. Each cell has a 1-pixel gutter filled with its own edge pixels,
/// so tiles drawn side by side never sample a neighbour.
/// </summary>
public sealed class SpriteForge
{
    public const float PixelsPerUnit = 200f;

    const int Cell = PixelMap.Size;
    const int Pitch = Cell + 2;
    const int Columns = 16;

    readonly string sheetName;
    readonly List<(string name, PixelImage image)?> slots = new();
    readonly HashSet<string> names = new(StringComparer.Ordinal);

    public SpriteForge(string sheetName) => this.sheetName = sheetName;

    /// <summary>Adds a sprite at the lowest free index and returns that index.</summary>
    public int Add(string spriteName, PixelImage image)
    {
        int index = slots.IndexOf(null);
        if (index < 0)
        {
            index = slots.Count;
            slots.Add(null);
        }
        Place(index, spriteName, image);
        return index;
    }

    /// <summary>Pins a sprite to an index fixed by the design data; pin before adding the free-flowing sprites.</summary>
    public void AddAt(int index, string spriteName, PixelImage image)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        if (index < slots.Count && slots[index] is { } taken)
            throw new ArgumentException($"Sheet '{sheetName}' already has '{taken.name}' at index {index}.");
        while (slots.Count <= index) slots.Add(null);
        Place(index, spriteName, image);
    }

    /// <summary>The usual treatment for figures and items: the map with a dark outline.</summary>
    public int AddOutlined(string spriteName, PixelMap map) => Add(spriteName, map.ToImage().Outlined());

    public SpriteSheet Build()
    {
        int drawn = 0;
        foreach (var slot in slots) if (slot is not null) drawn++;
        bool sparse = drawn < slots.Count;
        int cells = drawn + (sparse ? 1 : 0);
        var sheet = new SpriteSheet(sheetName, Columns * Pitch, Math.Max(1, (cells + Columns - 1) / Columns) * Pitch);
        var centre = new Vector2(0.5f, 0.5f);
        // The blank cell comes after the drawn ones; a new sheet is transparent already.
        var (blankLeft, blankTop) = CellCorner(drawn);
        int cell = 0;
        for (int i = 0; i < slots.Count; i++)
        {
            if (slots[i] is not { } entry)
            {
                sheet.Add($"{sheetName}_unused_{i}", blankLeft, blankTop, Cell, Cell, centre, PixelsPerUnit);
                continue;
            }
            var (left, top) = CellCorner(cell++);
            Blit(sheet, entry.image, left, top);
            sheet.Add(entry.name, left, top, Cell, Cell, centre, PixelsPerUnit);
        }
        return sheet;
    }

    void Place(int index, string spriteName, PixelImage image)
    {
        if (image.width != Cell || image.height != Cell)
            throw new ArgumentException($"Sprite '{spriteName}' is {image.width} × {image.height}, expected {Cell} × {Cell}.");
        if (!names.Add(spriteName))
            throw new ArgumentException($"Sheet '{sheetName}' already has a sprite named '{spriteName}'.");
        slots[index] = (spriteName, image);
    }

    static (int left, int top) CellCorner(int cell) => (cell % Columns * Pitch + 1, cell / Columns * Pitch + 1);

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
