namespace Hollowdeep.Content;

/// <summary>
/// The summoning circle on the boss room's floor: a glowing double ring around a five-pointed star, drawn over a
/// 3 × 3 block of floor tiles and cut back into nine tiles, row by row from the top left.
/// </summary>
static class RuneCircle
{
    const int Tiles = 3;
    const int Size = Tiles * PixelMap.Size;
    const float Centre = (Size - 1) / 2f;
    const float OuterRing = 21f;
    const float InnerRing = 17f;
    const float StarRadius = 16f;

    public static PixelImage[] Draw(PixelMap floor)
    {
        var ground = floor.ToImage();
        var canvas = new uint[Size * Size];
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                canvas[y * Size + x] = ground[x % PixelMap.Size, y % PixelMap.Size];

        uint glow = Palette.Get('m'), bright = Palette.Get('v'), dim = Palette.Get('p');
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                float d = MathF.Sqrt((x - Centre) * (x - Centre) + (y - Centre) * (y - Centre));
                if (MathF.Abs(d - OuterRing) < 0.75f) canvas[y * Size + x] = glow;
                else if (MathF.Abs(d - OuterRing) < 1.4f || MathF.Abs(d - InnerRing) < 0.55f) canvas[y * Size + x] = dim;
            }
        // The star: each point joined to the second point after it, starting straight up.
        var points = new Vector2[5];
        for (int i = 0; i < points.Length; i++)
        {
            float angle = -MathF.PI / 2f + i * 2f * MathF.PI / points.Length;
            points[i] = new Vector2(Centre + StarRadius * MathF.Cos(angle), Centre + StarRadius * MathF.Sin(angle));
        }
        for (int i = 0; i < points.Length; i++) Line(canvas, points[i], points[(i + 2) % points.Length], bright);
        // Rune marks between the rings, one beside each point of the star.
        for (int i = 0; i < points.Length; i++)
        {
            float angle = -MathF.PI / 2f + (i + 0.5f) * 2f * MathF.PI / points.Length;
            int rx = (int)MathF.Round(Centre + (OuterRing + InnerRing) / 2f * MathF.Cos(angle));
            int ry = (int)MathF.Round(Centre + (OuterRing + InnerRing) / 2f * MathF.Sin(angle));
            Set(canvas, rx, ry, bright);
            Set(canvas, rx, ry - 1, glow);
            Set(canvas, rx, ry + 1, glow);
        }

        var tiles = new PixelImage[Tiles * Tiles];
        for (int ty = 0; ty < Tiles; ty++)
            for (int tx = 0; tx < Tiles; tx++)
            {
                var tile = new PixelImage(PixelMap.Size, PixelMap.Size);
                for (int y = 0; y < PixelMap.Size; y++)
                    for (int x = 0; x < PixelMap.Size; x++)
                        tile.pixels[y * PixelMap.Size + x] = canvas[(ty * PixelMap.Size + y) * Size + tx * PixelMap.Size + x];
                tiles[ty * Tiles + tx] = tile;
            }
        return tiles;
    }

    static void Line(uint[] canvas, Vector2 from, Vector2 to, uint colour)
    {
        int steps = (int)MathF.Ceiling(Vector2.Distance(from, to) * 2f);
        for (int i = 0; i <= steps; i++)
        {
            var at = Vector2.Lerp(from, to, i / (float)steps);
            Set(canvas, (int)MathF.Round(at.X), (int)MathF.Round(at.Y), colour);
        }
    }

    static void Set(uint[] canvas, int x, int y, uint colour)
    {
        if (x >= 0 && x < Size && y >= 0 && y < Size) canvas[y * Size + x] = colour;
    }
}
