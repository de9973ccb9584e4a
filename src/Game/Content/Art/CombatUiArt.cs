/*
 * Turns compact glyph rows, drawn maps and single palette keys into 16 × 16 sprites and adds them
 * to the forge that AddTo receives. Glyph pads each small character to a full cell and Solid fills
 * a cell with one colour; both go through PixelMap.Parse, which checks size and keys. Glyphs and
 * reticles get an outline, while the bars and the sweep keep their bare pixels.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The combat read-outs of the "combat" sheet: the floating number glyphs ("glyph_0" .. "glyph_9", "glyph_minus",
/// "glyph_plus": white, tinted at run time, outlined so they read on any floor), the health bar's frame and fill,
/// the target reticle ("reticle_0..1") and the sword's sweep crescent ("sweep").
/// </summary>
static class CombatUiArt
{
    /// <summary>
    /// Five blank columns, five of glyph and six blank make 16; the margin leaves room for the
    /// outline.
    /// </summary>
    const int GlyphLeft = 5;
    const int GlyphTop = 4;

    /// <summary>A 5 × 7 font, one row of five pixels per line.</summary>
    static readonly (string name, string rows)[] glyphs =
    [
        ("glyph_0", ".WWW.|W...W|W..WW|W.W.W|WW..W|W...W|.WWW."),
        ("glyph_1", "..W..|.WW..|..W..|..W..|..W..|..W..|.WWW."),
        ("glyph_2", ".WWW.|W...W|....W|...W.|..W..|.W...|WWWWW"),
        ("glyph_3", "WWWW.|....W|....W|.WWW.|....W|....W|WWWW."),
        ("glyph_4", "...W.|..WW.|.W.W.|W..W.|WWWWW|...W.|...W."),
        ("glyph_5", "WWWWW|W....|WWWW.|....W|....W|W...W|.WWW."),
        ("glyph_6", "..WW.|.W...|W....|WWWW.|W...W|W...W|.WWW."),
        ("glyph_7", "WWWWW|....W|...W.|..W..|.W...|.W...|.W..."),
        ("glyph_8", ".WWW.|W...W|W...W|.WWW.|W...W|W...W|.WWW."),
        ("glyph_9", ".WWW.|W...W|W...W|.WWWW|....W|...W.|.WW.."),
        ("glyph_minus", ".....|.....|.....|WWWW.|.....|.....|....."),
        ("glyph_plus", ".....|..W..|..W..|WWWWW|..W..|..W..|....."),
    ];

    /// <summary>
    /// The corners touch the cell's edge, so the outline can only form on their inner side. The
    /// map's own name serves error messages; AddTo names the sprite "reticle_0".
    /// </summary>
    static readonly PixelMap reticle = PixelMap.Parse("reticle", """
        RRRR........RRRR
        Rmm..........mmR
        Rm............mR
        R..............R
        ................
        ................
        ................
        ................
        ................
        ................
        ................
        ................
        R..............R
        Rm............mR
        Rmm..........mmR
        RRRR........RRRR
        """);

    /// <summary>
    /// One pixel further in than the other frame, which leaves room for an outline all round.
    /// </summary>
    static readonly PixelMap reticleTight = PixelMap.Parse("reticle_tight", """
        ................
        .RRR........RRR.
        .Rmm........mmR.
        .Rm..........mR.
        ................
        ................
        ................
        ................
        ................
        ................
        ................
        ................
        .Rm..........mR.
        .Rmm........mmR.
        .RRR........RRR.
        ................
        """);

    /// <summary>
    /// The arc fills only the upper half, so it lies above the centre point the forge gives the
    /// sprite, and fades from white at the outer rim to blue inside.
    /// </summary>
    static readonly PixelMap sweep = PixelMap.Parse("sweep", """
        ................
        ......7777......
        ...7777cc7777...
        ..77cccUUccc77..
        .7ccUU....UUcc7.
        7cUU........UUc7
        cU............Uc
        U..............U
        ................
        ................
        ................
        ................
        ................
        ................
        ................
        ................
        """);

    public static void AddTo(SpriteForge forge)
    {
        // Glyphs are added in table order, which also sets the order of their indices.
        foreach (var (name, rows) in glyphs) forge.AddOutlined(name, Glyph(name, rows));
        forge.Add("bar_back", Solid("bar_back", Palette.Outline).ToImage());
        forge.Add("bar_fill", Solid("bar_fill", 'W').ToImage());
        forge.AddOutlined("reticle_0", reticle);
        forge.AddOutlined("reticle_1", reticleTight);
        forge.Add("sweep", sweep.ToImage());
    }

    static PixelMap Glyph(string name, string rows)
    {
        var lines = rows.Split('|');
        var text = new System.Text.StringBuilder();
        for (int y = 0; y < PixelMap.Size; y++)
        {
            // Cell row 4 reads glyph row 0 and cell row 10 reads row 6; rows 0 to 3 and 11 to 15
            // fall outside and become blank.
            int row = y - GlyphTop;
            string middle = row >= 0 && row < lines.Length ? lines[row] : ".....";
            // The right padding is worked out from the row's own length, so a row of four pixels
            // still comes out 16 wide and passes Parse, only with its missing pixel blank on the
            // right.
            text.Append(new string('.', GlyphLeft)).Append(middle).Append(new string('.', PixelMap.Size - GlyphLeft - middle.Length));
            // A newline after the last row would split into a seventeenth, empty line and make
            // Parse throw.
            if (y < PixelMap.Size - 1) text.Append('\n');
        }
        return PixelMap.Parse(name, text.ToString());
    }

    static PixelMap Solid(string name, char key)
    {
        var row = new string(key, PixelMap.Size);
        return PixelMap.Parse(name, string.Join('\n', Enumerable.Repeat(row, PixelMap.Size)));
    }
}
