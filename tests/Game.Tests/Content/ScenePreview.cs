/*
 * Draws a fixed room layout into a pixel buffer and saves it through PngWriter. Write goes through
 * the grid tile by tile, and Draw copies one enlarged sprite into its cell, blending over what is
 * there.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

/// <summary>A mock-up of a dungeon room built from the forged sprites, to judge how the art sits together.</summary>
static class ScenePreview
{
    const int Tiles = 9;
    const int Scale = 4;

    /// <summary>
    /// Each row needs nine entries with single spaces between them, because the text is split on
    /// spaces and read by column; a dot means bare floor.
    /// </summary>
    static readonly string[] room =
    [
        "wall_0 wall_0 wall_0 wall_0 door_closed wall_0 wall_0 wall_0 wall_0",
        ". torch_0 . . . . . torch_1 .",
        ". . mother_ooze_0 . . . grave_moth_0 . .",
        ". . . . coin_0 . . . .",
        "tree_0 . . . hero_down_0 . . bone_sentry_0 .",
        ". . chapel_wisp_0 . aim_arrow . . . .",
        ". chest_closed . . orb_0 . . wailing_wisp_0 .",
        "wall_1 wall_1 wall_1 wall_1 stairs wall_1 wall_1 wall_1 wall_1",
    ];

    public static void Write(string path)
    {
        int size = Tiles * PixelMap.Size * Scale, height = room.Length * PixelMap.Size * Scale;
        var rgba = new byte[size * height * 4];
        string[] floors = ["floor_0", "floor_1", "floor_0", "floor_2"];
        for (int row = 0; row < room.Length; row++)
        {
            var names = room[row].Split(' ');
            for (int col = 0; col < Tiles; col++)
            {
                // The floor goes first so that see-through sprite pixels show it. The variant
                // depends only on the position: row 1, column 2 gives 13 % 4 = 1, the second
                // entry.
                Draw(rgba, size, SpriteSheets.Find(floors[(row * 7 + col * 3) % floors.Length])!, col, row);
                if (names[col] != ".") Draw(rgba, size, SpriteSheets.Find(names[col])!, col, row);
            }
        }
        PngWriter.Write(path, size, height, rgba);
    }

    static void Draw(byte[] rgba, int width, Sprite sprite, int col, int row)
    {
        var pixels = sprite.sheet.pixels;
        for (int y = 0; y < sprite.height * Scale; y++)
            for (int x = 0; x < sprite.width * Scale; x++)
            {
                // Integer division repeats each source pixel Scale times in both directions, which
                // keeps the edges hard.
                int from = ((sprite.y + y / Scale) * sprite.sheet.width + sprite.x + x / Scale) * 4;
                int to = (((row * PixelMap.Size * Scale) + y) * width + col * PixelMap.Size * Scale + x) * 4;
                float alpha = pixels[from + 3] / 255f;
                // Alpha 0 keeps the buffer's colour and 255 replaces it; 200 over 100 at alpha 128
                // gives 150.
                for (int c = 0; c < 3; c++) rgba[to + c] = (byte)MathF.Round(rgba[to + c] + (pixels[from + c] - rgba[to + c]) * alpha);
                rgba[to + 3] = 255;
            }
    }
}
