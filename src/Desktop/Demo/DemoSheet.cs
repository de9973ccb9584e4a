/*
 * Paints a small sprite sheet pixel by pixel and names its cells. Build fills the cells in turn:
 * stone and bricks come from arithmetic on the pixel position, the torch and the figure from text
 * maps whose letters are looked up in the palette. Every painter works in cell coordinates with y
 * counted from the map's first row, and goes through Set, which turns a cell and a position into
 * an offset in the sheet's bytes. The names are added after the painting, and MarkChanged comes
 * last.
 */
using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// Placeholder art for the demo scene, drawn in code: two floor tiles, a wall, a torch and a walking figure with
/// three frames for each of down, up and right, 16 × 16 pixels at 16 pixels per unit (one tile = one unit).
/// </summary>
internal static class DemoSheet
{
    public const string Name = "demo";
    public const int Size = 16;
    /// <summary>
    /// Cell numbers, counted along the rows of the sheet. Each facing takes three cells in a row,
    /// one a step, so Down is 4 to 6, Up 7 to 9 and Right 10 to 12; the naming loop in Build relies
    /// on this spacing.
    /// </summary>
    public const int Floor = 0, FloorDark = 1, Wall = 2, Torch = 3, Down = 4, Up = 7, Right = 10;

    /// <summary>
    /// The 13 cells in use need two rows of 8, hence the height of 2 * Size in Build.
    /// </summary>
    const int Columns = 8;

    /// <summary>
    /// Case matters: 'c' and 'C' are two shades. The dot has no entry, which is what leaves a map's
    /// background unpainted.
    /// </summary>
    static readonly Dictionary<char, (byte r, byte g, byte b)> palette = new()
    {
        ['k'] = (20, 16, 28),
        ['h'] = (92, 58, 40),
        ['s'] = (236, 188, 150),
        ['e'] = (30, 24, 40),
        ['c'] = (64, 112, 196),
        ['C'] = (40, 74, 140),
        ['b'] = (126, 84, 40),
        ['l'] = (74, 62, 84),
        ['f'] = (44, 32, 30),
        ['y'] = (255, 214, 90),
        ['o'] = (240, 128, 40),
        ['w'] = (120, 96, 70),
    };

    /// <summary>
    /// Maps must have 16 rows of 16 characters, as PaintMap indexes them without a check. In the
    /// figures, rows 12 to 14 are the legs that Stepping moves, and row 15 must stay blank to be
    /// pulled up beneath a lifted foot.
    /// </summary>
    static readonly string[] figureDown =
    {
        "................",
        "......kkkk......",
        ".....khhhhk.....",
        "....khhhhhhk....",
        "....khsssshk....",
        "....ksessesk....",
        "....kssssssk....",
        ".....kssssk.....",
        "....kcccccck....",
        "...kcccccccck...",
        "...ksccbbccsk...",
        "...kkcCCCCckk...",
        "....kllkkllk....",
        "....kllkkllk....",
        "....kffkkffk....",
        "................",
    };

    static readonly string[] figureRight =
    {
        "................",
        "......kkkk......",
        ".....khhhhk.....",
        "....khhhhhhk....",
        "....khhhsssk....",
        "....khhhsesk....",
        "....khhssssk....",
        ".....kssssk.....",
        "....kcccccck....",
        "...kcccccccck...",
        "...kcccbbcsck...",
        "...kkcCCCCckk...",
        "....kllkkllk....",
        "....kllkkllk....",
        "....kffkkffk....",
        "................",
    };

    static readonly string[] torch =
    {
        "................",
        ".......y........",
        "......yyy.......",
        "......yoy.......",
        ".....yooy.......",
        ".....yooyy......",
        "......oo........",
        ".....kwwk.......",
        ".....kwwk.......",
        "......kk........",
        "......kk........",
        "......kk........",
        "................",
        "................",
        "................",
        "................",
    };

