/*
 * Tests how single images are packed into a sprite sheet and numbered. Each test adds images to a
 * SpriteForge, calls Build once everything is in, and reads the sheet back through PixelAt.
 * Together they hold the forge to unique names, stable indexes and unchanged pixels.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

public class SpriteForgeTests
{
    [Fact]
    public void Build_PacksEachImageIntoItsOwnRectangle()
    {
        var forge = new SpriteForge("test_sheet");
        var images = new List<PixelImage>();
        string[] keys = ["R", "u", "E", "G", "P", "k", "o", "3", "l", "U", "y", "v", "w", "B", "c", "m", "S", "K"];
        foreach (string key in keys)
        {
            // Only the first column is coloured, with a different palette character per sprite, so
            // a shifted or swapped rectangle shows up in the pixel comparison.
            var image = PixelMap.Parse($"sprite_{key}", string.Join('\n', Enumerable.Repeat(key + new string('.', 15), 16))).ToImage();
            images.Add(image);
            forge.Add($"sprite_{key}", image);
        }

        var sheet = forge.Build();

        Assert.Equal(keys.Length, sheet.Count);
        for (int i = 0; i < sheet.Count; i++)
        {
            var sprite = sheet[i];
            Assert.Equal($"sprite_{keys[i]}", sprite.name);
            // Without pinned sprites the indexes follow the order of adding.
            Assert.Equal(i, sprite.index);
            for (int y = 0; y < sprite.height; y++)
                for (int x = 0; x < sprite.width; x++)
                    Assert.Equal(images[i][x, y], PixelAt(sheet, sprite.x + x, sprite.y + y));
        }
    }

    [Fact]
    public void Add_SecondSpriteOfTheSameName_Throws()
    {
        var forge = new SpriteForge("test_sheet");
        var image = new PixelImage(PixelMap.Size, PixelMap.Size);
        forge.Add("coin_0", image);

        var error = Assert.Throws<ArgumentException>(() => forge.Add("coin_0", image));

        Assert.Contains("coin_0", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AddAt_PinsItsIndex_AddFillsAround_AndGapsShareOneTransparentCell()
    {
        var forge = new SpriteForge("test_pinned");
        var solid = PixelMap.Parse("solid", string.Join('\n', Enumerable.Repeat(new string('R', 16), 16))).ToImage();
        // The pinned sprites go in first, so the later Add calls have to step around them.
        forge.AddAt(2, "pinned_2", solid);
        forge.AddAt(6, "pinned_6", solid);

        // Add returns the lowest free index: 0 and 1, then 3 because 2 is taken.
        int[] free = [forge.Add("free_a", solid), forge.Add("free_b", solid), forge.Add("free_c", solid)];
        // A taken index is refused, and the message must name the sprite that holds it, not the
        // newcomer.
        var error = Assert.Throws<ArgumentException>(() => forge.AddAt(6, "again", solid));
        var sheet = forge.Build();

        Assert.Equal([0, 1, 3], free);
        Assert.Contains("pinned_6", error.Message, StringComparison.Ordinal);
        // Indexes 4 and 5 were never filled, yet they need entries so that pinned_6 keeps its
        // number; their names are built from the sheet's name and the index.
        Assert.Equal(["free_a", "free_b", "pinned_2", "free_c", "test_pinned_unused_4", "test_pinned_unused_5", "pinned_6"],
            sheet.Sprites.Select(sprite => sprite.name));
        Assert.Equal((sheet[4].x, sheet[4].y), (sheet[5].x, sheet[5].y));
        // A height of 18 has room for only one row of 16-pixel sprites.
        Assert.Equal(18, sheet.height);
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
            {
                Assert.Equal(0u, PixelAt(sheet, sheet[4].x + x, sheet[4].y + y));
                Assert.Equal(solid[x, y], PixelAt(sheet, sheet[6].x + x, sheet[6].y + y));
            }
    }

    static uint PixelAt(SpriteSheet sheet, int x, int y)
    {
        int at = (y * sheet.width + x) * 4;
        // Packs the four bytes with red on top and alpha at the bottom, the order PixelImage uses,
        // so 255, 0, 0, 255 becomes 0xFF0000FF.
        return (uint)(sheet.pixels[at] << 24 | sheet.pixels[at + 1] << 16 | sheet.pixels[at + 2] << 8 | sheet.pixels[at + 3]);
    }
}
