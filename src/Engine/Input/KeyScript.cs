using System.Globalization;

namespace Hollowdeep.Engine;

/// <summary>
/// Key presses at given frames, for checking screens without a person: "120:Enter,180:Down". Each press holds its
/// key for <see cref="HoldFrames"/> frames. Names: Enter, Escape, Space, Up, Down, Left, Right, Tab, A to Z, 0 to 9,
/// F1 to F12. W, A, S and D hold the arrow keys too, as they do on the keyboard.
/// </summary>
public sealed class KeyScript
{
    public const int HoldFrames = 4;

    readonly List<(int frame, Key key)> presses;

    KeyScript(List<(int frame, Key key)> presses) => this.presses = presses;

    /// <summary>Every key the script touches, arrows held by W, A, S and D included.</summary>
    public IReadOnlyList<Key> keys { get; private set; } = Array.Empty<Key>();

    public static KeyScript? Parse(string text, out string? error)
    {
        error = null;
        var presses = new List<(int, Key)>();
        var touched = new List<Key>();
        foreach (var part in text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = part.IndexOf(':');
            if (colon <= 0 || !int.TryParse(part.AsSpan(0, colon), NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            {
                error = $"'{part}' is not FRAME:KEY";
                return null;
            }
            if (!TryKey(part[(colon + 1)..], out var key))
            {
                error = $"'{part[(colon + 1)..]}' is not a key name (Enter, Escape, Space, Up, Down, Left, Right, Tab, A-Z, 0-9, F1-F12)";
                return null;
            }
            presses.Add((frame, key));
            if (!touched.Contains(key)) touched.Add(key);
            if (Arrow(key) is { } arrow && !touched.Contains(arrow)) touched.Add(arrow);
        }
        if (presses.Count == 0)
        {
            error = "no key presses given";
            return null;
        }
        return new KeyScript(presses) { keys = touched };
    }

    /// <summary>Whether the script holds the key down in this frame.</summary>
    public bool IsHeld(Key key, int frame)
    {
        foreach (var (at, pressed) in presses)
            if (frame >= at && frame < at + HoldFrames && (pressed == key || Arrow(pressed) == key)) return true;
        return false;
    }

    /// <summary>Writes the script's keys into the frame's input (for a host without a keyboard of its own).</summary>
    public void Apply(InputState state, int frame)
    {
        foreach (var key in keys)
        {
            bool held = IsHeld(key, frame);
            if (held) state.lastScheme = ControlScheme.Keyboard;
            state.SetKey(key, held);
        }
    }

    static Key? Arrow(Key key) => key switch
    {
        Key.W => Key.UpArrow,
        Key.A => Key.LeftArrow,
        Key.S => Key.DownArrow,
        Key.D => Key.RightArrow,
        _ => null,
    };

    static bool TryKey(string name, out Key key)
    {
        key = name switch
        {
            "Enter" => Key.Return,
            "Escape" => Key.Escape,
            "Space" => Key.Space,
            "Up" => Key.UpArrow,
            "Down" => Key.DownArrow,
            "Left" => Key.LeftArrow,
            "Right" => Key.RightArrow,
            "Tab" => Key.Tab,
            _ => Key.None,
        };
        if (key != Key.None) return true;
        if (name.Length == 1 && name[0] is >= 'A' and <= 'Z') return Enum.TryParse(name, out key);
        if (name.Length == 1 && name[0] is >= '0' and <= '9') return Enum.TryParse("Alpha" + name, out key);
        if (name.Length is 2 or 3 && name[0] == 'F' && int.TryParse(name.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int f) && f is >= 1 and <= 12)
            return Enum.TryParse(name, out key);
        return false;
    }
}
