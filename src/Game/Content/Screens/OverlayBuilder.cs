/*
 * Assembles the tabbed overlay: one canvas holding a frame, three panels that share its body, and
 * a toggle for each tab. The LevelUpScreenController on the canvas gets the panels and toggles,
 * and each toggle change calls its ToggleChanged. The canvas is switched off before any controller
 * is added and stays so at the end; the returned group starts invisible and lets the pointer
 * through, so showing the overlay takes more than activating it.
 */
using static Hollowdeep.Content.ScreenUi;
using static Hollowdeep.Content.ShopUi;

namespace Hollowdeep.Content;

/// <summary>
/// The level-up / inventory overlay that freezes play: a frame with its tabs (inventory, followers, stats) and a
/// close control; the chosen tab's panel fills the frame's body.
/// </summary>
public static class OverlayBuilder
{
    const float BodyWidth = 468f;

    static readonly string[] tabNames = ["GEAR", "ALLIES", "STATS"];

    public static UICanvasGroup Build(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "LevelUpCanvas", HudBuilder.OverlayOrder);
        // Built switched off: the screens set themselves up only when they are shown.
        canvas.sceneObject.SetActive(false);
        var group = canvas.sceneObject.AddComponent<UICanvasGroup>();
        group.alpha = 0f;
        group.blocksRaycasts = false;
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.7f));

        var panel = Image(Centre<UIImage>(root, "Panel", -20f, 500f, 800f), "ui_panel", framed: true);
        var p = panel.transform;
        var close = Add<UIImage>(p, "Close", 428f, 20f, 52f, 52f);
        Button(close, "", 20f, ui.HideLevelUp);
        Icon(Inset<UIImage>(close.transform, "Cross", 10f), "ui_close");

        var body = Image(Add<UIImage>(p, "Body", 16f, 84f, BodyWidth, 700f), "ui_slot", framed: true);
        body.raycastTarget = false;
        var screen = canvas.sceneObject.AddComponent<LevelUpScreenController>();
        var inventory = InventoryPanelBuilder.Build(body.transform, ui, BodyWidth);
        var followers = FollowerPanelBuilder.Build(body.transform, BodyWidth);
        var stats = StatusPanelBuilder.Build(body.transform, BodyWidth);
        screen.ShopPanel = inventory.sceneObject;
        screen.FollowerPanel = followers.sceneObject;
        screen.StatsPanel = stats.sceneObject;

        var tabGroup = canvas.sceneObject.AddComponent<UIToggleGroup>();
        var toggles = new UIToggle[tabNames.Length];
        for (int i = 0; i < tabNames.Length; i++)
        {
            // Tabs step by 134 and are 128 wide, so they start at 20, 154 and 288 and the last
            // ends at 416, 12 short of the close button at 428. A fourth tab would run into it.
            var face = Add<UIImage>(p, tabNames[i], 20f + i * 134f, 22f, 128f, 50f);
            // The handler drops the new value and does not say which tab changed, so the screen
            // has to work that out from its toggles.
            toggles[i] = Toggle(face, tabNames[i], 16f, tabGroup, _ => screen.ToggleChanged());
        }
        // Gear is the first tab. It is turned on silently because the screen has not been given
        // its toggles yet, and a notification would call ToggleChanged too early.
        toggles[0].SetIsOnWithoutNotify(true);
        screen.toggles = toggles;
        ui.levelUpScreen = screen;

        canvas.sceneObject.AddComponent<ScreenKeys>().tabs = screen;
        UIBack.Add(canvas.sceneObject, ui.HideLevelUp);
        canvas.sceneObject.SetActive(false);
        return group;
    }
}
