/*
 * Turns a string into a flat list of runs in one left-to-right pass. Parse scans for line breaks
 * and tags, TryRead judges what stands between the angle brackets, and Flush emits the plain text
 * collected before each break or accepted tag. The open colours live in a stack local to the call,
 * so nothing carries over from one text to the next. The only shared state is the table of colour
 * names, which is read and not changed.
 */
namespace Hollowdeep.Engine;

/// <summary>
/// Splits label text into runs. Understood tags: <c>&lt;color=name&gt;</c>, <c>&lt;color=#rgb|#rrggbb|#rrggbbaa&gt;</c>
/// (the value may be quoted) and the short <c>&lt;#rrggbb&gt;</c>, closed by <c>&lt;/color&gt;</c> (colours nest);
/// <c>&lt;sprite name=x&gt;</c> or <c>&lt;sprite name="x"&gt;</c>; <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c> and their
/// closing tags are dropped. Any other tag, a malformed one and a "&lt;" that never closes are shown as written.
/// Line breaks become their own runs; neighbouring characters of one colour form one run.
/// </summary>
internal static class RichText
{
    /// <summary>
    /// Keys ignore case, so Red and RED find the same entry.
    /// </summary>
    static readonly Dictionary<string, Color> named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = Hex(0xFF0000),
        ["green"] = Hex(0x00FF00),
        ["blue"] = Hex(0x0000FF),
        ["yellow"] = Hex(0xFFFF00),
        ["white"] = Hex(0xFFFFFF),
        ["black"] = Hex(0x000000),
        ["orange"] = Hex(0xFF8000),
        ["purple"] = Hex(0xA020F0),
        ["grey"] = Hex(0x808080),
        ["gray"] = Hex(0x808080),
        ["cyan"] = Hex(0x00FFFF),
        ["magenta"] = Hex(0xFF00FF),
        ["lime"] = Hex(0x00FF00),
        ["gold"] = Hex(0xFFD700),
    };

    enum Tag
    {
        PushColor,
        PopColor,
        Sprite,
        Dropped,
    }

    /// <summary>
    /// Replaces the contents of the caller's list. With rich false, tags stay as text but line
    /// breaks still split it.
    /// </summary>
    public static void Parse(string text, bool rich, List<TextRun> into)
    {
        into.Clear();
        List<Color>? colors = null;
        // First character not yet emitted; everything from here up to i is pending plain text.
        int start = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n' || c == '\r')
            {
                Flush(text, start, i, colors, into);
                // A carriage return is dropped without a run, so CR LF gives one break, not two.
                if (c == '\n') into.Add(TextRun.NewLine);
                start = i + 1;
                continue;
            }
            if (!rich || c != '<') continue;
            int close = text.IndexOf('>', i + 1);
            if (close < 0)
            {
                rich = false; // nothing after this can close a tag
                continue;
            }
            var body = text.AsSpan(i + 1, close - i - 1);
            // A rejected tag leaves start alone, so its "<" stays in the pending text and the scan
            // resumes just after it. In "a<b<b>c" the first "<" fails, the second opens a real
            // tag, and the result is "a<bc".
            if (!TryRead(body, out var tag, out var color, out var spriteName)) continue;
            Flush(text, start, i, colors, into);
            switch (tag)
            {
                case Tag.PushColor:
                    (colors ??= new List<Color>()).Add(color);
                    break;
                case Tag.PopColor:
                    // A stray closing tag is still swallowed, but pops nothing.
                    if (colors is { Count: > 0 }) colors.RemoveAt(colors.Count - 1);
                    break;
                case Tag.Sprite:
                    into.Add(new TextRun(TextRunKind.Sprite, spriteName!, Color.white, false));
                    break;
            }
            start = close + 1;
            // The loop's increment then steps past the ">".
            i = close;
        }
        Flush(text, start, text.Length, colors, into);
    }

    static void Flush(string text, int start, int end, List<Color>? colors, List<TextRun> into)
    {
        if (end <= start) return;
        bool colored = colors is { Count: > 0 };
        var color = colored ? colors![^1] : Color.white;
        // Joins text that a dropped tag or carriage return had split. Comparing colored as well
        // keeps text tagged white apart from untagged text, which has the same colour value here.
        if (into.Count > 0 && into[^1] is { kind: TextRunKind.Text } last && last.colored == colored && last.color == color)
            into[^1] = last with { text = last.text + text[start..end] };
        else
            into.Add(new TextRun(TextRunKind.Text, text[start..end], color, colored));
    }

    /// <summary>
    /// The out values count only when this returns true; false makes Parse show the tag as written.
    /// </summary>
    static bool TryRead(ReadOnlySpan<char> body, out Tag tag, out Color color, out string? spriteName)
    {
        tag = Tag.Dropped;
        color = Color.white;
        spriteName = null;
        // A "<" inside means the ">" belongs to a later tag.
        if (body.IndexOf('<') >= 0) return false;
        if (Is(body, "b") || Is(body, "/b") || Is(body, "i") || Is(body, "/i")) return true;
        if (Is(body, "/color"))
        {
            tag = Tag.PopColor;
            return true;
        }
        if (body.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.PushColor;
            return TryColor(Unquote(body["color=".Length..]), out color);
        }
        if (body.StartsWith("#"))
        {
            tag = Tag.PushColor;
            return TryColor(body, out color);
        }
        if (body.StartsWith("sprite ", StringComparison.OrdinalIgnoreCase))
        {
            tag = Tag.Sprite;
            spriteName = SpriteName(body["sprite ".Length..]);
            return spriteName is not null;
        }
        return false;
    }

    static bool Is(ReadOnlySpan<char> body, string name) => body.Equals(name, StringComparison.OrdinalIgnoreCase);

    static bool TryColor(ReadOnlySpan<char> value, out Color color)
    {
        if (value.StartsWith("#")) return Color.TryParseHex(value.ToString(), out color);
        return named.TryGetValue(value.ToString(), out color);
    }

    /// <summary>The value of the name attribute among space-separated attributes, or null.</summary>
    static string? SpriteName(ReadOnlySpan<char> attributes)
    {
        foreach (var range in attributes.Split(' '))
        {
            var attribute = attributes[range];
            if (!attribute.StartsWith("name=", StringComparison.OrdinalIgnoreCase)) continue;
            var value = Unquote(attribute["name=".Length..]);
            // The first name attribute decides; an empty one rejects the whole tag.
            return value.IsEmpty ? null : value.ToString();
        }
        return null;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value)
    {
        // The length check keeps a lone quote from matching itself as both ends.
        if (value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0]) return value[1..^1];
        return value;
    }

    /// <summary>
    /// Each cast keeps the low byte: 0xA020F0 gives 0xA0, 0x20, 0xF0.
    /// </summary>
    static Color Hex(int rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
