/*
 * Builds the settings canvas in code: a dimmed backdrop, a framed panel and a column of numbered
 * rows, one per setting. Build stores each control and value label on a SettingsScreen, wires it,
 * then links it to a SettingsController that lives on a separate object and serves the Reset, Back
 * and back-action handlers. Slider, Toggle and Choice take their place and caption from Top and
 * Name, so a new row needs no coordinates. The canvas is left inactive.
 */
using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The settings screen: volumes, window, comfort and the look of shots, each applied and kept at once.</summary>
public static class SettingsScreenBuilder
{
    public const string Heading = "SETTINGS";
    public const string ResetText = "RESET TO DEFAULTS";
    public const string BackText = "BACK";

    /// <summary>
    /// Places are measured from the top-left of a panel 500 wide. A slider's value label starts at
    /// 260 + 150 + 8 = 418 and ends at 488, so a wider control would push it over the frame.
    /// </summary>
    const float RowTop = 100f;
    const float RowHeight = 58f;
    const float LabelWidth = 230f;
    const float ControlX = 260f;
    const float ControlWidth = 150f;

    public static SettingsController Build(Scene scene)
    {
        var canvas = Screen(scene, "Settings", HudBuilder.SettingsOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.92f));
        var panel = Image(Centre<UIImage>(root, "Panel", 0f, 500f, 860f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 370f, 60f, Heading, 40f, gold, shadow);

        var screen = canvas.sceneObject.AddComponent<SettingsScreen>();
        int row = 0;
        screen.musicVolume = Slider(p, row++, "Music volume", 0f, out screen.musicValue);
        screen.effectsVolume = Slider(p, row++, "Effects volume", 0f, out screen.effectsValue);
        screen.fullscreen = Toggle(p, row++, "Fullscreen (F11)");
        screen.vsync = Toggle(p, row++, "V-sync");
        screen.screenShake = Choice(p, row++, "Screen shake", out screen.screenShakeLabel);
        screen.reduceFlashing = Toggle(p, row++, "Reduce flashing");
        screen.damageNumbers = Toggle(p, row++, "Damage numbers");
        screen.heroShotOpacity = Slider(p, row++, "Hero shot opacity", GameSettings.MinShotOpacity, out screen.opacityValue);
        screen.enemyShotOutline = Toggle(p, row++, "Enemy shot outline");
        // Wire takes no arguments and can reach the controls just through the fields filled above,
        // so it comes after the last of them.
        screen.Wire();

        // On an object of its own that stays active: the settings are read and applied at launch, screen shown or not.
        var controller = scene.CreateObject("SettingsController").AddComponent<SettingsController>();
        controller.screen = screen;
        // Nine rows give 100 + 9 * 58 + 20 = 642, so Back ends at 642 + 70 + 56 = 768 in the
        // 860-high panel. A tenth row would move that to 826, level with the navigation hint.
        float top = RowTop + row * RowHeight + 20f;
        Button(Add<UIImage>(p, "Reset", 50f, top, 400f, 56f), ResetText, 22f, controller.ResetToDefaults);
        Button(Add<UIImage>(p, "Back", 130f, top + 70f, 240f, 56f), BackText, 24f, controller.Close);
        NavigationHint(p, -395f);
        UIBack.Add(canvas.sceneObject, controller.Close);
        canvas.sceneObject.SetActive(false);
        return controller;
    }

    static float Top(int row) => RowTop + row * RowHeight;

    static void Name(Transform panel, int row, string name) =>
        Label(Add<UILabel>(panel, name, 30f, Top(row), LabelWidth, 44f), name, 20f, text, UIAlignment.MiddleLeft);

    /// <summary>
    /// The range runs from min to 1: the volumes start at zero, the hero shot opacity at
    /// GameSettings.MinShotOpacity, so the slider can't go fainter than that limit.
    /// </summary>
    static UISlider Slider(Transform panel, int row, string name, float min, out UILabel value)
    {
        Name(panel, row, name);
        var frame = Image(Add<UIImage>(panel, name + " Slider", ControlX, Top(row) + 8f, ControlWidth, 28f), "ui_slot", framed: true, pixelSize: 2f);
        var fill = Image(Inset<UIImage>(frame.transform, "Fill", 5f), "ui_white", color: xpBlue);
        fill.fillMethod = UIFillMethod.Horizontal;
        // The fill covers the frame that carries the slider, so it has to let the pointer through.
        fill.raycastTarget = false;
        var slider = frame.sceneObject.AddComponent<UISlider>();
        slider.minValue = min;
        slider.maxValue = 1f;
        slider.fillRect = fill;
        value = Label(Add<UILabel>(panel, name + " Value", ControlX + ControlWidth + 8f, Top(row), 70f, 44f), "", 18f, muted, UIAlignment.MiddleLeft);
        return slider;
    }

    static UIToggle Toggle(Transform panel, int row, string name)
    {
        Name(panel, row, name);
        var box = Image(Add<UIImage>(panel, name + " Toggle", ControlX, Top(row) + 2f, 40f, 40f), "ui_slot", framed: true, pixelSize: 2f);
        var check = Icon(Inset<UIImage>(box.transform, "Check", 6f), "ui_check");
        var toggle = box.sceneObject.AddComponent<UIToggle>();
        toggle.graphic = check;
        return toggle;
    }

    static UIButton Choice(Transform panel, int row, string name, out UILabel value)
    {
        Name(panel, row, name);
        var face = Image(Add<UIImage>(panel, name + " Choice", ControlX, Top(row) + 2f, ControlWidth, 42f), "ui_button", framed: true);
        value = Label(Inset<UILabel>(face.transform, "Label", 6f), "", 18f, ink);
        return face.sceneObject.AddComponent<UIButton>();
    }
}
