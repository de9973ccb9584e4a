using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>
/// The level-up / inventory overlay that freezes play: a frame with its heading and a close control. Its shop,
/// follower and stats tabs fill the frame's body.
/// </summary>
public static class OverlayBuilder
{
    public const string Heading = "INVENTORY";

    public static UICanvasGroup Build(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "LevelUpCanvas", HudBuilder.OverlayOrder);
        var group = canvas.sceneObject.AddComponent<UICanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.7f));

        var panel = Image(Centre<UIImage>(root, "Panel", -20f, 500f, 800f), "ui_panel", framed: true);
        var p = panel.transform;
        Label(Add<UILabel>(p, "Heading", 24f, 24f, 380f, 48f), Heading, 40f, gold, UIAlignment.MiddleLeft);
        var close = Add<UIImage>(p, "Close", 420f, 20f, 56f, 56f);
        Button(close, "", 20f, ui.HideLevelUp);
        Icon(Inset<UIImage>(close.transform, "Cross", 10f), "ui_close");

        var body = Image(Add<UIImage>(p, "Body", 24f, 96f, 452f, 680f), "ui_slot", framed: true);
        body.raycastTarget = false;
        Label(Inset<UILabel>(body.transform, "Paused", 24f), "Play is paused\n\nClose to return to the fight", 20f, muted);

        UIBack.Add(canvas.sceneObject, ui.HideLevelUp);
        canvas.sceneObject.SetActive(false);
        return group;
    }
}
