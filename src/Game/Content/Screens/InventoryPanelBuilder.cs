/*
 * Lays out the gear tab inside the body element it is given and returns the controller that runs
 * it. Build makes one root over the body, puts the doll and the shop controller on it, then places
 * slots, item list, stat grid and button from the top down, handing the controllers the parts they
 * use. DollSlot makes a worn-item slot as a toggle that reports to the slot and to the doll. Doll,
 * shop controller and worn list are created before the slots, because each slot is wired to the
 * doll and the worn list.
 */
using static Hollowdeep.Content.ScreenUi;
using static Hollowdeep.Content.ShopUi;

namespace Hollowdeep.Content;

/// <summary>
/// The overlay's first tab: the paper doll's three worn-item slots, the found items of the chosen group, the
/// selection's name, description and stat rows against what is worn, the equip button and the way to the codex.
/// </summary>
public static class InventoryPanelBuilder
{
    const float DollSlotWidth = 144f;
    const float DollSlotHeight = 104f;

    /// <summary>
    /// Widths follow the width argument, but tops and heights are fixed: the action button ends at
    /// 636 + 56 = 692, so the body must be at least that tall.
    /// </summary>
    public static InventoryShopController Build(Transform body, UIController ui, float width)
    {
        var scene = body.sceneObject.scene;
        var root = scene.CreateObject("InventoryPanel", body);
        var panel = root.AddComponent<UIElement>();
        panel.FillParent();
        var p = root.transform;
        // The doll comes first: it shows its empty markers when shown, before the screen seeds it.
        var doll = root.AddComponent<PaperDollController>();
        var screen = root.AddComponent<InventoryShopController>();

        // The worn items report through a list of their own, keyed as the held side.
        var worn = scene.CreateObject("WornList", p).AddComponent<VornScrollingListUIVOController>();
        worn.listKey = InventoryShopController.InventoryKey;
        screen.inventory = worn;

        doll.itemShop = screen;
        screen.paperDoll = doll;
        var dollGroup = root.AddComponent<UIToggleGroup>();
        // The group may be left with no toggle on, so a worn slot can be unselected again.
        dollGroup.allowSwitchOff = true;
        // Spreads the slots between margins of 8. A width of 468 gives (468 - 16 - 432) / 2 = 10,
        // so the slots start at 8, 162 and 316 and the last ends at 460. Below a width of 448 the
        // gap turns negative and the slots overlap.
        float gap = (width - 16f - 3f * DollSlotWidth) / 2f;
        doll.weaponSlot = DollSlot(p, "WEAPON", 8f, doll, worn, dollGroup);
        doll.armorSlot = DollSlot(p, "ARMOR", 8f + DollSlotWidth + gap, doll, worn, dollGroup);
        doll.accessorySlot = DollSlot(p, "ACCESSORY", 8f + 2f * (DollSlotWidth + gap), doll, worn, dollGroup);

        screen.goldLabel = Text(p, "Gold", 8f, 120f, 220f, 34f, 20f, gold);
        var codex = Button(Add<UIImage>(p, "Codex", width - 128f, 118f, 120f, 38f), "CODEX", 18f, ui.ShowCodex);
        codex.sceneObject.name = "Codex";

        screen.shop = List(p, "Found", 8f, 162f, width - 16f, 238f, InventoryShopController.ShopKey, minItems: 4);

        screen.nameLabel = Text(p, "Name", 8f, 406f, width - 16f, 28f, 22f, gold);
        screen.descriptionLabel = Text(p, "Description", 8f, 434f, width - 16f, 48f, 16f, muted, UIAlignment.TopLeft);
        var grid = Add<UIElement>(p, "Stats", 8f, 486f, width - 16f, 120f);
        var layout = grid.sceneObject.AddComponent<UILayout>();
        layout.kind = UILayoutKind.Grid;
        layout.constraintCount = 2;
        layout.cellSize = new Vector2((width - 16f) / 2f, 24f);
        screen.statsGrid = grid.transform;
        screen.StatRowItemTemplatePrefab = StatCellTemplate(scene);
        screen.messageLabel = Text(p, "Message", 8f, 606f, width - 16f, 26f, 16f, blood, UIAlignment.MiddleCenter);

        var action = Add<UIImage>(p, "Action", (width - 280f) / 2f, 636f, 280f, 56f);
        screen.buyButton = ActionButton(action, "EQUIP", 22f, screen.BuyButtonClicked);
        // The label is taken as the first child of the button's face, so nothing may be put before
        // it there.
        screen.buySellButtonLabel = action.transform.GetChild(0).sceneObject.GetComponent<UILabel>();
        screen.idleHint = "Choose a worn slot to list the gear you found for it, then an item to compare it with what you wear.";
        return screen;
    }

    /// <summary>A worn-item slot: caption, icon, name and tier bar; a toggle of the doll's group reporting through the worn list.</summary>
    static UISlotController DollSlot(Transform parent, string caption, float x, PaperDollController doll, VornScrollingListUIVOController worn, UIToggleGroup group)
    {
        var face = Image(Add<UIImage>(parent, caption + "Slot", x, 8f, DollSlotWidth, DollSlotHeight), "ui_slot", framed: true);
        var f = face.transform;
        var slot = face.sceneObject.AddComponent<UISlotController>();
        slot.background = face;
        slot.list = worn;
        slot.toggle = face.sceneObject.AddComponent<UIToggle>();
        slot.toggle.group = group;
        // Both listeners hang on the same toggle: the slot's own handler is added first, then the
        // doll's.
        slot.toggle.onValueChanged.AddListener(slot.SlotSelected);
        slot.toggle.onValueChanged.AddListener(doll.SlotChanged);

        slot.cellBG = Image(Inset<UIImage>(f, "CellBG", 5f), "ui_white", color: ink.WithAlpha(0.5f));
        // The pictures laid over the face ignore the pointer, so a press reaches the face, which
        // carries the toggle.
        slot.cellBG.raycastTarget = false;
        var glow = Image(Inset<UIImage>(f, "Selected", 3f), "ui_white", color: gold.WithAlpha(0.28f));
        glow.raycastTarget = false;
        slot.toggle.graphic = glow;
        // Starts fully transparent, so no tier shows until a colour is set. It spans 93 to 98 from
        // the top, just under the name, which ends at 68 + 24 = 92.
        slot.tierColor = Image(Add<UIImage>(f, "Tier", 6f, DollSlotHeight - 11f, DollSlotWidth - 12f, 5f), "ui_white", color: Color.white.WithAlpha(0f));
        slot.tierColor.raycastTarget = false;
        Text(f, "Caption", 6f, 4f, DollSlotWidth - 12f, 20f, 14f, muted, UIAlignment.MiddleCenter, caption);
        slot.iconSprite = Icon(Add<UIImage>(f, "Icon", (DollSlotWidth - 44f) / 2f, 24f, 44f, 44f), "ui_white");
        slot.itemName = Text(f, "Name", 6f, 68f, DollSlotWidth - 12f, 24f, 14f, text, UIAlignment.MiddleCenter);
        slot.itemName.wordWrap = false;
        var empty = Text(f, "Empty", 6f, 36f, DollSlotWidth - 12f, 30f, 16f, muted, UIAlignment.MiddleCenter, "EMPTY");
        slot.emptySlot = empty.sceneObject;
        return slot;
    }
}