    public static SpriteSheet Build()
    {
        var sheet = new SpriteSheet(Name, Columns * Size, 2 * Size);
        var pivot = new Vector2(0.5f, 0.5f);
        PaintStone(sheet, Floor, (58, 54, 72), (48, 44, 60));
        PaintStone(sheet, FloorDark, (50, 46, 62), (42, 38, 52));
        PaintBricks(sheet, Wall);
        PaintMap(sheet, Torch, torch);
        // The copy has its own row array, so replacing the three face rows with hair leaves
        // figureDown as it was.
        var up = (string[])figureDown.Clone();
        up[4] = "....khhhhhhk....";
        up[5] = "....khhhhhhk....";
        up[6] = "....khhhhhhk....";
        for (int step = 0; step < 3; step++)
        {
            PaintMap(sheet, Down + step, Stepping(figureDown, step));
            PaintMap(sheet, Up + step, Stepping(up, step));
            PaintMap(sheet, Right + step, Stepping(figureRight, step));
        }
        string[] names = { "floor", "floor_dark", "wall", "torch" };
        string[] facings = { "down", "up", "right" };
        for (int i = 0; i < Right + 3; i++)
        {
            // Cell 8, for example, is 4 past Down: 4 / 3 picks "up" and 4 % 3 gives step 1, so it
            // becomes demo_walker_up_1, taken from x 0, y 16.
            string name = i < names.Length ? names[i] : $"walker_{facings[(i - Down) / 3]}_{(i - Down) % 3}";
            sheet.Add($"demo_{name}", i % Columns * Size, i / Columns * Size, Size, Size, pivot, Size);
        }
        sheet.MarkChanged();
        return sheet;
    }

    /// <summary>Step 0 stands; steps 1 and 2 lift the left or the right leg by a pixel.</summary>
    static string[] Stepping(string[] map, int step)
    {
        // Hands back the map itself, not a copy, which is fine as long as callers only read it.
        if (step == 0) return map;
        var rows = new char[Size][];
        for (int y = 0; y < Size; y++) rows[y] = map[y].ToCharArray();
        // Columns 4 to 7 hold the left leg and 8 to 11 the right.
        int from = step == 1 ? 4 : 8;
        for (int x = from; x < from + 4; x++)
        {
            // Each leg row takes the one below it, read from the untouched map, so the order of
            // rows doesn't matter. The foot moves from row 14 to 13, and row 14 gets the blank row
            // 15.
            for (int y = 12; y < 15; y++) rows[y][x] = map[y + 1][x];
        }
        var result = new string[Size];
        for (int y = 0; y < Size; y++) result[y] = new string(rows[y]);
        return result;
    }

    static void PaintMap(SpriteSheet sheet, int cell, string[] map)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                if (!palette.TryGetValue(map[y][x], out var c)) continue;
                Set(sheet, cell, x, y, c.r, c.g, c.b);
            }
        }
    }

    static void PaintStone(SpriteSheet sheet, int cell, (byte r, byte g, byte b) light, (byte r, byte g, byte b) dark)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                bool seam = x == 0 || y == 0;
                // Scatters specks in a fixed pattern, shifted by the cell number so the two floors
                // differ. Pixel (1, 2) gives 33 in cell 0, a multiple of 11 and so a speck, but 38
                // in cell 1, which is none.
                bool speck = ((x * 7 + y * 13 + cell * 5) % 11) == 0;
                var c = seam ? dark : light;
                int lift = speck ? 10 : 0;
                Set(sheet, cell, x, y, (byte)(c.r + lift), (byte)(c.g + lift), (byte)(c.b + lift));
            }
        }
    }

    static void PaintBricks(SpriteSheet sheet, int cell)
    {
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int course = y / 4;
                // Bricks are 8 wide and 4 high with the mortar in their last column and row. Odd
                // courses shift by 4: the upright joints fall at x 7 and 15 in course 0, but at 3
                // and 11 in course 1.
                bool mortar = y % 4 == 3 || (x + (course % 2) * 4) % 8 == 7;
                bool top = y % 4 == 0;
                if (mortar) Set(sheet, cell, x, y, 36, 30, 38);
                else if (top) Set(sheet, cell, x, y, 150, 92, 70);
                else Set(sheet, cell, x, y, 122, 70, 56);
            }
        }
    }

    static void Set(SpriteSheet sheet, int cell, int x, int y, byte r, byte g, byte b)
    {
        int px = cell % Columns * Size + x, py = cell / Columns * Size + y;
        // Four bytes a pixel, row by row. In cell 9, pixel (2, 3) is sheet pixel (18, 19); at a
        // width of 128 that is byte 9800. Alpha is set to full, so painted pixels are opaque.
        int i = (py * sheet.width + px) * 4;
        sheet.pixels[i] = r;
        sheet.pixels[i + 1] = g;
        sheet.pixels[i + 2] = b;
        sheet.pixels[i + 3] = 255;
    }
}
