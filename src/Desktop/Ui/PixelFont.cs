using Raylib_cs;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// Raylib's built-in pixel font (glyphs in a 10-pixel box), read once into tables by character code: where each
/// glyph sits in the texture and how far it moves the pen. The font's pixels are copied into the texture atlas when it
/// has room (its own texture otherwise). Point-filtered, so whole-number scales stay crisp. Needs the window to be open.
/// </summary>
internal sealed class PixelFont
{
    const int Codes = 256;

    readonly Rectangle[] atlas = new Rectangle[Codes];
    readonly Vector2[] offsets = new Vector2[Codes];
    readonly SheetTexture place;

    public PixelFont(TextureCache textures)
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Point);
        var image = Raylib.LoadImageFromTexture(font.Texture);
        place = textures.Place(image) ?? new SheetTexture(font.Texture, 0, 0);
        Raylib.UnloadImage(image);
        var advances = new int[Codes];
        for (int c = 0; c < Codes; c++)
        {
            // Control characters take the space's place; codes the font lacks come back as its '?'.
            int code = c < ' ' ? ' ' : c;
            var glyph = Raylib.GetGlyphInfo(font, code);
            var rec = Raylib.GetGlyphAtlasRec(font, code);
            atlas[c] = place.Source(rec.X, rec.Y, rec.Width, rec.Height);
            offsets[c] = new Vector2(glyph.OffsetX, glyph.OffsetY);
            advances[c] = (glyph.AdvanceX > 0 ? glyph.AdvanceX : (int)atlas[c].Width) + TextLayout.Spacing;
        }
        widths = new GlyphWidths(advances);
    }

    public Texture2D texture => place.texture;

    public GlyphWidths widths { get; }

    /// <summary>The glyph's rectangle in the texture (a '?' for codes beyond the table).</summary>
    public Rectangle Atlas(char c) => atlas[c < Codes ? c : '?'];

    /// <summary>Where the glyph's rectangle sits in its box, in font pixels.</summary>
    public Vector2 Offset(char c) => offsets[c < Codes ? c : '?'];
}
