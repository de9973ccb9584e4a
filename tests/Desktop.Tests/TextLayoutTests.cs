/*
 * Lays out rich text with a made-up font of known widths and checks line breaks, piece positions,
 * sprite slots and font scale. Lay parses the markup into runs and builds a layout from them.
 * Widths are in font pixels, so the scale of 2 does not multiply them.
 */
using Hollowdeep.Desktop.Ui;

namespace Hollowdeep.Desktop.Tests;

public class TextLayoutTests
{
    // Every glyph 5 pixels wide and the space 3, each with a pixel of spacing.
    static readonly GlyphWidths font = Font();

    static GlyphWidths Font()
    {
        var advances = new int[128];
        // The advance includes the pixel of spacing, and a line's width leaves out the one after
        // its last glyph: "aaa" is 3 × 6 - 1 = 17.
        Array.Fill(advances, 6);
        advances[' '] = 4;
        return new GlyphWidths(advances);
    }

    static TextLayout Lay(string text, float width, bool wrap = true, int scale = 2)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, true, runs);
        var layout = new TextLayout();
        layout.Build(runs, font, scale, width, wrap);
        return layout;
    }

    /// <summary>
    /// "aaa bbb" is 18 + 4 + 17 = 39, so it fits in 40 but not in 38. Spaces at a break or at the
    /// end of a line add nothing, while leading ones count (8 + 11 = 19). Ten letters split at 30
    /// because five take 29 and six would take 35. A final line break leaves an empty line of width
    /// 0, and a sprite that does not exist still takes up room.
    /// </summary>
    [Theory]
    [InlineData("aaa bbb ccc", 40f, "39,17")]
    [InlineData("aaa bbb ccc", 38f, "17,17,17")]
    [InlineData("aaa   bbb", 20f, "17,17")]
    [InlineData("aaaaaaaaaa", 30f, "29,29")]
    [InlineData("aaaaaaa b", 30f, "29,21")]
    [InlineData("  ab", 100f, "19")]
    [InlineData("ab  ", 100f, "11")]
    [InlineData("a\nb", 100f, "5,5")]
    [InlineData("a\n", 100f, "5,0")]
    [InlineData("<color=red>ab</color>cd ef", 30f, "23,11")]
    [InlineData("<sprite name=nowhere> ab", 100f, "28")]
    public void Lines_BreakAtSpacesAndOnlyInsideWordsLongerThanALine(string text, float width, string lines)
    {
        var layout = Lay(text, width);

        Assert.Equal(lines, string.Join(",", layout.LineWidths));
    }

    [Fact]
    public void WithoutWrap_ALongLineStaysOneLine()
    {
        var layout = Lay("aaa bbb ccc ddd", 10f, wrap: false);

        // Twelve letters and three spaces are 72 + 12 - 1 = 83, far over the limit of 10 that is
        // ignored here.
        Assert.Equal(new[] { 83 }, layout.LineWidths);
    }

    [Fact]
    public void AWordThatChangesColour_MovesToTheNextLineWhole()
    {
        // The break must look past the colour change: "xx ab" would fit at 27, but the whole word
        // makes 39.
        var layout = Lay("xx ab<color=red>cd</color>", 30f);

        // "ab" and "cd" are two pieces of one word: both start the second line together.
        var second = layout.Pieces.Where(p => p.line == 1).ToList();
        Assert.Equal(2, second.Count);
        Assert.Equal((0, 12), (second[0].x, second[1].x));
    }

    /// <summary>
    /// The slot is in font pixels, the sprite's size in window pixels divided by the scale. At
    /// scale 3 a 16 pixel sprite is drawn at 2 window pixels each, and 32 / 3 is rounded to 11; at
    /// scale 4 it is 3 each, and 48 / 4 = 12.
    /// </summary>
    [Theory]
    [InlineData(16, 16, 1, 16)]
    [InlineData(16, 16, 2, 16)]
    [InlineData(16, 16, 3, 11)]
    [InlineData(16, 16, 4, 12)]
    [InlineData(8, 16, 2, 8)]
    public void InlineSprites_TakeAWholeNumberOfWindowPixelsPerSpritePixel(int width, int height, int scale, int slot)
    {
        var sheet = new SpriteSheet("glyph test", 16, 16);
        var sprite = sheet.Add("glyph test sprite", 0, 0, width, height, new Vector2(0.5f), 200f);

        Assert.Equal(slot, TextLayout.SpriteWidth(sprite, scale));
        // Nearest to the line's height in window pixels.
        Assert.InRange(TextLayout.SpritePixels(sprite, scale) * height, TextLayout.LineHeight * scale - height / 2, TextLayout.LineHeight * scale + height / 2);
    }

    /// <summary>
    /// Font size times window scale decides: 20 × 0.729 = 14.58 gives 1 and 30 × 0.729 = 21.87
    /// gives 2. A size of 4 would round to 0, but the scale stays at least 1.
    /// </summary>
    [Theory]
    [InlineData(20f, 1f, 2)]
    [InlineData(32f, 1f, 3)]
    [InlineData(25f, 1f, 3)]
    [InlineData(20f, 2f, 4)]
    [InlineData(20f, 0.729f, 1)]
    [InlineData(30f, 0.729f, 2)]
    [InlineData(4f, 1f, 1)]
    public void FontScale_IsTheNearestWholeMultipleOfTheGlyphHeight(float fontSize, float windowScale, int expected)
    {
        Assert.Equal(expected, TextLayout.ScaleFor(fontSize, windowScale));
    }
}
