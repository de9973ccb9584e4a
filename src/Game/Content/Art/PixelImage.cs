namespace Hollowdeep.Content;

/// <summary>
/// A small RGBA image (packed 0xRRGGBBAA, rows top to bottom) made from a <see cref="PixelMap"/>,
/// where the colour passes (shading, outline) happen before the forge packs it into a sheet.
/// </summary>
public sealed class PixelImage
{
    public PixelImage(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new uint[width * height];
    }

    public int width { get; }

    public int height { get; }

    public uint[] pixels { get; }

    public uint this[int x, int y] => pixels[y * width + x];

    /// <summary>
    /// Rims the drawing: every transparent pixel that touches an opaque one along a side becomes the
    /// outline colour. Opaque pixels are never changed.
    /// </summary>
    public PixelImage Outlined(char outlineKey = Palette.Outline)
    {
        uint outline = Palette.Get(outlineKey);
        var result = Copy();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                if (Palette.IsOpaque(this[x, y])) continue;
                if (Opaque(x - 1, y) || Opaque(x + 1, y) || Opaque(x, y - 1) || Opaque(x, y + 1))
                    result.pixels[y * width + x] = outline;
            }
        return result;
    }

    /// <summary>
    /// Light from the top left: opaque pixels on a top or left edge of the shape are lightened, those on a
    /// bottom or right edge darkened, by <paramref name="amount"/> (0..1).
    /// </summary>
    public PixelImage Shaded(float amount = 0.22f)
    {
        var result = Copy();
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                uint c = this[x, y];
                if (!Palette.IsOpaque(c)) continue;
                if (!Opaque(x - 1, y) || !Opaque(x, y - 1)) result.pixels[y * width + x] = Mix(c, 0xFF, amount);
                else if (!Opaque(x + 1, y) || !Opaque(x, y + 1)) result.pixels[y * width + x] = Mix(c, 0x00, amount);
            }
        return result;
    }

    PixelImage Copy()
    {
        var copy = new PixelImage(width, height);
        Array.Copy(pixels, copy.pixels, pixels.Length);
        return copy;
    }

    bool Opaque(int x, int y) => x >= 0 && x < width && y >= 0 && y < height && Palette.IsOpaque(this[x, y]);

    static uint Mix(uint rgba, byte toward, float amount)
    {
        uint result = rgba & 0xFF;
        for (int shift = 8; shift < 32; shift += 8)
        {
            float channel = (rgba >> shift) & 0xFF;
            uint mixed = (uint)MathF.Round(channel + (toward - channel) * amount);
            result |= mixed << shift;
        }
        return result;
    }
}
