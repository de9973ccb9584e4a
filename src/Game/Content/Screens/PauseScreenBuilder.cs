/*
 * Builds the pause menu and the controls sheet as two separate canvases, both switched off, and
 * one PauseController that drives them. The controller is made first, on an object outside both
 * canvases, because the buttons and back actions bind to its methods; the finished canvases are
 * then stored on it. Being outside them, it stays active while both screens are hidden.
 */
using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The pause menu over frozen play, and the controls sheet it opens.</summary>
public static class PauseScreenBuilder
{
    /// <summary>
    /// The button texts below also serve as object names in the menu, so changing one renames its
    /// button object as well.
    /// </summary>
    public const string Heading = "PAUSED";
    public const string ResumeText = "RESUME";
    public const string SettingsText = "SETTINGS";
    public const string ControlsText = "CONTROLS";
    public const string QuitToTitleText = "QUIT TO TITLE";
    public const string QuitGameText = "QUIT GAME";
    public const string ControlsHeading = "CONTROLS";
    public const string BackText = "BACK";

    /// <summary>What each control does, and its keys and gamepad buttons.</summary>
    static readonly (string action, string keys, string pad)[] controls =
    [
        ("Walk", "Arrows / WASD", "Left stick, d-pad"),
        ("Fire", "Stand still", "Stand still"),
        ("Skills", "1 2 3 4", ""),
        ("Pause", "Esc / P", "Start"),
        ("Choose", "Arrows, Enter / Space", "D-pad, A"),
        ("Back", "Esc", "B"),
        ("Fullscreen", "F11", ""),
    ];

    public static PauseController Build(Scene scene, MainCharacterController hero)
    {
        var controller = scene.CreateObject("PauseController").AddComponent<PauseController>();
        controller.hero = hero;
        controller.pauseScreen = BuildMenu(scene, controller);
        controller.controlsScreen = BuildControls(scene, controller);
        return controller;
    }

    /// <summary>
    /// Returns the menu's canvas object, switched off. The back action resumes play, just as the
    /// first button does.
    /// </summary>
    static SceneObject BuildMenu(Scene scene, PauseController controller)
    {
        var canvas = Screen(scene, "Pause", HudBuilder.PauseOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.72f));
        var panel = Image(Centre<UIImage>(root, "Panel", 0f, 400f, 560f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 210f, 70f, Heading, 50f, gold, shadow);
        (string text, Action action)[] items =
        [
            (ResumeText, controller.Resume),
            (SettingsText, controller.OpenSettings),
            (ControlsText, controller.ShowControls),
            (QuitToTitleText, controller.QuitToTitle),
            (QuitGameText, controller.QuitGame),
        ];
        // Centres step down by 78 from 110, giving 110, 32, -46, -124 and -202. With a height of
        // 62 that leaves 16 between buttons, and the last ends at -233, inside the panel's lower
        // edge at -280.
        for (int i = 0; i < items.Length; i++)
            Button(Centre<UIImage>(p, items[i].text, 110f - i * 78f, 300f, 62f), items[i].text, 24f, items[i].action);
        // Placed on the canvas root rather than the panel, so that it sits just below the panel's
        // edge at -280.
        NavigationHint(root, -310f);
        UIBack.Add(canvas.sceneObject, controller.Resume);
        canvas.sceneObject.SetActive(false);
        return canvas.sceneObject;
    }

    /// <summary>
    /// Returns the controls sheet's canvas object, switched off. Its order of 80 puts it over the
    /// pause menu at 70, and its back action only hides the sheet.
    /// </summary>
    static SceneObject BuildControls(Scene scene, PauseController controller)
    {
        var canvas = Screen(scene, "Controls", HudBuilder.SettingsOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.9f));
        var panel = Image(Centre<UIImage>(root, "Panel", 0f, 500f, 620f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 250f, 60f, ControlsHeading, 40f, gold, shadow);
        Label(Add<UILabel>(p, "Keys Heading", 150f, 90f, 160f, 28f), "Keyboard", 20f, muted, UIAlignment.MiddleLeft);
        Label(Add<UILabel>(p, "Pad Heading", 320f, 90f, 160f, 28f), "Gamepad", 20f, muted, UIAlignment.MiddleLeft);
        for (int i = 0; i < controls.Length; i++)
        {
            // Seven rows run from 130 to 418 + 40 = 458. The Back button's top lies 530 down the
            // panel, so an eighth row, ending at 506, still fits, while a ninth would overlap the
            // button.
            float top = 130f + i * 48f;
            Label(Add<UILabel>(p, "Action " + i, 24f, top, 130f, 40f), controls[i].action, 20f, gold, UIAlignment.MiddleLeft);
            var keys = Label(Add<UILabel>(p, "Keys " + i, 150f, top, 170f, 40f), controls[i].keys, 16f, text, UIAlignment.MiddleLeft);
            // Rows are 40 high at font size 16, which leaves room for a long entry to wrap onto a
            // second line.
            keys.wordWrap = true;
            var pad = Label(Add<UILabel>(p, "Pad " + i, 320f, top, 160f, 40f), controls[i].pad, 16f, text, UIAlignment.MiddleLeft);
            pad.wordWrap = true;
        }
        Button(Centre<UIImage>(p, "Back", -250f, 240f, 60f), BackText, 24f, controller.HideControls);
        NavigationHint(root, -340f);
        UIBack.Add(canvas.sceneObject, controller.HideControls);
        canvas.sceneObject.SetActive(false);
        return canvas.sceneObject;
    }
}
