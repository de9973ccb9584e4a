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

    static uint PixelAt(SpriteSheet sheet, int x, int y)
    {
        int at = (y * sheet.width + x) * 4;
        return (uint)(sheet.pixels[at] << 24 | sheet.pixels[at + 1] << 16 | sheet.pixels[at + 2] << 8 | sheet.pixels[at + 3]);
    }
}
