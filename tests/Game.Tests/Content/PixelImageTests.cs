/*
 * Tests the two image effects, outlining and shading, on one small hand-drawn shape. Each test
 * turns the shape into a plain image, applies the effect and compares the result with the plain
 * pixels, so the effect must return its result and leave its source as it was. The outline test
 * works out the expected colour of every pixel; the shading test samples four telling ones.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

public class PixelImageTests
{
    // A block with a hole at (7, 6); (11, 9) touches the block only at a corner; a bar sits on the bottom edge.
    static readonly PixelMap shape = PixelMap.Parse("shape", """
        ................
        ................
        ................
        ................
        ................
        ......RRRRR.....
        ......R.RRR.....
        ......RRRRR.....
        ......RRRRR.....
        ................
        ................
        ................
        ................
        ................
        ................
        RR..............
        """);

    [Fact]
    public void Outlined_AddsDarkPixelsOnlyBesideOpaqueOnesAndNeverOverThem()
    {
        var plain = shape.ToImage();
        var outlined = plain.Outlined();
        uint dark = Palette.Get(Palette.Outline);

        for (int y = 0; y < PixelMap.Size; y++)
            for (int x = 0; x < PixelMap.Size; x++)
            {
                bool opaque = Palette.IsOpaque(plain[x, y]);
                // Only the four direct neighbours count, and Opaque answers false outside the
                // image, so edge pixels need no special case.
                bool besideOpaque = Opaque(plain, x - 1, y) || Opaque(plain, x + 1, y) || Opaque(plain, x, y - 1) || Opaque(plain, x, y + 1);
                // Opacity is tested first, so a shape's own pixel keeps its colour even when it
                // has opaque neighbours.
                uint expected = opaque ? plain[x, y] : besideOpaque ? dark : plain[x, y];
                Assert.True(expected == outlined[x, y], $"pixel ({x}, {y})");
            }
        Assert.Equal(dark, outlined[7, 6]);
        Assert.False(Palette.IsOpaque(outlined[11, 9]));
        Assert.Equal(dark, outlined[2, 15]);
    }

    [Fact]
    public void Shaded_LightensTopLeftEdgesAndDarkensBottomRightOnes()
    {
        var plain = shape.ToImage();
        var shaded = plain.Shaded();

        Assert.True(Brightness(shaded[6, 5]) > Brightness(plain[6, 5]));
        Assert.True(Brightness(shaded[10, 8]) < Brightness(plain[10, 8]));
        // Pixel (9, 7) has opaque pixels on all four sides, so it is no edge and must keep its
        // colour.
        Assert.Equal(plain[9, 7], shaded[9, 7]);
        Assert.False(Palette.IsOpaque(shaded[7, 6]));
    }

    static bool Opaque(PixelImage image, int x, int y) =>
        x >= 0 && y >= 0 && x < image.width && y < image.height && Palette.IsOpaque(image[x, y]);

    /// <summary>
    /// Sums red, green and blue from the top three bytes and leaves out alpha, giving 0 to 765.
    /// </summary>
    static int Brightness(uint rgba) => (int)((rgba >> 24) + ((rgba >> 16) & 0xFF) + ((rgba >> 8) & 0xFF));
}
