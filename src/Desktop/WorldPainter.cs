/*
 * Turns a scene's renderers into raylib draw calls for one view. Paint fills a reused list and
 * hands each item to the routine for its type, in list order, so later items cover earlier ones.
 * Sprites and tiles both end in DrawSprite, which works in screen pixels, while lines are sent to
 * Rlgl as raw triangles and particles become plain squares. World positions pass through the
 * view's ToScreen, and sizes are multiplied by its pixelsPerUnit. The calls draw straight away, so
 * Paint has to run while raylib is ready for drawing.
 */
using Hollowdeep.Engine;
using Raylib_cs;
using Color = Hollowdeep.Engine.Color;

namespace Hollowdeep.Desktop;

/// <summary>Draws the scene's renderers back to front through a view: sprites, tile maps, lines and particles.</summary>
internal sealed class WorldPainter
{
    readonly TextureCache textures;
    readonly SilhouetteShader silhouette;
    /// <summary>
    /// Kept between calls so that painting a frame needs no new list.
    /// </summary>
    readonly List<RenderItem> items = new();

    public WorldPainter(TextureCache textures, SilhouetteShader silhouette)
    {
        this.textures = textures;
        this.silhouette = silhouette;
    }

    public void Paint(Scene scene, in View view)
    {
        RenderList.Fill(scene, items);
        foreach (var item in items)
        {
            // A renderer of another type matches no case and is passed over silently.
            switch (item.renderer)
            {
                case SpriteRenderer sprite: PaintSprite(sprite, view); break;
                case TileMap map: PaintTiles(map, view); break;
                case LineRenderer line: PaintLine(line, view); break;
                case ParticleBurst burst: PaintParticles(burst, view); break;
            }
        }
    }

