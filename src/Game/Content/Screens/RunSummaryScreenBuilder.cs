/*
 * Makes one controller and two text blocks for the run's figures: one inside the game-over panel,
 * the other on a separate canvas with a continue button. The game-over panel must therefore exist
 * before Build is called. Both blocks start empty and are handed to the controller, and the
 * separate canvas starts switched off.
 */
using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The run's figures: a block on the game-over screen, and a screen of their own after quitting a run.</summary>
public static class RunSummaryScreenBuilder
{
    public const string Heading = "RUN OVER";
    public const string ContinueText = "CONTINUE";

    public static RunSummaryController Build(Scene scene, MainCharacterController hero, Transform gameOverPanel)
    {
        var controller = scene.CreateObject("RunSummaryController").AddComponent<RunSummaryController>();
        controller.hero = hero;
        controller.gameOverText = Block(gameOverPanel, 0f);

        var canvas = Screen(scene, "Summary", HudBuilder.SummaryOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.9f));
        var panel = Image(Centre<UIImage>(root, "Panel", 0f, 460f, 520f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 190f, 70f, Heading, 44f, gold, shadow);
        // Raised by 10, the block spans 120 to -100 and so stays clear of the heading, which ends
        // at 155, and of the button, which starts at -159.
        controller.quitText = Block(p, 10f);
        Button(Centre<UIImage>(p, "Continue", -190f, 260f, 62f), ContinueText, 24f, controller.CloseQuitSummary);
        NavigationHint(root, -290f);
        UIBack.Add(canvas.sceneObject, controller.CloseQuitSummary);
        controller.quitScreen = canvas.sceneObject;
        canvas.sceneObject.SetActive(false);
        return controller;
    }

    static UILabel Block(Transform panel, float y)
    {
        return Label(Centre<UILabel>(panel, "Summary", y, 400f, 220f), "", 20f, text);
    }
}
