namespace Hollowdeep.Content;

/// <summary>Replaces palette keys one for one ("from"[i] becomes "to"[i]); keys not listed stay as they are.</summary>
public sealed class PaletteSwap
{
    readonly Dictionary<char, char> map = new();

    public PaletteSwap(string from, string to)
    {
        if (from.Length != to.Length)
            throw new ArgumentException($"Palette swap '{from}' -> '{to}' pairs keys of unequal count.");
        for (int i = 0; i < from.Length; i++)
        {
            if (!Palette.TryGet(from[i], out _) || !Palette.TryGet(to[i], out _))
                throw new ArgumentException($"Palette swap '{from}' -> '{to}' uses a key outside the palette.");
            map[from[i]] = to[i];
        }
    }

    public char Map(char key) => map.TryGetValue(key, out char to) ? to : key;
}
