using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>Shorthand for building the demo's interface: elements placed from their parent's top-left corner, and the panel's colours.</summary>
internal static class DemoUi
{
    public static readonly Color gold = Hex("#ffcc55");
    public static readonly Color text = Hex("#e8e6f0");
    public static readonly Color muted = Hex("#9fb4d8");
    public static readonly Color ink = Hex("#1c1a2e");
    public static readonly Color well = Hex("#15131f");
    public static readonly Color row = Hex("#2a2840");

    /// <summary>The frame of the ui sheet's panel, slot and button sprites, in sprite pixels.</summary>
    public const int FrameBorder = 3;

    /// <summary>An element of a fixed size whose top-left corner sits x right and top down from its parent's top-left.</summary>
    public static T Add<T>(Transform parent, string name, float x, float top, float width, float height) where T : UIElement, new()
    {
        var e = parent.sceneObject.scene.CreateObject(name, parent).AddComponent<T>();
        e.anchorMin = e.anchorMax = new Vector2(0f, 1f);
        e.pivot = new Vector2(0f, 1f);
        e.sizeDelta = new Vector2(width, height);
        e.anchoredPosition = new Vector2(x, -top);
        return e;
    }

    /// <summary>An element over its parent's whole rect, less an inset on every side.</summary>
    public static T Inset<T>(Transform parent, string name, float inset) where T : UIElement, new()
    {
        var e = parent.sceneObject.scene.CreateObject(name, parent).AddComponent<T>();
        e.FillParent();
        e.sizeDelta = new Vector2(-2f * inset);
        return e;
    }

    /// <summary>A sprite by name, nine-sliced on its frame when <paramref name="framed"/>.</summary>
    public static UIImage Image(UIImage image, string? spriteName, bool framed = false, Color? color = null)
    {
        image.sprite = spriteName is null ? null : SpriteSheets.Find(spriteName);
        if (framed) image.sliceBorder = FrameBorder;
        image.color = color ?? Color.white;
        return image;
    }

    public static UILabel Label(UILabel label, string content, float fontSize, Color color, UIAlignment alignment = UIAlignment.MiddleLeft)
    {
        label.text = content;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;
}
