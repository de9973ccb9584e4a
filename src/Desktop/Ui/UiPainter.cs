/*
 * Repaints the whole UI from scratch on each call to Paint, which walks the element list once,
 * keeps raylib's scissor in step with the clip of the element being drawn, and finishes with the
 * focus frame on top. An image becomes one quad, up to nine sliced quads or a radial fan, sent
 * through a UiMesh that the label painter shares. The mesh keeps its transform and texture between
 * calls, so both must be set for an element before it emits geometry.
 */
using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// Draws the scene's canvases over the world, element by element in <see cref="UIDrawList"/> order: images (sprite
/// or plain colour; stretched or nine-sliced; cut by their fill) and labels. An element inside a scroll view is
/// scissored to its viewport. Everything goes straight to the window at its scale, so borders and text stay crisp.
/// </summary>
internal sealed class UiPainter
{
    readonly TextureCache textures;
    readonly List<UIElement> elements = new();
    readonly UiMesh mesh = new();
    readonly LabelPainter labels;
    /// <summary>
    /// Scratch buffers reused from image to image; only the first entries, up to the count the
    /// cutter returns, belong to the current one.
    /// </summary>
    readonly ImagePatch[] patches = new ImagePatch[NineSlice.MaxPatches];
    readonly Vector2[] outline = new Vector2[RadialFill.MaxPoints];

    public UiPainter(TextureCache textures)
    {
        this.textures = textures;
        labels = new LabelPainter(textures, mesh);
    }

    public void Paint(Scene scene, in CanvasView view)
    {
        UIDrawList.Fill(scene, elements);
        UIRect? clip = null;
        foreach (var element in elements)
        {
            // Neighbours in the list with equal clips share one scissor.
            if (element.drawClip != clip)
            {
                // Raylib's scissor does not nest, so the old one ends before another begins.
                if (clip is not null) Raylib.EndScissorMode();
                clip = element.drawClip;
                if (clip is { } rect)
                {
                    var (x, y, w, h) = view.ToScreenPixels(rect);
                    Raylib.BeginScissorMode(x, y, w, h);
                }
            }
            switch (element)
            {
                case UIImage image: PaintImage(image, view); break;
                case UILabel label: labels.Paint(label, view); break;
            }
        }
        // A clip still open here would also cut the focus frame.
        if (clip is not null) Raylib.EndScissorMode();
        PaintFocus(scene.focus.current, view);
    }

    /// <summary>A gently pulsing gold frame round the control that has the keyboard / gamepad focus.</summary>
    static void PaintFocus(UISelectable? focused, in CanvasView view)
    {
        if (focused is null || !focused.isActiveAndEnabled || focused.drawAlpha <= 0.05f) return;
        var box = focused.drawRect.Transformed(focused.drawMatrix);
        // The scissor is off by now, so a control scrolled partly out is framed round its visible
        // part only.
        if (focused.drawClip is { } clip) box = box.Intersect(clip);
        if (box.width <= 0f || box.height <= 0f) return;
        var topLeft = view.ToScreen(new Vector2(box.x, box.yMax));
        var bottomRight = view.ToScreen(new Vector2(box.xMax, box.y));
        float pad = 4f * view.scale;
        float thick = MathF.Max(2f, MathF.Round(3f * view.scale));
        var rect = new Rectangle(topLeft.X - pad, topLeft.Y - pad, bottomRight.X - topLeft.X + 2f * pad, bottomRight.Y - topLeft.Y + 2f * pad);
        // Swings between 0.5 and 1, about once a second (2π / 6).
        float pulse = 0.75f + 0.25f * MathF.Sin((float)Raylib.GetTime() * 6f);
        var gold = new Raylib_cs.Color((byte)255, (byte)214, (byte)90, (byte)(255 * pulse * focused.drawAlpha));
        Raylib.DrawRectangleLinesEx(rect, thick, gold);
    }

    void PaintImage(UIImage image, in CanvasView view)
    {
        var color = image.drawColor.ToRay();
        if (color.A == 0) return;
        var rect = image.GetImageRect();
        if (rect.width <= 0f || rect.height <= 0f) return;
        // Row-vector order: the element's matrix applies first, then canvas to window.
        mesh.Begin(image.drawMatrix * view.toScreen);
        var sprite = image.sprite;
        Rectangle source;
        if (sprite is null)
        {
            mesh.Texture(textures.atlas);
            source = textures.white;
        }
        else
        {
            var sheet = textures.Get(sprite.sheet);
            mesh.Texture(sheet.texture);
            source = sheet.Source(sprite.x, sprite.y, sprite.width, sprite.height);
        }

        var whole = new ImagePatch(rect, source);
        if (image.fillMethod == UIFillMethod.Radial360)
        {
            image.GetRadialArc(out float start, out float sweep);
            // A zero sweep gives no points, and Fan then draws nothing.
            int points = RadialFill.Outline(rect, start, sweep, outline);
            mesh.Fan(whole, outline.AsSpan(0, points), color);
            return;
        }

        var f = image.GetFillBounds();
        // Fill bounds are fractions of the rect: x 100, width 200 and a fill width of 0.25 show
        // 100 to 150.
        var shown = new UIRect(rect.x + f.x * rect.width, rect.y + f.y * rect.height, f.width * rect.width, f.height * rect.height);
        if (sprite is null || image.sliceBorder <= 0)
        {
            mesh.Quad(whole.ClipTo(shown), color);
            return;
        }
        // The frame's pixels snap to whole window pixels, so its lines keep one width all round.
        float windowPerUnit = view.scale * new Vector2(image.drawMatrix.M11, image.drawMatrix.M12).Length();
        // At 1.3 window pixels per unit, a slice pixel of 2 units is 2.6 pixels, rounds to 3 and
        // becomes about 2.31 units.
        float borderSize = windowPerUnit > 0f ? MathF.Max(1f, MathF.Round(image.slicePixelSize * windowPerUnit)) / windowPerUnit : image.slicePixelSize;
        int count = NineSlice.Cut(rect, source, image.sliceBorder, borderSize, patches);
        // Slicing the full rect before clipping keeps the borders' size at a partial fill.
        for (int i = 0; i < count; i++) mesh.Quad(patches[i].ClipTo(shown), color);
    }
}
