using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// Lays a label's runs out in lines, in font pixels (the pixel font's own pixels; the painter draws each one as a
/// whole number of window pixels). A glyph box is <see cref="GlyphHeight"/> tall in a line of
/// <see cref="LineHeight"/>; an inline sprite is about as tall as the line: the whole number of window pixels per
/// sprite pixel nearest to that (at least one), so its pixels stay even (see <see cref="SpritePixels"/>).
/// Wrapping breaks at spaces, so a word keeps together across colour changes and inline sprites; a word longer
/// than a whole line breaks where it must. The spaces before a word that wraps are dropped, spaces at a line's end
/// take no width, spaces at the start of the text or of a line after a line break indent it. Allocates nothing
/// once its lists have grown.
/// </summary>
internal sealed class TextLayout
{
    public const int GlyphHeight = 10;
    public const int LineHeight = 12;
    public const int Spacing = 1;

    /// <summary>Characters <see cref="start"/>.. of a text run (or, with length 0, an inline sprite run) at x on a line.</summary>
    public readonly record struct Piece(int run, int start, int length, int x, int line);

    readonly List<Piece> pieces = new();
    readonly List<int> lineWidths = new();
    IReadOnlyList<TextRun> runs = Array.Empty<TextRun>();
    GlyphWidths glyphs = null!;
    int scale = 1;
    float limit;
    int x, ink;
    int pendingSpace;
    bool lineHasInk;

    public IReadOnlyList<Piece> Pieces => pieces;

    /// <summary>The width of each line's ink (trailing spaces not counted).</summary>
    public IReadOnlyList<int> LineWidths => lineWidths;

    public int height => lineWidths.Count * LineHeight;

    /// <summary>The font scale (window pixels per font pixel) for a font size in canvas pixels: the nearest whole multiple of the glyph height, at least 1.</summary>
    public static int ScaleFor(float fontSize, float windowPixelsPerCanvasPixel) =>
        Math.Max(1, (int)MathF.Round(fontSize * windowPixelsPerCanvasPixel / GlyphHeight, MidpointRounding.AwayFromZero));

    /// <summary>Window pixels per sprite pixel of an inline sprite, at a font scale.</summary>
    public static int SpritePixels(Sprite sprite, int fontScale) =>
        Math.Max(1, (int)MathF.Round(LineHeight * fontScale / (float)Math.Max(1, sprite.height), MidpointRounding.AwayFromZero));

    /// <summary>The width in font pixels an inline sprite takes in its line (a square placeholder when the sprite is missing).</summary>
    public static int SpriteWidth(Sprite? sprite, int fontScale) =>
        sprite is null ? LineHeight : (sprite.width * SpritePixels(sprite, fontScale) + fontScale - 1) / fontScale;

    /// <param name="fontScale">Window pixels per font pixel; it sizes inline sprites.</param>
    public void Build(IReadOnlyList<TextRun> textRuns, GlyphWidths widths, int fontScale, float maxWidth, bool wrap)
    {
        pieces.Clear();
        lineWidths.Clear();
        runs = textRuns;
        glyphs = widths;
        scale = fontScale;
        limit = wrap ? maxWidth : float.PositiveInfinity;
        x = ink = pendingSpace = 0;
        lineHasInk = false;

        int r = 0, i = 0;
        while (r < runs.Count)
        {
            var run = runs[r];
            if (run.kind == TextRunKind.NewLine)
            {
                EndLine();
                r++;
                i = 0;
            }
            else if (run.kind == TextRunKind.Text && i >= run.text.Length)
            {
                r++;
                i = 0;
            }
            else if (run.kind == TextRunKind.Text && IsSpace(run.text[i]))
            {
                pendingSpace += glyphs.Advance(' ');
                i++;
            }
            else
            {
                int endRun = r, endIndex = i;
                int width = MeasureWord(ref endRun, ref endIndex);
                PlaceWord(r, i, endRun, endIndex, width);
                r = endRun;
                i = endIndex;
            }
        }
        EndLine();
    }

    static bool IsSpace(char c) => c == ' ' || c == '\t';

    int Advance(in TextRun run, int index) =>
        run.kind == TextRunKind.Sprite ? SpriteWidth(run.sprite, scale) + Spacing : glyphs.Advance(run.text[index]);

    /// <summary>Moves the cursor to the end of the word that starts there and returns the word's advance.</summary>
    int MeasureWord(ref int r, ref int i)
    {
        int width = 0;
        while (r < runs.Count)
        {
            var run = runs[r];
            if (run.kind == TextRunKind.NewLine) break;
            if (run.kind == TextRunKind.Sprite)
            {
                width += Advance(run, 0);
                r++;
                i = 0;
                continue;
            }
            while (i < run.text.Length && !IsSpace(run.text[i])) width += Advance(run, i++);
            if (i < run.text.Length) break;
            r++;
            i = 0;
        }
        return width;
    }

    void PlaceWord(int r0, int i0, int r1, int i1, int width)
    {
        if (lineHasInk && x + pendingSpace + width - Spacing > limit)
        {
            EndLine();
        }
        else
        {
            x += pendingSpace;
        }
        pendingSpace = 0;
        bool split = x + width - Spacing > limit;
        for (int r = r0, i = i0; r < r1 || (r == r1 && i < i1);)
        {
            var run = runs[r];
            if (run.kind == TextRunKind.Text && i >= run.text.Length)
            {
                r++;
                i = 0;
                continue;
            }
            int advance = Advance(run, i);
            if (split && lineHasInk && x + advance - Spacing > limit) EndLine();
            Append(r, run.kind == TextRunKind.Sprite ? -1 : i);
            x += advance;
            ink = x - Spacing;
            lineHasInk = true;
            if (run.kind == TextRunKind.Sprite)
            {
                r++;
                i = 0;
            }
            else
            {
                i++;
            }
        }
    }

    /// <summary>Adds a character (index) or a sprite (index -1) of a run at the pen, joining the last piece when it continues it.</summary>
    void Append(int run, int index)
    {
        int line = lineWidths.Count;
        if (index >= 0 && pieces.Count > 0)
        {
            var last = pieces[^1];
            if (last.run == run && last.line == line && last.length > 0 && last.start + last.length == index)
            {
                pieces[^1] = last with { length = last.length + 1 };
                return;
            }
        }
        pieces.Add(index >= 0 ? new Piece(run, index, 1, x, line) : new Piece(run, 0, 0, x, line));
    }

    /// <summary>Closes the line; the next starts without the spaces pending at the break.</summary>
    void EndLine()
    {
        lineWidths.Add(Math.Max(0, ink));
        x = ink = pendingSpace = 0;
        lineHasInk = false;
    }
}
