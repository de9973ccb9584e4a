using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>
/// The skill bar along the bottom of the HUD: a row of slot buttons, one per skill the held items grant, each with
/// the item's icon, its key, its name and charges, and the cooldown fill. The bar shows only in combat.
/// </summary>
public static class SkillBarBuilder
{
    public const float SlotWidth = 100f;
    public const float SlotHeight = 88f;
    public const float BarHeight = 100f;
    const float Spacing = 6f;
    const float IconSize = 40f;

    public static void Build(Scene scene, UIController ui, SynergyGameEntityFactory factory)
    {
        var canvas = Screen(scene, "SkillBar", HudBuilder.HudOrder);
        // Part of the HUD: its slots answer their keys and the pointer, never the screens' focus.
        canvas.takesFocus = false;
        var bar = scene.CreateObject("Bar", canvas.transform).AddComponent<UIElement>();
        bar.anchorMin = Vector2.Zero;
        bar.anchorMax = new Vector2(1f, 0f);
        bar.pivot = new Vector2(0.5f, 0f);
        bar.sizeDelta = new Vector2(0f, BarHeight);
        bar.anchoredPosition = Vector2.Zero;
        bar.raycastTarget = false;

        var slots = Inset<UIElement>(bar.transform, "Slots", 0f);
        slots.raycastTarget = false;
        var layout = slots.sceneObject.AddComponent<UILayout>();
        layout.kind = UILayoutKind.Horizontal;
        layout.spacing = Spacing;
        layout.childAlignment = UIAlignment.MiddleCenter;

        ui.synergyFactory = factory;
        ui.synergySlotRoot = slots.transform;
        ui.synergyInfoSlotPrefab = SlotTemplate(scene);
        ui.skillBar = canvas.sceneObject;
    }

    static SceneObject SlotTemplate(Scene scene)
    {
        var root = scene.CreateTemplate("SkillSlot");
        var face = root.AddComponent<UIImage>();
        face.sizeDelta = new Vector2(SlotWidth, SlotHeight);
        Image(face, "ui_slot", framed: true, pixelSize: 2f);
        face.color = new Color(1f, 1f, 1f, 0.92f);
        var slot = root.AddComponent<SynergyInfoSlotController>();
        root.AddComponent<UIButton>().onClick.AddListener(slot.ActivateSynergy);
        var r = root.transform;

        slot.icon = Icon(Add<UIImage>(r, "Icon", (SlotWidth - IconSize) / 2f, 6f, IconSize, IconSize), "ui_star");
        slot.shortcutLabel = Label(Add<UILabel>(r, "Key", 4f, 4f, 30f, 22f), "", 16f, gold, UIAlignment.MiddleLeft);
        slot.shortcutLabel.raycastTarget = false;
        DevicePrompt.On(slot.shortcutLabel, "", "", "");
        slot.label = Label(Add<UILabel>(r, "Label", 4f, 47f, SlotWidth - 8f, 28f), "", 11f, text);
        slot.label.raycastTarget = false;

        var track = Image(Add<UIImage>(r, "Cooldown", 8f, SlotHeight - 12f, SlotWidth - 16f, 7f), "ui_white", color: night);
        track.raycastTarget = false;
        var fill = Image(Inset<UIImage>(track.transform, "Fill", 1f), "ui_white", color: slot.coolingColor);
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        slot.progressImage = fill;
        return root;
    }
}