    void PaintSprite(SpriteRenderer r, in View view)
    {
        var sprite = r.sprite;
        if (sprite is null) return;
        var t = r.transform;
        var position = t.position;
        var scale = t.lossyScale;
        // The full diagonal times the larger scale reaches past any corner, whatever the rotation
        // and wherever in the picture the pivot lies, so a sprite partly in view is not dropped.
        if (!view.Sees(position, sprite.size.Length() * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)))) return;
        var tint = r.color;
        float angle = AngleOf(t.rotation);
        var at = view.ToScreen(position);
        var pixels = new Vector2(scale.X, scale.Y) * view.pixelsPerUnit;
        // The outline has to come before the sprite, which then covers all but its rim. Without a
        // valid silhouette shader the outline and flash are left out, and the sprite is still
        // drawn.
        if (r.outlineColor.a > 0f && silhouette.isValid) PaintOutline(r, sprite, at, pixels, angle);
        DrawSprite(sprite, at, pixels, angle, r.flipX, r.flipY, tint.ToRay());
        var material = r.drawMaterial;
        if (material is null || material.flashAmount <= 0f || !silhouette.isValid) return;
        // The flash colour's own alpha is replaced: a flash amount of 0.5 on a sprite with alpha
        // 0.5 gives 0.25, so a faded sprite flashes faintly.
        var flash = material.flashColor.WithAlpha(Mathf.Clamp01(material.flashAmount) * tint.a);
        // The same shape is drawn again over the sprite. The early return sits above this line so
        // that each begun shader mode is also ended.
        Raylib.BeginShaderMode(silhouette.shader);
        DrawSprite(sprite, at, pixels, angle, r.flipX, r.flipY, flash.ToRay());
        Raylib.EndShaderMode();
    }

    /// <summary>Pixels of the picture the outline stands out from the sprite's shape.</summary>
    const float OutlinePixels = 2f;

    /// <summary>The sprite's shape in the outline colour, four times a little way out, under the sprite itself.</summary>
    void PaintOutline(SpriteRenderer r, Sprite sprite, Vector2 at, Vector2 pixels, float angle)
    {
        const float step = OutlinePixels;
        // Multiplying by the sprite's alpha lets the outline fade with it.
        var color = r.outlineColor.WithAlpha(r.outlineColor.a * r.color.a).ToRay();
        Raylib.BeginShaderMode(silhouette.shader);
        // The offsets are in screen pixels, so the outline keeps its thickness at any zoom or
        // sprite scale.
        DrawSprite(sprite, at + new Vector2(step, 0f), pixels, angle, r.flipX, r.flipY, color);
        DrawSprite(sprite, at - new Vector2(step, 0f), pixels, angle, r.flipX, r.flipY, color);
        DrawSprite(sprite, at + new Vector2(0f, step), pixels, angle, r.flipX, r.flipY, color);
        DrawSprite(sprite, at - new Vector2(0f, step), pixels, angle, r.flipX, r.flipY, color);
        Raylib.EndShaderMode();
    }

    /// <summary>One sprite with its pivot at a screen point; scale is pixels per world unit on each axis (negative mirrors).</summary>
    void DrawSprite(Sprite sprite, Vector2 at, Vector2 scale, float angleDegrees, bool flipX, bool flipY, Raylib_cs.Color tint)
    {
        // A flip and a negative scale cancel out, hence the exclusive or; the sizes below then use
        // absolute values.
        bool mirrorX = flipX ^ (scale.X < 0f);
        bool mirrorY = flipY ^ (scale.Y < 0f);
        // For example, 32 picture pixels at 16 per unit are 2 units, and at 48 screen pixels per
        // unit 96 pixels wide.
        float w = sprite.width / sprite.pixelsPerUnit * MathF.Abs(scale.X);
        float h = sprite.height / sprite.pixelsPerUnit * MathF.Abs(scale.Y);
        // The pivot is mirrored with the picture, so it stays on the same spot of the artwork:
        // 0.25 becomes 0.75.
        float pivotX = mirrorX ? 1f - sprite.pivot.X : sprite.pivot.X;
        float pivotY = mirrorY ? 1f - sprite.pivot.Y : sprite.pivot.Y;
        var sheet = textures.Get(sprite.sheet);
        // A negative source width or height makes DrawTexturePro mirror the picture on that axis.
        var source = sheet.Source(sprite.x, sprite.y, mirrorX ? -sprite.width : sprite.width, mirrorY ? -sprite.height : sprite.height);
        var dest = new Rectangle(at.X, at.Y, w, h);
        // Screen y grows downwards, so a counter-clockwise world turn is a clockwise screen turn.
        Raylib.DrawTexturePro(sheet.texture, source, dest, new Vector2(pivotX * w, (1f - pivotY) * h), -angleDegrees, tint);
    }

    void PaintTiles(TileMap map, in View view)
    {
        if (map.width == 0) return;
        var t = map.transform;
        var origin = t.position;
        var scale = t.lossyScale;
        var rotation = t.rotation;
        // The map's axes in world space, with scale and rotation already in them, are worked out
        // once so that each cell needs only two multiplications.
        var axisX = Vector3.Transform(new Vector3(scale.X, 0f, 0f), rotation);
        var axisY = Vector3.Transform(new Vector3(0f, scale.Y, 0f), rotation);
        float mapAngle = AngleOf(rotation);
        var (x0, y0, x1, y1) = VisibleCells(map, view);
        var tint = map.color.ToRay();
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                var sprite = map.GetTile(x, y);
                if (sprite is null) continue;
                var cell = map.GetTransformMatrix(x, y);
                // The fourth row of the cell's matrix holds its translation, which shifts the tile
                // from the cell's centre in map units.
                var local = map.CellCenterLocal(x, y) + new Vector3(cell.M41, cell.M42, 0f);
                var world = origin + axisX * local.X + axisY * local.Y;
                // The matrix's first row is where the x axis lands, so M11 = 0 and M12 = 1 give 90
                // degrees. The row lengths below are the cell's scale.
                float cellAngle = MathF.Atan2(cell.M12, cell.M11) * Mathf.Rad2Deg;
                var cellScale = new Vector2(new Vector2(cell.M11, cell.M12).Length(), new Vector2(cell.M21, cell.M22).Length());
                var pixels = new Vector2(scale.X * cellScale.X, scale.Y * cellScale.Y) * view.pixelsPerUnit;
                DrawSprite(sprite, view.ToScreen(world), pixels, mapAngle + cellAngle, false, false, tint);
            }
        }
    }

    /// <summary>The cell range under the view (one cell of margin), clamped to the map.</summary>
    static (int x0, int y0, int x1, int y1) VisibleCells(TileMap map, in View view)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        // Bits 0 and 1 of the counter pick the side on each axis, giving all four corners. A
        // rotated map needs them all, because any corner may hold an extreme in map space.
        for (int corner = 0; corner < 4; corner++)
        {
            var world = new Vector3(
                view.centre.X + ((corner & 1) == 0 ? -view.halfWorld.X : view.halfWorld.X),
                view.centre.Y + ((corner & 2) == 0 ? -view.halfWorld.Y : view.halfWorld.Y),
                0f);
            var local = map.transform.InverseTransformPoint(world);
            minX = MathF.Min(minX, local.X / map.cellSize.X);
            maxX = MathF.Max(maxX, local.X / map.cellSize.X);
            minY = MathF.Min(minY, local.Y / map.cellSize.Y);
            maxY = MathF.Max(maxY, local.Y / map.cellSize.Y);
        }
        // Both ends are inclusive. A left edge at 3.4 gives column 2 and a right edge at 9.7 gives
        // column 10, before clamping. When the map lies outside the view the start exceeds the
        // end, and the caller's loops do nothing.
        int x0 = Math.Max(map.minX, (int)MathF.Floor(minX) - 1), x1 = Math.Min(map.minX + map.width - 1, (int)MathF.Floor(maxX) + 1);
        int y0 = Math.Max(map.minY, (int)MathF.Floor(minY) - 1), y1 = Math.Min(map.minY + map.height - 1, (int)MathF.Floor(maxY) + 1);
        return (x0, y0, x1, y1);
    }

    static void PaintLine(LineRenderer line, in View view)
    {
        var points = line.positions;
        if (points.Count < 2) return;
        // Half the width, with the whole line kept at least one pixel wide so that thin lines
        // don't vanish when zoomed out.
        float half = MathF.Max(1f, line.width * view.pixelsPerUnit) * 0.5f;
        int segments = points.Count - 1;
        Rlgl.Begin((int)DrawMode.Triangles);
        for (int i = 0; i < segments; i++)
        {
            var a = view.ToScreen(points[i]);
            var b = view.ToScreen(points[i + 1]);
            var along = b - a;
            // Points that nearly coincide have no usable direction, and normalising a zero vector
            // would give NaN corners.
            if (along.LengthSquared() < 1e-6f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            // The blend follows the point's index, not the distance: with three points the middle
            // one is halfway between the colours, however long the segments are.
            var ca = Color.LerpUnclamped(line.startColor, line.endColor, i / (float)segments).ToRay();
            var cb = Color.LerpUnclamped(line.startColor, line.endColor, (i + 1) / (float)segments).ToRay();
            // The two triangles share the diagonal from a - side to b + side and together fill the
            // segment's rectangle.
            Triangle(a - side, ca, a + side, ca, b + side, cb);
            Triangle(a - side, ca, b + side, cb, b - side, cb);
        }
        Rlgl.End();
    }

    /// <summary>A triangle with a colour per corner, emitted in both windings so that face culling keeps one.</summary>
    static void Triangle(Vector2 a, Raylib_cs.Color ca, Vector2 b, Raylib_cs.Color cb, Vector2 c, Raylib_cs.Color cc)
    {
        // Call this only between Rlgl.Begin and Rlgl.End in triangle mode, since it emits two
        // groups of three vertices.
        Vertex(a, ca);
        Vertex(b, cb);
        Vertex(c, cc);
        Vertex(a, ca);
        Vertex(c, cc);
        Vertex(b, cb);
    }

    static void Vertex(Vector2 at, Raylib_cs.Color colour)
    {
        // Rlgl gives a vertex the current colour, so the colour must be set first.
        Rlgl.Color4ub(colour.R, colour.G, colour.B, colour.A);
        Rlgl.Vertex2f(at.X, at.Y);
    }

    static void PaintParticles(ParticleBurst burst, in View view)
    {
        foreach (ref readonly var p in burst.particles)
        {
            if (!view.Sees(p.position, p.size)) continue;
            // Tiny particles are still drawn as one pixel; the square is centred on the particle's
            // position.
            float size = MathF.Max(1f, p.size * view.pixelsPerUnit);
            var at = view.ToScreen(p.position);
            Raylib.DrawRectangleV(new Vector2(at.X - size * 0.5f, at.Y - size * 0.5f), new Vector2(size, size), burst.ColorOf(p).ToRay());
        }
    }

    /// <summary>The turn about the view axis, in degrees counter-clockwise.</summary>
    static float AngleOf(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W) * Mathf.Rad2Deg;
}
