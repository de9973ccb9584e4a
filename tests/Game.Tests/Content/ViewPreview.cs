/*
 * Renders a scene on the CPU into a PNG, for looking at rather than for comparing. Write sizes a
 * canvas from the main camera, then paints the render list onto it in order through Draw, which
 * blends each sprite over what is already there. Light then multiplies the finished colours by the
 * light reaching each pixel, so it has to run after the last Draw. Only after that is the canvas
 * enlarged and turned into bytes. Canvas row 0 is the top of the view while world Y points up, so
 * the helpers take origin as the top left corner and subtract Y from it.
 */
namespace Hollowdeep.Game.Tests.Content;

/// <summary>
/// Draws what the main camera sees (sprites and tile maps in draw order, then the main light's darkness with the
/// glow of the other lights) into a PNG, one art pixel per screen pixel times a zoom, to judge the world by eye.
/// </summary>
static class ViewPreview
{
    const float PixelsPerUnit = 16f;
    const float Aspect = 9f / 16f;

    public static void Write(Scene scene, string path, int zoom = 3)
    {
        // A main camera must exist. With an orthographicSize of 7.5 the view is 8.4375 by 15
        // units, which gives a canvas of 135 by 240 pixels and, at zoom 3, an image of 405 by 720.
        var camera = Camera.main!;
        float halfHeight = camera.orthographicSize, halfWidth = halfHeight * Aspect;
        var centre = camera.transform.position;
        int width = (int)(halfWidth * 2f * PixelsPerUnit), height = (int)(halfHeight * 2f * PixelsPerUnit);
        // Colours are held as 0 to 1 floats and start at black, so a spot that nothing covers
        // stays black.
        var canvas = new Vector3[width * height];
        var origin = new Vector2(centre.X - halfWidth, centre.Y + halfHeight);

        var items = new List<RenderItem>();
        RenderList.Fill(scene, items);
        foreach (var item in items)
        {
            // Renderers of other kinds, and sprite renderers without a sprite, match no case and
            // leave no mark.
            switch (item.renderer)
            {
                case TileMap map:
                    for (int y = map.minY; y < map.minY + map.height; y++)
                        for (int x = map.minX; x < map.minX + map.width; x++)
                            if (map.GetTile(x, y) is { } tile) Draw(canvas, width, height, origin, tile, map.CellCenterWorld(x, y), map.transform.lossyScale, false, map.color);
                    break;
                case SpriteRenderer r when r.sprite is not null:
                    Draw(canvas, width, height, origin, r.sprite, r.transform.position, r.transform.lossyScale, r.flipX, r.color);
                    break;
            }
        }
        Light(scene, canvas, width, height, origin);

        var rgba = new byte[width * zoom * height * zoom * 4];
        for (int y = 0; y < height * zoom; y++)
            for (int x = 0; x < width * zoom; x++)
            {
                // Integer division repeats each canvas pixel zoom times in both directions: at
                // zoom 3, output columns 0 to 2 read column 0 and column 3 reads column 1.
                var c = canvas[y / zoom * width + x / zoom];
                int at = (y * width * zoom + x) * 4;
                rgba[at] = (byte)(Math.Clamp(c.X, 0f, 1f) * 255f);
                rgba[at + 1] = (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f);
                rgba[at + 2] = (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f);
                rgba[at + 3] = 255;
            }
        PngWriter.Write(path, width * zoom, height * zoom, rgba);
    }

