using Hollowdeep.Engine;
using Color = Hollowdeep.Engine.Color;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// Draws a label: its runs laid out by <see cref="TextLayout"/> in the pixel font at a whole-number scale chosen
/// from its font size, each line aligned in the label's rect and the block placed by the label's alignment; inline
/// sprites about as tall as a line, a faint square for a sprite no sheet has.
/// </summary>
internal sealed class LabelPainter
{
    const float MissingSpriteAlpha = 0.35f;

    readonly TextureCache textures;
    readonly UiMesh mesh;
    readonly PixelFont font;
    readonly TextLayout layout = new();

    public LabelPainter(TextureCache textures, UiMesh mesh)
    {
        this.textures = textures;
        this.mesh = mesh;
        font = new PixelFont(textures);
    }

    public void Paint(UILabel label, in CanvasView view)
    {
        var runs = label.runs;
        if (runs.Count == 0) return;
        int scale = TextLayout.ScaleFor(label.fontSize, view.scale);
        var rect = label.drawRect;
        // Element units per font pixel: one font pixel is `scale` window pixels.
        float unit = scale / view.scale;
        float width = rect.width / unit, height = rect.height / unit;
        layout.Build(runs, font.widths, scale, width, label.wordWrap);

        int align = (int)label.alignment;
        float alignX = align % 3 * 0.5f, alignY = align / 3 * 0.5f;
        int top = (int)MathF.Floor((height - layout.height) * alignY);
        mesh.Begin(label.drawMatrix * view.toScreen);
        var origin = new Vector2(rect.x, rect.yMax);
        var lines = layout.LineWidths;
        var pieces = layout.Pieces;
        for (int i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var run = runs[piece.run];
            var color = label.DrawColor(run);
            if (color.a <= 0f) continue;
            int x = (int)MathF.Floor((width - lines[piece.line]) * alignX) + piece.x;
            int y = top + piece.line * TextLayout.LineHeight;
            if (run.kind == TextRunKind.Sprite) PaintSprite(run.sprite, origin, unit, scale, x, y, color);
            else PaintText(run.text, piece.start, piece.length, origin, unit, x, y, color.ToRay());
        }
    }

    void PaintText(string text, int start, int length, Vector2 origin, float unit, int x, int y, Raylib_cs.Color color)
    {
        mesh.Texture(font.texture);
        // The glyph box sits in the middle of the taller line.
        int boxTop = y + (TextLayout.LineHeight - TextLayout.GlyphHeight) / 2;
        for (int i = start; i < start + length; i++)
        {
            char c = text[i];
            if (c != ' ' && c != '\t')
            {
                var atlas = font.Atlas(c);
                var offset = font.Offset(c);
                mesh.Quad(new ImagePatch(Place(origin, unit, x + offset.X, boxTop + offset.Y, atlas.Width, atlas.Height), atlas), color);
            }
            x += font.widths.Advance(c);
        }
    }

    /// <summary>An inline sprite at a whole number of window pixels per sprite pixel, centred on its slot of the line.</summary>
    void PaintSprite(Sprite? sprite, Vector2 origin, float unit, int scale, int x, int y, Color color)
    {
        int slot = TextLayout.SpriteWidth(sprite, scale);
        if (sprite is null)
        {
            mesh.Texture(textures.atlas);
            var box = Place(origin, unit, x, y, slot, TextLayout.LineHeight);
            mesh.Quad(new ImagePatch(box, textures.white), color.WithAlpha(color.a * MissingSpriteAlpha).ToRay());
            return;
        }
        int pixels = TextLayout.SpritePixels(sprite, scale);
        int w = sprite.width * pixels, h = sprite.height * pixels;
        // Offsets in whole window pixels, given in font pixels; a sprite taller than the line overhangs it evenly.
        float left = (slot * scale - w) / 2 / (float)scale;
        float top = (TextLayout.LineHeight * scale - h) / 2 / (float)scale;
        var dest = Place(origin, unit, x + left, y + top, w / (float)scale, h / (float)scale);
        var sheet = textures.Get(sprite.sheet);
        mesh.Texture(sheet.texture);
        mesh.Quad(new ImagePatch(dest, sheet.Source(sprite.x, sprite.y, sprite.width, sprite.height)), color.ToRay());
    }

    /// <summary>A box given in font pixels from the rect's top-left (y down) as a rect of the element's space (y up).</summary>
    static UIRect Place(Vector2 origin, float unit, float x, float y, float width, float height) =>
        new(origin.X + x * unit, origin.Y - (y + height) * unit, width * unit, height * unit);
}
