/*
 * Tests the text format of sprite maps: sixteen rows of sixteen palette characters. The error
 * tests check that a message names the sprite and the place of the mistake, counted from zero. The
 * last test follows a single dot through each transformation.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

public class PixelMapTests
{
    /// <summary>
    /// Join puts no line break after the last row, so callers add their own breaks between pieces,
    /// and Rows(16) + "\n" ends in an empty seventeenth row.
    /// </summary>
    static string Rows(int count, string row = "................") => string.Join('\n', Enumerable.Repeat(row, count));

    public static TheoryData<string, string> MalformedMaps => new()
    {
        { Rows(3) + "\n...............\n" + Rows(12), "Sprite 'broken': row 3 has 15 characters" },
        { Rows(5) + "\n.....Z..........\n" + Rows(10), "Sprite 'broken': row 5, column 5 has 'Z'" },
        { Rows(15), "Sprite 'broken': 15 rows" },
        { Rows(16) + "\n", "Sprite 'broken': 17 rows" },
    };

    [Theory]
    [MemberData(nameof(MalformedMaps))]
    public void Parse_MalformedMap_NamesTheSpriteAndRow(string rows, string expected)
    {
        var error = Assert.Throws<FormatException>(() => PixelMap.Parse("broken", rows));

        Assert.StartsWith(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void WithRows_BadReplacementRow_NamesTheSpriteAndRow()
    {
        var map = PixelMap.Parse("hero", Rows(16));

        // Replacement starts at row 14, so the short second line is row 15: the error must count
        // from the top of the map and not from the replacement text.
        var error = Assert.Throws<FormatException>(() => map.WithRows(14, "................\n......."));

        Assert.StartsWith("Sprite 'hero': row 15 has 7 characters", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Variants_MoveFlipAndRecolourThePixels()
    {
        var map = PixelMap.Parse("dot", Rows(3) + "\n..R.............\n" + Rows(12));

        // Mirroring sends column x to 15 - x, so the dot at column 2 lands on 13.
        Assert.Equal('R', map.FlipX()[13, 3]);
        Assert.Equal('.', map.FlipX()[2, 3]);
        // Positive x moves right and negative y moves up: (2, 3) becomes (3, 2).
        Assert.Equal('R', map.Offset(1, -1)[3, 2]);
        Assert.Equal('.', map.Offset(1, -1)[2, 3]);
        Assert.Equal('u', map.Swap(new PaletteSwap("R", "u"))[2, 3]);
        Assert.Equal(Palette.Get('u'), map.Swap(new PaletteSwap("R", "u")).ToImage()[2, 3]);
    }
}
