using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>
/// The game-over screen: the blinking skull, the run's summary (filled by <see cref="RunSummaryController"/>), the
/// paid revive (shown from 900 gold) and the way back to town.
/// </summary>
public static class GameOverScreenBuilder
{
    public const string Heading = "GAME OVER";
    /// <summary>The paid revive's label, naming the price the hero charges.</summary>
    public static readonly string ReviveText = $"REVIVE  {MainCharacterController.RevivePrice} <sprite name=coin_0>";
    public const string RestartText = "BACK TO TOWN";

    /// <summary>Builds the screen; returns its panel, where the summary goes.</summary>
    public static Transform Build(Scene scene, UIController ui, MainCharacterController hero)
    {
        var canvas = Screen(scene, "GameOver", HudBuilder.GameOverOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.82f));

        var panel = Image(Centre<UIImage>(root, "Panel", 0f, 480f, 820f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 340f, 70f, Heading, 50f, blood, shadow);
        Label(Centre<UILabel>(p, "Fallen", 285f, 400f, 30f), "The deep claims another soul", 20f, muted);

        var skull = Icon(Centre<UIImage>(p, "Skull", 190f, 112f, 112f), "skull_0");
        ui.gameoverSkull = skull;
        ui.gameOverSkull1 = SpriteSheets.Find("skull_0");
        ui.gameOverSkull2 = SpriteSheets.Find("skull_1");

        ui.ContinueButton = Button(Centre<UIImage>(p, "Revive", -215f, 320f, 64f), ReviveText, 20f, hero.ContinueGame);
        Button(Centre<UIImage>(p, "Restart", -305f, 320f, 64f), RestartText, 20f, hero.RestartGame);

        ui.gameOver = canvas.sceneObject;
        canvas.sceneObject.SetActive(false);
        return p;
    }
}
