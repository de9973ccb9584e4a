/*
 * Lays out the sprites of one sheet in a grid of enlarged cells and saves the result through
 * PngWriter. Write computes the grid and positions, Fill paints the backdrop, and Blend mixes each
 * sprite pixel with a checkerboard.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>The sprites of a sheet, zoomed, six to a row over a dungeon-dark backdrop, for looking at the art.</summary>
static class SheetPreview
{
    const int MaxColumns = 6;
    const int Gap = 2;

    public static void Write(string path, SpriteSheet sheet, int scale)
    {
        int cell = (PixelMap.Size + Gap) * scale;
        // The row count rounds up: 7 sprites give 6 columns and (7 + 5) / 6 = 2 rows. The sheet
        // must hold at least one sprite, as the column count is a divisor.
        int columns = Math.Min(sheet.Count, MaxColumns), rows = (sheet.Count + columns - 1) / columns;
        int width = columns * cell, height = rows * cell;
        var rgba = new byte[width * height * 4];
        Fill(rgba, Palette.Get('1'));
        for (int i = 0; i < sheet.Count; i++)
        {
            var sprite = sheet[i];
            // Half the gap goes before each sprite, which centres it in its cell.
            int left = i % columns * cell + Gap * scale / 2, top = i / columns * cell + Gap * scale / 2;
            for (int y = 0; y < sprite.height * scale; y++)
                for (int x = 0; x < sprite.width * scale; x++)
                {
                    int from = ((sprite.y + y / scale) * sheet.width + sprite.x + x / scale) * 4;
                    int to = ((top + y) * width + left + x) * 4;
                    // The squares are one sprite pixel wide, so transparent areas stand out and
                    // pixels can be counted.
                    uint back = (x / scale + y / scale) % 2 == 0 ? Palette.Get('3') : Palette.Get('2');
                    Blend(rgba, to, back, sheet.pixels, from);
                }
        }
        PngWriter.Write(path, width, height, rgba);
    }

    static void Fill(byte[] rgba, uint colour)
    {
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = (byte)(colour >> 24);
            rgba[i + 1] = (byte)(colour >> 16);
            rgba[i + 2] = (byte)(colour >> 8);
            rgba[i + 3] = 255;
        }
    }

    static void Blend(byte[] rgba, int to, uint back, byte[] source, int from)
    {
        float alpha = source[from + 3] / 255f;
        for (int c = 0; c < 3; c++)
        {
            // The shift picks red, green and blue in turn: 24, 16, then 8.
            float b = (back >> (24 - 8 * c)) & 0xFF;
            rgba[to + c] = (byte)MathF.Round(b + (source[from + c] - b) * alpha);
        }
        rgba[to + 3] = 255;
    }
}
