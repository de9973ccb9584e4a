/*
 * Gives the demo's panel code one short name for its colours and element builders. Each builder
 * passes straight on to ScreenUi, so a change there shows in the demo too; what differs here is
 * the label's default alignment and two colours parsed from hex.
 */
using Hollowdeep.Content;
using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>The demo's interface shorthand: the game's screen helpers, with the demo's left-aligned labels and its panel colours.</summary>
internal static class DemoUi
{
    public static readonly Color gold = ScreenUi.gold;
    public static readonly Color text = ScreenUi.text;
    public static readonly Color muted = ScreenUi.muted;
    public static readonly Color ink = ScreenUi.ink;
    public static readonly Color well = Hex("#15131f");
    public static readonly Color row = Hex("#2a2840");

    public const int FrameBorder = ScreenUi.FrameBorder;

    public static T Add<T>(Transform parent, string name, float x, float top, float width, float height) where T : UIElement, new() =>
        ScreenUi.Add<T>(parent, name, x, top, width, height);

    public static T Inset<T>(Transform parent, string name, float inset) where T : UIElement, new() => ScreenUi.Inset<T>(parent, name, inset);

    public static UIImage Image(UIImage image, string? spriteName, bool framed = false, Color? color = null) =>
        ScreenUi.Image(image, spriteName, framed, color);

    /// <summary>
    /// Middle left applies only when the caller names no alignment.
    /// </summary>
    public static UILabel Label(UILabel label, string content, float fontSize, Color color, UIAlignment alignment = UIAlignment.MiddleLeft) =>
        ScreenUi.Label(label, content, fontSize, color, alignment);

    /// <summary>
    /// A string that can't be parsed gives white instead of an exception, so a mistyped colour
    /// shows up on screen and doesn't stop the class from loading.
    /// </summary>
    static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;
}
