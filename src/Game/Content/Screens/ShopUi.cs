using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>
/// Pieces of the economy's screens: catalogue lists on scroll views with their slot and filler templates, toggles
/// for tabs and choices, and the detail labels.
/// </summary>
public static class ShopUi
{
    public const float SlotHeight = 56f;
    const float SlotSpacing = 4f;
    const float ListPadding = 6f;
    static readonly Color highlight = gold.WithAlpha(0.28f);

    /// <summary>
    /// A catalogue list: a framed scroll view at the place, its content a column of slots copied from a slot template,
    /// its slots exclusive through a group of their own. With <paramref name="minItems"/> it is filled up with fillers.
    /// </summary>
    public static VornScrollingListUIVOController List(Transform parent, string name, float x, float top, float width, float height, string key, int minItems = 0)
    {
        var scene = parent.sceneObject.scene;
        var frame = Image(Add<UIImage>(parent, name, x, top, width, height), "ui_slot", framed: true, color: new Color(0.75f, 0.75f, 0.85f));
        var scroll = Inset<UIScrollView>(frame.transform, "Scroll", 4f);
        var content = scene.CreateObject("Content", scroll.transform).AddComponent<UIElement>();
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = Vector2.One;
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = Vector2.Zero;
        var layout = content.sceneObject.AddComponent<UILayout>();
        layout.kind = UILayoutKind.Vertical;
        layout.spacing = SlotSpacing;
        layout.padding = new UIPadding(ListPadding);
        layout.controlChildSize = true;
        layout.fitContent = true;
        scroll.content = content;

        var list = scroll.sceneObject.AddComponent<VornScrollingListUIVOController>();
        list.gridRoot = content.transform;
        list.listKey = key;
        list.minItems = minItems;
        list.toggleGroup = scroll.sceneObject.AddComponent<UIToggleGroup>();
        list.slotPrefab = SlotTemplate(scene, name + "Slot", width - 2f * ListPadding - 8f);
        list.emptySlotPrefab = FillerTemplate(scene, name + "Filler", width - 2f * ListPadding - 8f);
        return list;
    }

    /// <summary>A row: rarity-tinted frame, tier bar, icon, name, trait tag or held count, price, lock.</summary>
    static SceneObject SlotTemplate(Scene scene, string name, float width)
    {
        var root = scene.CreateTemplate(name);
        var background = Image(root.AddComponent<UIImage>(), "ui_slot", framed: true, pixelSize: 3f);
        background.sizeDelta = new Vector2(width, SlotHeight);
        var slot = root.AddComponent<UISlotController>();
        slot.background = background;
        slot.toggle = root.AddComponent<UIToggle>();
        slot.toggle.onValueChanged.AddListener(slot.SlotSelected);
        Fill(slot, root.transform, width, SlotHeight);
        return root;
    }

    /// <summary>Fills a slot's face: used by list rows and by the paper doll's bigger slots.</summary>
    public static void Fill(UISlotController slot, Transform face, float width, float height, float iconSize = 44f)
    {
        var cell = Image(Inset<UIImage>(face, "CellBG", 5f), "ui_white", color: ink.WithAlpha(0.5f));
        cell.raycastTarget = false;
        slot.cellBG = cell;
        var tier = Image(Add<UIImage>(face, "Tier", 5f, 5f, 5f, height - 10f), "ui_white", color: Color.white.WithAlpha(0f));
        tier.raycastTarget = false;
        slot.tierColor = tier;
        var glow = Image(Inset<UIImage>(face, "Selected", 3f), "ui_white", color: highlight);
        glow.raycastTarget = false;
        if (slot.toggle is not null) slot.toggle.graphic = glow;
        float iconTop = (height - iconSize) / 2f;
        slot.iconSprite = Icon(Add<UIImage>(face, "Icon", 14f, iconTop, iconSize, iconSize), "ui_white");
        slot.lockedIcon = Icon(Add<UIImage>(face, "Lock", 14f + iconSize - 18f, iconTop + iconSize - 18f, 20f, 20f), "ui_lock").sceneObject;
        slot.itemName = Label(Add<UILabel>(face, "Name", iconSize + 22f, 4f, width - iconSize - 130f, height - 8f), "", 18f, text, UIAlignment.MiddleLeft);
        slot.traitSpriteText = Label(Add<UILabel>(face, "Trait", width - 104f, 4f, 40f, height - 8f), "", 18f, text);
        slot.priceLabel = Label(Add<UILabel>(face, "Price", width - 70f, 4f, 62f, height - 8f), "", 18f, gold, UIAlignment.MiddleRight);
        var empty = Label(Inset<UILabel>(face, "Empty", 6f), "EMPTY", 16f, muted);
        slot.emptySlot = empty.sceneObject;
        empty.sceneObject.SetActive(false);
    }

    static SceneObject FillerTemplate(Scene scene, string name, float width)
    {
        var root = scene.CreateTemplate(name);
        var face = Image(root.AddComponent<UIImage>(), "ui_slot", framed: true, color: new Color(1f, 1f, 1f, 0.35f), pixelSize: 3f);
        face.sizeDelta = new Vector2(width, SlotHeight);
        face.raycastTarget = false;
        return root;
    }

    /// <summary>A framed toggle with a centred label and a gold glow while on, joined to the group; a dark one for rows of text.</summary>
    public static UIToggle Toggle(UIImage face, string content, float fontSize, UIToggleGroup group, Action<bool> changed, bool dark = false)
    {
        Image(face, dark ? "ui_slot" : "ui_button", framed: true);
        var toggle = face.sceneObject.AddComponent<UIToggle>();
        var glow = Image(Inset<UIImage>(face.transform, "On", 4f), "ui_white", color: gold.WithAlpha(dark ? 0.22f : 0.55f));
        glow.raycastTarget = false;
        toggle.graphic = glow;
        Label(Inset<UILabel>(face.transform, "Label", 6f), content, fontSize, ink);
        toggle.group = group;
        toggle.onValueChanged.AddListener(changed);
        return toggle;
    }

    /// <summary>An action button on a dark face, so the gold and red of its price read clearly.</summary>
    public static UIButton ActionButton(UIImage face, string content, float fontSize, Action onClick)
    {
        var button = Button(face, content, fontSize, onClick);
        Image(face, "ui_slot", framed: true, color: new Color(0.85f, 0.85f, 1f));
        if (face.transform.GetChild(0).sceneObject.GetComponent<UILabel>() is { } label) label.color = text;
        return button;
    }

    /// <summary>A label of the given size placed from the parent's top-left.</summary>
    public static UILabel Text(Transform parent, string name, float x, float top, float width, float height, float fontSize, Color color, UIAlignment alignment = UIAlignment.MiddleLeft, string content = "") =>
        Label(Add<UILabel>(parent, name, x, top, width, height), content, fontSize, color, alignment);

    /// <summary>The template of one stat cell: a label the grid sizes.</summary>
    public static SceneObject StatCellTemplate(Scene scene)
    {
        var root = scene.CreateTemplate("StatCell");
        var label = root.AddComponent<UILabel>();
        Label(label, "", 17f, text, UIAlignment.MiddleLeft);
        label.wordWrap = false;
        return root;
    }
}
