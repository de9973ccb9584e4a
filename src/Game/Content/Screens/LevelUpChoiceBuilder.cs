using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>
/// The powerup choice over the level-up overlay: up to three options as toggles of one group (the one on is the
/// choice), TAKE to grant it and SKIP (or Escape) to go on without one. Both close the overlay.
/// </summary>
public static class LevelUpChoiceBuilder
{
    public const string Heading = "CHOOSE A BLESSING";
    public const string TakeName = "Take";
    public const string SkipName = "Skip";
    const float SlotHeight = 112f;

    /// <summary>Just above the overlay it is shown over, so that it alone takes the keys.</summary>
    public const int ChoiceOrder = HudBuilder.OverlayOrder + 1;

    public static void Build(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "LevelUpChoice", ChoiceOrder);
        Backdrop(canvas.transform, night.WithAlpha(0.6f));
        var panel = Image(Centre<UIImage>(canvas.transform, "Panel", -20f, 500f, 720f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 300f, 60f, Heading, 34f, gold, shadow);
        Label(Centre<UILabel>(p, "Hint", 250f, 440f, 30f), "The floor is beaten. Take one gift for the road.", 18f, muted);

        var list = Centre<UIElement>(p, "Options", 20f, 440f, 3f * SlotHeight + 32f);
        var layout = list.sceneObject.AddComponent<UILayout>();
        layout.kind = UILayoutKind.Vertical;
        layout.spacing = 16f;
        layout.controlChildSize = true;
        ui.LevelupListRoot = list.transform;
        ui.toggleGroup = list.sceneObject.AddComponent<UIToggleGroup>();
        ui.levelupSlotPrefab = Slot(scene);
        ui.selectedDeescription = Label(Centre<UILabel>(p, "Description", -190f, 440f, 40f), "", 18f, muted);

        Button(Centre<UIImage>(p, TakeName, -250f, 200f, 64f), "TAKE", 28f, ui.SelectPowerup).sceneObject.name = TakeName;
        Button(Centre<UIImage>(p, SkipName, -320f, 200f, 52f), "SKIP", 22f, ui.HideLevelUp).sceneObject.name = SkipName;
        UIBack.Add(canvas.sceneObject, ui.HideLevelUp);
        ui.levelupChoicePanel = canvas.sceneObject;
        canvas.sceneObject.SetActive(false);
    }

    /// <summary>One option: a framed row with the powerup's icon and label; a gold frame marks the one chosen.</summary>
    static SceneObject Slot(Scene scene)
    {
        var root = scene.CreateTemplate("LevelupSlot");
        var face = root.AddComponent<UIImage>();
        face.sizeDelta = new Vector2(440f, SlotHeight);
        Image(face, "ui_slot", framed: true);
        var toggle = root.AddComponent<UIToggle>();
        toggle.targetGraphic = face;
        var slot = root.AddComponent<SkillOptionSlotController>();
        slot.toggle = toggle;

        var chosen = Image(Inset<UIImage>(root.transform, "Chosen", -4f), "ui_button", framed: true, color: gold);
        chosen.raycastTarget = false;
        toggle.graphic = chosen;
        Image(Inset<UIImage>(root.transform, "Face", 4f), "ui_slot", framed: true).raycastTarget = false;
        slot.icon = Icon(Add<UIImage>(root.transform, "Icon", 16f, 16f, 80f, 80f), "gem_purple");
        slot.label = Label(Add<UILabel>(root.transform, "Label", 112f, 16f, 312f, 80f), "", 24f, text, UIAlignment.MiddleLeft);
        toggle.onValueChanged.AddListener(slot.ToggleChanged);
        return root;
    }
}
