/*
 * Draws small combat effects from geometric rules and adds them to a SpriteForge owned by the
 * caller, who also has to build it. For each frame, Image hands a new PixelImage to a lambda,
 * which stacks shapes such as Disc, Ring and Oval on it. Every shape writes through Put, which
 * checks the bounds and looks up the colour. Put overwrites, so within a lambda the later shape
 * wins and the order of calls is part of the picture.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The bursts of the "combat" sheet, drawn by rule rather than by hand because they are rings and sprays: the
/// hit flash ("impact_0..2"), the monster shot's splash ("splash_0..2"), the soul explosion ("soul_0..3"), the
/// summoning flash ("summon_0..3"), the spore cloud ("spores_0..2") and a soft drop shadow.
/// </summary>
static class BurstArt
{
    /// <summary>
    /// Half of the 16-pixel size: the corner shared by pixels 7 and 8, not a pixel. Hence the
    /// shapes measure from pixel centres, x + 0.5, and come out symmetrical.
    /// </summary>
    const int Centre = 8;

    public static void AddTo(SpriteForge forge)
    {
        // The disc's farthest pixels lie 2.12 from the centre and the ring's nearest 2.55, so the
        // two meet without overlapping.
        forge.Add("impact_0", Image(i => { Disc(i, 2.2f, '7'); Ring(i, 3f, 'y'); }));
        forge.Add("impact_1", Image(i => { Ring(i, 4.5f, 'y'); Ring(i, 3.6f, '7'); Rays(i, 5f, 7f, 4, 0f, 'y'); }));
        forge.Add("impact_2", Image(i => { Dots(i, 6.5f, 8, 22f, 'O'); Dots(i, 5f, 4, 0f, 'y'); }));

        forge.Add("splash_0", Image(i => { Disc(i, 2.2f, 'y'); Ring(i, 3f, 'o'); }));
        forge.Add("splash_1", Image(i => { Ring(i, 4.5f, 'o'); Ring(i, 3.6f, 'O'); Dots(i, 6f, 6, 10f, 'R'); }));
        forge.Add("splash_2", Image(i => { Dots(i, 6.5f, 7, 35f, 'R'); Dots(i, 4.5f, 5, 5f, 'o'); }));

        // The small core must come second; the larger disc would cover it.
        forge.Add("soul_0", Image(i => { Disc(i, 3f, 'c'); Disc(i, 1.5f, '7'); }));
        forge.Add("soul_1", Image(i => { Ring(i, 5f, 'U'); Disc(i, 3.2f, 'c'); Disc(i, 1.8f, '7'); Rays(i, 5.5f, 7.5f, 8, 22f, 'c'); }));
        forge.Add("soul_2", Image(i => { Ring(i, 6.5f, 'u'); Ring(i, 5.5f, 'U'); Wisp(i, 1, 'c'); }));
        forge.Add("soul_3", Image(i => { Dots(i, 7f, 10, 12f, 'u'); Wisp(i, -2, 'U'); }));

        forge.Add("summon_0", Image(i => Oval(i, 2.5f, 1.2f, 12, 'v')));
        forge.Add("summon_1", Image(i => { Oval(i, 5f, 2f, 12, 'P'); Oval(i, 3.5f, 1.3f, 12, 'v'); Pillar(i, 2, 12, 'v'); }));
        // The second pillar recolours rows 4 to 11 of the first, leaving 'v' only at the tips,
        // rows 1 and 2.
        forge.Add("summon_2", Image(i => { Oval(i, 6.5f, 2.4f, 12, 'P'); Pillar(i, 0, 12, 'v'); Pillar(i, 3, 11, '7'); }));
        forge.Add("summon_3", Image(i => { Oval(i, 7f, 2.6f, 12, 'p'); Dots(i, 5f, 6, 0f, 'v'); }));

        forge.Add("spores_0", Image(i => { Puff(i, 6, 9, 2.5f); Puff(i, 10, 8, 2f); }));
        forge.Add("spores_1", Image(i => { Puff(i, 5, 8, 3.2f); Puff(i, 10, 7, 3f); Puff(i, 8, 11, 2.5f); Puff(i, 8, 4, 2f); }));
        forge.Add("spores_2", Image(i => { Dots(i, 6f, 9, 0f, 'E'); Dots(i, 3.5f, 5, 30f, 'l'); }));

        forge.Add("drop_shadow", Image(i => Oval(i, 5.5f, 2f, 8, '0', filled: true)));
    }

    static PixelImage Image(Action<PixelImage> draw)
    {
        var image = new PixelImage(PixelMap.Size, PixelMap.Size);
        draw(image);
        return image;
    }

    static void Put(PixelImage image, int x, int y, char key)
    {
        // Without the check, x = 17 on row 8 would give index 145, which is column 1 of row 9.
        if (x >= 0 && x < image.width && y >= 0 && y < image.height) image.pixels[y * image.width + x] = Palette.Get(key);
    }

    /// <summary>Distance of a pixel's centre from the sprite's centre.</summary>
    static float Radius(int x, int y) => MathF.Sqrt((x + 0.5f - Centre) * (x + 0.5f - Centre) + (y + 0.5f - Centre) * (y + 0.5f - Centre));

    static void Disc(PixelImage image, float r, char key)
    {
        // Radius 1.5 fills a 2 by 2 block, and 2.2 a 4 by 4 one.
        for (int y = 0; y < PixelMap.Size; y++)
            for (int x = 0; x < PixelMap.Size; x++)
                if (Radius(x, y) <= r) Put(image, x, y, key);
    }

    static void Ring(PixelImage image, float r, char key)
    {
        // The band is 1.2 pixels wide, enough to keep the ring closed on the pixel grid.
        for (int y = 0; y < PixelMap.Size; y++)
            for (int x = 0; x < PixelMap.Size; x++)
                if (MathF.Abs(Radius(x, y) - r) < 0.6f) Put(image, x, y, key);
    }

    /// <summary>Short strokes pointing out from the centre between two radii.</summary>
    static void Rays(PixelImage image, float from, float to, int count, float turnDegrees, char key)
    {
        for (int k = 0; k < count; k++)
        {
            float a = (turnDegrees + 360f * k / count) * Mathf.Deg2Rad;
            // Half-pixel steps leave no holes; several may hit one pixel. From 5 to 7 at angle 0
            // they give x = 13, 13, 14, 14, 15.
            for (float r = from; r <= to; r += 0.5f)
                Put(image, (int)MathF.Floor(Centre + MathF.Cos(a) * r), (int)MathF.Floor(Centre + MathF.Sin(a) * r), key);
        }
    }

    static void Dots(PixelImage image, float r, int count, float turnDegrees, char key)
    {
        for (int k = 0; k < count; k++)
        {
            float a = (turnDegrees + 360f * k / count) * Mathf.Deg2Rad;
            // Floor rather than a bare cast: -0.3 becomes -1, which Put drops, where a cast would
            // give 0.
            Put(image, (int)MathF.Floor(Centre + MathF.Cos(a) * r), (int)MathF.Floor(Centre + MathF.Sin(a) * r), key);
        }
    }

    /// <summary>A flattened ring (or a filled oval) centred at the given row.</summary>
    static void Oval(PixelImage image, float rx, float ry, int row, char key, bool filled = false)
    {
        for (int y = 0; y < PixelMap.Size; y++)
            for (int x = 0; x < PixelMap.Size; x++)
            {
                float dx = (x + 0.5f - Centre) / rx, dy = (y + 0.5f - row) / ry;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Distances are scaled so that the edge is 1; dividing by the shorter radius keeps
                // the line about half a pixel to each side where the oval is flattest. It grows
                // thicker at the long ends.
                if (filled ? d <= 1f : MathF.Abs(d - 1f) < 0.5f / MathF.Min(rx, ry)) Put(image, x, y, key);
            }
    }

    /// <summary>Two columns of light rising from the ring at row <paramref name="bottom"/> up to row <paramref name="top"/>.</summary>
    static void Pillar(PixelImage image, int top, int bottom, char key)
    {
        for (int y = top; y <= bottom; y++)
        {
            // Gaps fall on fixed rows (0, 3, 6 and so on) whatever the top is, so stacked pillars
            // line up.
            if (y % 3 == 0) continue;
            Put(image, Centre - 3, y, key);
            Put(image, Centre + 2, y, key);
        }
    }

    /// <summary>A little ghost rising out of the burst; <paramref name="lift"/> moves it up.</summary>
    static void Wisp(PixelImage image, int lift, char key)
    {
        // A lift of 1 puts the head at row 3, and -2 puts it at row 6. The body is 5 columns wide
        // around column 7, and its last row keeps alternate pixels as a ragged hem.
        int top = 4 - lift;
        for (int y = 0; y < 5; y++)
            for (int x = -2; x <= 2; x++)
                if (y < 4 || (x + y) % 2 == 0) Put(image, Centre + x - 1, top + y, key);
        // The eyes come after the body, which would otherwise paint over them.
        Put(image, Centre - 2, top + 1, '1');
        Put(image, Centre, top + 1, '1');
    }

    static void Puff(PixelImage image, int cx, int cy, float r)
    {
        for (int y = 0; y < PixelMap.Size; y++)
            for (int x = 0; x < PixelMap.Size; x++)
            {
                float dx = x + 0.5f - cx, dy = y + 0.5f - cy;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // The upper-left highlight is tested before the rim and wins where both apply:
                // with r = 2.5, an offset of (-1.5, -0.5) sums to -2, below -1.25, so it gets 'l'
                // although its distance of 1.58 lies in the rim.
                if (d <= r) Put(image, x, y, dx + dy < -r * 0.5f ? 'l' : d > r - 1f ? 'e' : 'E');
            }
    }
}