    static void Draw(Vector3[] canvas, int width, int height, Vector2 origin, Sprite sprite, Vector3 at, Vector3 scale, bool flip, Color tint)
    {
        float w = sprite.size.X * MathF.Abs(scale.X) * PixelsPerUnit, h = sprite.size.Y * MathF.Abs(scale.Y) * PixelsPerUnit;
        // The pivot is a fraction measured from the sprite's bottom left. Rows run downwards, so
        // the top edge needs 1 - pivot.Y: with a pivot.Y of 0 the whole height h lies above the
        // position.
        float left = (at.X - origin.X) * PixelsPerUnit - sprite.pivot.X * w;
        float top = (origin.Y - at.Y) * PixelsPerUnit - (1f - sprite.pivot.Y) * h;
        var pixels = sprite.sheet.pixels;
        for (int py = Math.Max(0, (int)MathF.Floor(top)); py < Math.Min(height, (int)MathF.Ceiling(top + h)); py++)
            for (int px = Math.Max(0, (int)MathF.Floor(left)); px < Math.Min(width, (int)MathF.Ceiling(left + w)); px++)
            {
                // Samples at the pixel's centre. With left at 10, w at 32 and a sprite 16 pixels
                // wide, px 12 gives 2.5 / 32 * 16 = 1.25, so source column 1.
                int sx = (int)((px + 0.5f - left) / w * sprite.width), sy = (int)((py + 0.5f - top) / h * sprite.height);
                // Rounding the edges outwards takes in pixels whose centre is past the sprite.
                // With left at 0.4 and w at 16, px 16 maps to column 16, which would read the
                // neighbouring sprite in the sheet.
                if (sx < 0 || sy < 0 || sx >= sprite.width || sy >= sprite.height) continue;
                // Mirrors within the sprite's own rectangle, so column 0 of 16 becomes 15. The
                // sign of the scale plays no part, as w and h use its absolute value.
                if (flip) sx = sprite.width - 1 - sx;
                int from = ((sprite.y + sy) * sprite.sheet.width + sprite.x + sx) * 4;
                float alpha = pixels[from + 3] / 255f * tint.a;
                if (alpha <= 0f) continue;
                var colour = new Vector3(pixels[from] * tint.r, pixels[from + 1] * tint.g, pixels[from + 2] * tint.b) / 255f;
                ref var dest = ref canvas[py * width + px];
                dest = Vector3.Lerp(dest, colour, alpha);
            }
    }

    static void Light(Scene scene, Vector3[] canvas, int width, int height, Vector2 origin)
    {
        var main = Light2D.FindMain(scene);
        // Without a main light the picture keeps its full colours instead of going dark.
        if (main is null) return;
        var ambient = main.ambient;
        var lights = new List<Light2D>();
        foreach (var l in scene.Tracked<Light2D>())
        {
            var p = l.transform.position;
            // Compares the light's bounding square with the view, so that the loop over pixels
            // below skips lights that cannot reach the picture.
            bool near = p.X + l.radius > origin.X && p.X - l.radius < origin.X + width / PixelsPerUnit
                && p.Y - l.radius < origin.Y && p.Y + l.radius > origin.Y - height / PixelsPerUnit;
            if (!l.isMain && l.intensity > 0f && l.radius > 0f && near) lights.Add(l);
        }
        for (int py = 0; py < height; py++)
            for (int px = 0; px < width; px++)
            {
                var world = new Vector2(origin.X + (px + 0.5f) / PixelsPerUnit, origin.Y - (py + 0.5f) / PixelsPerUnit);
                var light = new Vector3(ambient.r, ambient.g, ambient.b);
                for (int i = 0; i < lights.Count; i++)
                {
                    var l = lights[i];
                    var at = l.transform.position;
                    float d = Vector2.Distance(world, new Vector2(at.X, at.Y));
                    // Beyond the radius the falloff below would turn negative and take light away.
                    if (d >= l.radius) continue;
                    // Falls off linearly: at distance 1 from a light of radius 4 and intensity 1,
                    // k is 0.75.
                    float k = (1f - d / l.radius) * l.intensity;
                    light += new Vector3(Math.Max(0f, l.color.r), Math.Max(0f, l.color.g), Math.Max(0f, l.color.b)) * k;
                }
                // The sum is capped at one per channel, so overlapping lights can bring back a
                // sprite's own colour but not brighten it further.
                canvas[py * width + px] *= Vector3.Min(light, Vector3.One);
            }
    }
}
