/*
 * Checks how a markup string is cut into text, sprite and line-break runs. A test hands
 * RichText.Parse an empty list to fill, Describe flattens that list into one string, and the
 * string is compared with the expected one. Hex and Byte turn a run's colour into the digits that
 * Describe prints, so a change of format there breaks the expected strings.
 */
using System.Globalization;

namespace Hollowdeep.Engine.Tests.UI;

public class RichTextTests
{
    /// <summary>
    /// Nested colours behave as a stack: once blue closes, c is red again, and d has no colour. A
    /// closing tag with nothing open vanishes, bold and italic tags vanish without splitting the
    /// run, and unknown or malformed tags stay as text. A carriage return with its line feed gives
    /// one break.
    /// </summary>
    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("<color=red>hot</color> cold", "[FF0000FF]hot| cold")]
    [InlineData("<color=#00ff00>g", "[00FF00FF]g")]
    [InlineData("<color=#11223380>a", "[11223380]a")]
    [InlineData("<COLOR=Yellow>x", "[FFFF00FF]x")]
    [InlineData("<color=\"orange\">x</color>", "[FF8000FF]x")]
    [InlineData("<#0000ff>x</color>y", "[0000FFFF]x|y")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "[FF0000FF]a|[0000FFFF]b|[FF0000FF]c|d")]
    [InlineData("</color>a", "a")]
    [InlineData("<sprite name=trait_fire>", "{trait_fire}")]
    [InlineData("<sprite name=\"trait_ice\"> x2", "{trait_ice}| x2")]
    [InlineData("<b>bold</b> and <i>slanted</i>", "bold and slanted")]
    [InlineData("<size=20>big", "<size=20>big")]
    [InlineData("1 < 2", "1 < 2")]
    [InlineData("a<", "a<")]
    [InlineData("<>", "<>")]
    [InlineData("<color=red", "<color=red")]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("<color=>x", "<color=>x")]
    [InlineData("<color=red>x<color=", "[FF0000FF]x<color=")]
    [InlineData("<<color=red>a", "<|[FF0000FF]a")]
    [InlineData("<sprite name=>", "<sprite name=>")]
    [InlineData("a\nb", "a|/|b")]
    [InlineData("a\r\n<color=red>b", "a|/|[FF0000FF]b")]
    public void Parse_SplitsRichTextIntoRuns(string text, string expected)
    {
        var runs = new List<TextRun>();
        RichText.Parse(text, rich: true, runs);
        Assert.Equal(expected, Describe(runs));
    }

    [Fact]
    public void Parse_WithoutRichText_ShowsTagsAndStillBreaksLines()
    {
        var runs = new List<TextRun>();
        RichText.Parse("<color=red>a</color>\nb", rich: false, runs);
        Assert.Equal("<color=red>a</color>|/|b", Describe(runs));
    }

    /// <summary>Runs joined by "|": text (a tag colour as [RRGGBBAA] before it), {sprite name}, "/" for a line break.</summary>
    internal static string Describe(IReadOnlyList<TextRun> runs)
    {
        var parts = new List<string>();
        for (int i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            // An uncoloured run gets no prefix, so a default colour can't pass for one set by a
            // tag.
            parts.Add(run.kind switch
            {
                TextRunKind.NewLine => "/",
                TextRunKind.Sprite => "{" + run.text + "}",
                _ => run.colored ? $"[{Hex(run.color)}]{run.text}" : run.text,
            });
        }
        return string.Join("|", parts);
    }

    static string Hex(Color c) =>
        string.Concat(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// A channel from 0 to 1 gives two digits: 0.5 becomes 127.5, which rounds to the even 128 and
    /// prints as 80.
    /// </summary>
    static string Byte(float channel) => ((int)MathF.Round(channel * 255f)).ToString("X2", CultureInfo.InvariantCulture);
}
