namespace Hollowdeep.Content;

/// <summary>
/// A 16 × 16 sprite drawn as text: one character a pixel, keyed by <see cref="Palette"/>, rows top to bottom.
/// Maps are immutable; the variant helpers (flip, offset, swap, row edits) return new maps.
/// </summary>
public sealed class PixelMap
{
    public const int Size = 16;

    readonly char[] keys;

    PixelMap(string name, char[] keys)
    {
        this.name = name;
        this.keys = keys;
    }

    /// <summary>The sprite the map was drawn for; named in every error about it.</summary>
    public string name { get; }

    public char this[int x, int y] => keys[y * Size + x];

    /// <summary>Reads 16 lines of 16 palette keys; throws a <see cref="FormatException"/> naming the sprite and row on any fault.</summary>
    public static PixelMap Parse(string name, string rows)
    {
        var lines = SplitLines(rows);
        if (lines.Length != Size)
            throw new FormatException($"Sprite '{name}': {lines.Length} rows, expected {Size}.");
        var keys = new char[Size * Size];
        for (int y = 0; y < Size; y++) ReadRow(name, y, lines[y], keys);
        return new PixelMap(name, keys);
    }

    /// <summary>A copy with the rows from <paramref name="firstRow"/> on replaced by the given lines (for frame variants).</summary>
    public PixelMap WithRows(int firstRow, string rows)
    {
        var lines = SplitLines(rows);
        if (firstRow < 0 || firstRow + lines.Length > Size)
            throw new FormatException($"Sprite '{name}': rows {firstRow}..{firstRow + lines.Length - 1} lie outside the map.");
        var copy = (char[])keys.Clone();
        for (int i = 0; i < lines.Length; i++) ReadRow(name, firstRow + i, lines[i], copy);
        return new PixelMap(name, copy);
    }

    public PixelMap FlipX()
    {
        var copy = new char[keys.Length];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                copy[y * Size + x] = keys[y * Size + Size - 1 - x];
        return new PixelMap(name, copy);
    }

    /// <summary>Moves the drawing by whole pixels (positive y is down); uncovered pixels are transparent.</summary>
    public PixelMap Offset(int dx, int dy)
    {
        var copy = new char[keys.Length];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int sx = x - dx, sy = y - dy;
                bool inside = sx >= 0 && sx < Size && sy >= 0 && sy < Size;
                copy[y * Size + x] = inside ? keys[sy * Size + sx] : Palette.Transparent;
            }
        return new PixelMap(name, copy);
    }

    public PixelMap Swap(PaletteSwap swap)
    {
        var copy = new char[keys.Length];
        for (int i = 0; i < keys.Length; i++) copy[i] = swap.Map(keys[i]);
        return new PixelMap(name, copy);
    }

    public PixelImage ToImage()
    {
        var image = new PixelImage(Size, Size);
        for (int i = 0; i < keys.Length; i++) image.pixels[i] = Palette.Get(keys[i]);
        return image;
    }

    static string[] SplitLines(string rows) => rows.Replace("\r", "", StringComparison.Ordinal).Split('\n');

    static void ReadRow(string name, int y, string line, char[] keys)
    {
        if (line.Length != Size)
            throw new FormatException($"Sprite '{name}': row {y} has {line.Length} characters, expected {Size}.");
        for (int x = 0; x < Size; x++)
        {
            char key = line[x];
            if (!Palette.TryGet(key, out _))
                throw new FormatException($"Sprite '{name}': row {y}, column {x} has '{key}', which is not a palette key.");
            keys[y * Size + x] = key;
        }
    }
}
