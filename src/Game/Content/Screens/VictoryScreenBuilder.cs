/*
 * Builds the victory banner over a partly clear backdrop: a heading, a line of text, three stars
 * and a button that calls the UIController's ShowLevelUp. The canvas is returned switched off, so
 * the caller has to keep the object and activate it when a boss falls.
 */
using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The boss victory screen: a banner over the beaten boss's room; its control opens the level-up overlay.</summary>
public static class VictoryScreenBuilder
{
    public const string Heading = "VICTORY";
    public const string ContinueText = "ONWARD";

    public static SceneObject Build(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "BossVictory", HudBuilder.VictoryOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.6f));

        var panel = Image(Centre<UIImage>(root, "Panel", 40f, 440f, 340f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 100f, 70f, Heading, 50f, gold, shadow);
        Label(Centre<UILabel>(p, "Beaten", 45f, 400f, 30f), "The guardian of this floor has fallen", 20f, text);
        // Offsets of -64, 0 and 64 leave 16 between the 48-wide stars; the height is given again
        // because the assignment replaces both coordinates.
        for (int i = 0; i < 3; i++)
            Icon(Centre<UIImage>(p, "Star " + (i + 1), -20f, 48f, 48f), "ui_star").anchoredPosition = new Vector2((i - 1) * 64f, -20f);
        Button(Centre<UIImage>(p, "Continue", -110f, 240f, 64f), ContinueText, 30f, ui.ShowLevelUp);

        canvas.sceneObject.SetActive(false);
        return canvas.sceneObject;
    }
}
