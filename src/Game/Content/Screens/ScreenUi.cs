namespace Hollowdeep.Content;

/// <summary>Shorthand for building the game's screens: placement from a parent's top-left or centre, framed images, labels, buttons and sounds, and the screens' colours.</summary>
public static class ScreenUi
{
    public static readonly Color gold = Hex("#ffcc55");
    public static readonly Color text = Hex("#e8e6f0");
    public static readonly Color muted = Hex("#9fb4d8");
    public static readonly Color ink = Hex("#1c1a2e");
    public static readonly Color night = Hex("#0d0b14");
    public static readonly Color blood = Hex("#d83a3a");
    public static readonly Color shadow = Hex("#5a1a24");
    public static readonly Color hpRed = Hex("#e0413a");
    public static readonly Color xpBlue = Hex("#3f7fe8");

    /// <summary>The frame of the ui sheet's panel, slot and button sprites, in sprite pixels.</summary>
    public const int FrameBorder = 3;

    /// <summary>A root canvas drawn at the order; higher orders draw on top.</summary>
    public static Canvas Screen(Scene scene, string name, int sortingOrder)
    {
        var canvas = scene.CreateObject(name).AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An element of a fixed size whose top-left corner sits x right and top down from its parent's top-left.</summary>
    public static T Add<T>(Transform parent, string name, float x, float top, float width, float height) where T : UIElement, new()
    {
        var e = Create<T>(parent, name);
        e.anchorMin = e.anchorMax = new Vector2(0f, 1f);
        e.pivot = new Vector2(0f, 1f);
        e.sizeDelta = new Vector2(width, height);
        e.anchoredPosition = new Vector2(x, -top);
        return e;
    }

    /// <summary>An element of a fixed size centred on its parent's centre, moved up by y.</summary>
    public static T Centre<T>(Transform parent, string name, float y, float width, float height) where T : UIElement, new()
    {
        var e = Create<T>(parent, name);
        e.sizeDelta = new Vector2(width, height);
        e.anchoredPosition = new Vector2(0f, y);
        return e;
    }

    /// <summary>An element over its parent's whole rect, less an inset on every side.</summary>
    public static T Inset<T>(Transform parent, string name, float inset) where T : UIElement, new()
    {
        var e = Create<T>(parent, name);
        e.FillParent();
        e.sizeDelta = new Vector2(-2f * inset);
        return e;
    }

    /// <summary>A full-screen shade that stops clicks from reaching what lies beneath.</summary>
    public static UIImage Backdrop(Transform parent, Color color)
    {
        var backdrop = Inset<UIImage>(parent, "Backdrop", 0f);
        backdrop.color = color;
        return backdrop;
    }

    /// <summary>A sprite by name, nine-sliced on its frame at the pixel size when <paramref name="framed"/>.</summary>
    public static UIImage Image(UIImage image, string? spriteName, bool framed = false, Color? color = null, float pixelSize = 4f)
    {
        image.sprite = spriteName is null ? null : SpriteSheets.Find(spriteName);
        if (framed)
        {
            image.sliceBorder = FrameBorder;
            image.slicePixelSize = pixelSize;
        }
        image.color = color ?? Color.white;
        return image;
    }

    /// <summary>A sprite drawn at its own shape, for icons; it lets clicks through.</summary>
    public static UIImage Icon(UIImage image, string spriteName)
    {
        Image(image, spriteName);
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }

    public static UILabel Label(UILabel label, string content, float fontSize, Color color, UIAlignment alignment = UIAlignment.MiddleCenter)
    {
        label.text = content;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        return label;
    }

    /// <summary>A label with a dark copy a few pixels below and right of it, for the big pixel titles.</summary>
    public static UILabel Title(Transform parent, string name, float y, float height, string content, float fontSize, Color color, Color shade)
    {
        float drop = fontSize / 10f;
        var back = Centre<UILabel>(parent, name + " Shadow", y - drop, 520f, height);
        back.anchoredPosition = new Vector2(drop, y - drop);
        Label(back, content, fontSize, shade);
        return Label(Centre<UILabel>(parent, name, y, 520f, height), content, fontSize, color);
    }

    /// <summary>A framed button with a centred label that calls the action when clicked.</summary>
    public static UIButton Button(UIImage face, string content, float fontSize, Action onClick)
    {
        Image(face, "ui_button", framed: true);
        var button = face.sceneObject.AddComponent<UIButton>();
        button.onClick.AddListener(onClick);
        Label(Inset<UILabel>(face.transform, "Label", 6f), content, fontSize, ink);
        return button;
    }

    /// <summary>A line under a screen naming how to choose and go back, for the device used last.</summary>
    public static UILabel NavigationHint(Transform parent, float y)
    {
        var hint = Label(Centre<UILabel>(parent, "Hint", y, 460f, 30f), "", 16f, muted);
        DevicePrompt.On(hint,
            "<color=#ffcc55>Arrows</color> move  <color=#ffcc55>Enter</color> choose  <color=#ffcc55>Esc</color> back",
            "<color=#ffcc55>D-pad</color> move  <color=#ffcc55>A</color> choose  <color=#ffcc55>B</color> back",
            "<color=#ffcc55>Click</color> to choose");
        return hint;
    }

    /// <summary>A sound effect of <see cref="SoundBank"/> on its own object under the parent.</summary>
    public static AudioSource Sound(Transform parent, string soundName)
    {
        var source = parent.sceneObject.scene.CreateObject(soundName + " Sound", parent).AddComponent<AudioSource>();
        source.clip = GameAudio.KnownEffect(soundName);
        return source;
    }

    static T Create<T>(Transform parent, string name) where T : UIElement, new() =>
        parent.sceneObject.scene.CreateObject(name, parent).AddComponent<T>();

    static Color Hex(string hex) => Color.TryParseHex(hex, out var c) ? c : Color.white;
}
