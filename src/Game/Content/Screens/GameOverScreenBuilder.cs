using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>The game-over screen: the blinking skull, the paid revive (shown from 900 gold) and the way back to town.</summary>
public static class GameOverScreenBuilder
{
    public const string Heading = "GAME OVER";
    /// <summary>The paid revive's label, naming the price the hero charges.</summary>
    public static readonly string ReviveText = $"REVIVE  {MainCharacterController.RevivePrice} <sprite name=coin_0>";
    public const string RestartText = "BACK TO TOWN";

    public static void Build(Scene scene, UIController ui, MainCharacterController hero)
    {
        var canvas = Screen(scene, "GameOver", HudBuilder.GameOverOrder);
        var root = canvas.transform;
        Backdrop(root, night.WithAlpha(0.82f));

        var panel = Image(Centre<UIImage>(root, "Panel", 0f, 440f, 560f), "ui_panel", framed: true);
        var p = panel.transform;
        Title(p, "Heading", 200f, 70f, Heading, 50f, blood, shadow);
        Label(Centre<UILabel>(p, "Fallen", 145f, 400f, 30f), "The deep claims another soul", 20f, muted);

        var skull = Icon(Centre<UIImage>(p, "Skull", 30f, 144f, 144f), "skull_0");
        ui.gameoverSkull = skull;
        ui.gameOverSkull1 = SpriteSheets.Find("skull_0");
        ui.gameOverSkull2 = SpriteSheets.Find("skull_1");

        ui.ContinueButton = Button(Centre<UIImage>(p, "Revive", -110f, 320f, 64f), ReviveText, 20f, hero.ContinueGame);
        Button(Centre<UIImage>(p, "Restart", -200f, 320f, 64f), RestartText, 20f, hero.RestartGame);

        ui.gameOver = canvas.sceneObject;
        canvas.sceneObject.SetActive(false);
    }
}
