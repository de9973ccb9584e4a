/*
 * Builds the title canvas from top to bottom: name, tagline, hero between two skulls, three
 * buttons and a panel of control hints. Start calls the UIController passed in, while Settings and
 * Quit go through the shared instances of their controllers. Each hint line is given to
 * DevicePrompt with its three wordings, so it can follow the device in use. Build returns the
 * canvas object without switching it off.
 */
using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The title screen: the game's name in big pixel letters, the hero, the start control and how to play.</summary>
public static class TitleScreenBuilder
{
    public const string GameName = "HOLLOWDEEP";
    public const string StartText = "START";
    public const string SettingsText = "SETTINGS";
    public const string QuitText = "QUIT";

    // Each hint as it reads for the keyboard, a gamepad and the mouse.
    static readonly string[][] hints =
    [
        ["<color=#ffcc55>Arrows</color> or <color=#ffcc55>WASD</color>: walk", "<color=#ffcc55>Left stick</color>: walk", "<color=#ffcc55>Drag</color> on the floor: walk"],
        ["Stand still to fire at the nearest foe", "Stand still to fire at the nearest foe", "Stand still to fire at the nearest foe"],
        ["<color=#ffcc55>1</color> - <color=#ffcc55>4</color>: skills, <color=#ffcc55>Esc</color>: pause", "<color=#ffcc55>X Y LB RB</color>: skills, <color=#ffcc55>Start</color>: pause", "<color=#ffcc55>Click</color> a skill to use it"],
        ["<color=#ffcc55>Enter</color>: begin", "<color=#ffcc55>A</color>: begin", "Click <color=#ffcc55>START</color> to begin"],
    ];

    public static SceneObject Build(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "TitleScreen", HudBuilder.TitleOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.94f));

        Title(root, "Name", 250f, 80f, GameName, 60f, gold, shadow);
        Label(Centre<UILabel>(root, "Tagline", 190f, 500f, 30f), "Below the chapel, the dead are waking", 20f, muted);

        Icon(Centre<UIImage>(root, "Hero", 60f, 128f, 128f), "hero_down_0");
        // Centre sets a height but no sideways offset, so the position is replaced whole, and its
        // second number has to repeat the hero's 60 to keep the three in line.
        Icon(Centre<UIImage>(root, "Skull Left", 60f, 64f, 64f), "skull_0").anchoredPosition = new Vector2(-140f, 60f);
        Icon(Centre<UIImage>(root, "Skull Right", 60f, 64f, 64f), "skull_0").anchoredPosition = new Vector2(140f, 60f);

        Button(Centre<UIImage>(root, "Start", -60f, 240f, 72f), StartText, 30f, ui.StartGame);
        // The instance is looked up at the click, not while building, so the settings controller
        // may be created after this screen. With no instance the click does nothing; Quit works
        // the same way.
        Button(Centre<UIImage>(root, "Settings", -135f, 240f, 52f), SettingsText, 22f, () => SettingsController.instance?.Open());
        Button(Centre<UIImage>(root, "Quit", -195f, 240f, 52f), QuitText, 22f, () => PauseController.instance?.QuitGame());

        var panel = Image(Centre<UIImage>(root, "Controls", -335f, 440f, 180f), "ui_panel", framed: true);
        var p = panel.transform;
        // Lines sit 36 apart, at 22, 58, 94 and 130, and the last ends at 160 in the 180-high
        // panel, so a fifth would run over its edge.
        for (int i = 0; i < hints.Length; i++)
        {
            var hint = Label(Add<UILabel>(p, "Hint " + (i + 1), 20f, 22f + i * 36f, 400f, 30f), hints[i][0], 20f, text);
            DevicePrompt.On(hint, hints[i][0], hints[i][1], hints[i][2]);
            // The line that says how to begin keeps blinking until the game starts.
            if (i == hints.Length - 1) hint.sceneObject.AddComponent<RepeatFadeUI>();
        }
        return canvas.sceneObject;
    }
}
