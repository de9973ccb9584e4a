namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// How far each character moves the pen, in font pixels, one pixel of spacing included. Characters the table does
/// not hold advance like '?', which the font draws for them.
/// </summary>
internal sealed class GlyphWidths
{
    readonly int[] advances;

    /// <param name="advances">The advance of each character code the font holds, indexed by code.</param>
    public GlyphWidths(int[] advances)
    {
        if (advances.Length <= '?') throw new ArgumentException("The table must hold at least the characters up to '?'.", nameof(advances));
        this.advances = advances;
    }

    public int Advance(char c) => c < advances.Length ? advances[c] : advances['?'];
}
