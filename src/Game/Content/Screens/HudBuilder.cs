using static Hollowdeep.Content.ScreenUi;

namespace Hollowdeep.Content;

/// <summary>
/// The HUD and every screen around play, wired into the scene's <see cref="UIController"/>: the strip at the top
/// (hit points, experience, gold, level, floor), the full-screen flash, the HUD's sounds, and the title, game-over,
/// boss victory, overlay and story screens, each on its own canvas.
/// </summary>
public static class HudBuilder
{
    /// <summary>Canvas orders, bottom to top. The flash lies over everything but never catches the pointer.</summary>
    public const int HudOrder = 10;
    public const int VictoryOrder = 20;
    public const int OverlayOrder = 30;
    public const int GameOverOrder = 40;
    public const int TitleOrder = 50;
    public const int StoryOrder = 60;
    public const int SummaryOrder = 65;
    public const int PauseOrder = 70;
    public const int SettingsOrder = 80;
    public const int FlashOrder = 100;

    public const float StripHeight = 104f;
    const float BarX = 48f;
    const float BarWidth = 300f;
    const float BarHeight = 24f;
    const float IconSize = 28f;
    const float RightX = 372f;


    public static UIController Build(Scene scene, MainCharacterController hero)
    {
        var ui = scene.FindObjectOfType<UIController>() ?? scene.CreateObject("UIController").AddComponent<UIController>();
        ui.mainCharacter = hero;
        var hud = BuildStrip(scene, ui);
        BuildCues(scene, hud, hero);
        BuildFlash(scene, ui);
        ui.hurtSound = Sound(ui.transform, SoundBank.HeroHurt);
        ui.goldCollectSound = Sound(ui.transform, SoundBank.Coin);
        ui.openInventorySound = Sound(ui.transform, SoundBank.InventoryOpen);

        ui.titleScreen = TitleScreenBuilder.Build(scene, ui);
        var gameOverPanel = GameOverScreenBuilder.Build(scene, ui, hero);
        ui.bossVictoryScreen = VictoryScreenBuilder.Build(scene, ui);
        ui.LevelUpCanvas = OverlayBuilder.Build(scene, ui);
        ui.storyController = StoryScreenBuilder.Build(scene);
        EconomyScreens.Build(scene, ui);
        BossBarBuilder.Build(scene);
        PauseScreenBuilder.Build(scene, hero);
        SettingsScreenBuilder.Build(scene);
        RunSummaryScreenBuilder.Build(scene, hero, gameOverPanel);
        return ui;
    }

    static Canvas BuildStrip(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "HUD", HudOrder);
        // The HUD lies over play: the arrows walk the hero, they never steer a focus among its controls.
        canvas.takesFocus = false;
        var strip = scene.CreateObject("Strip", canvas.transform).AddComponent<UIImage>();
        strip.anchorMin = new Vector2(0f, 1f);
        strip.anchorMax = Vector2.One;
        strip.pivot = new Vector2(0.5f, 1f);
        strip.sizeDelta = new Vector2(0f, StripHeight);
        strip.anchoredPosition = Vector2.Zero;
        strip.color = night.WithAlpha(0.78f);
        strip.raycastTarget = false;
        var s = strip.transform;

        Icon(Add<UIImage>(s, "Heart", 12f, 10f, IconSize, IconSize), "heart");
        ui.hpBar = Bar(s, "Hp", 12f, hpRed);
        Icon(Add<UIImage>(s, "Star", 12f, 44f, IconSize, IconSize), "ui_star");
        ui.xpBar = Bar(s, "Xp", 46f, xpBlue);
        var progress = ui.xpBar.transform.parent!.sceneObject.AddComponent<UISlider>();
        progress.interactable = false;
        ui.progressIndicator = progress;

        Icon(Add<UIImage>(s, "Coin", RightX - 4f, 6f, IconSize + 8f, IconSize + 8f), "coin_0");
        var goldLabel = Label(Add<UILabel>(s, "Gold", RightX + 36f, 10f, 120f, IconSize), "", 20f, gold, UIAlignment.MiddleLeft);
        // Punched about its left middle, so the number swells out of the coin.
        goldLabel.pivot = new Vector2(0f, 0.5f);
        goldLabel.anchoredPosition = new Vector2(RightX + 36f, -10f - IconSize / 2f);
        ui.goldText = goldLabel;
        ui.playerLevelLabel = Label(Add<UILabel>(s, "PlayerLevel", RightX, 44f, 156f, IconSize), "", 20f, text, UIAlignment.MiddleLeft);
        ui.currentFloorLabel = Label(Add<UILabel>(s, "Floor", 12f, 76f, 516f, 22f), "", 20f, muted);
        return canvas;
    }

    /// <summary>The room-clear banner, the arrow to an exit out of view and the marker that shows a wall before the target.</summary>
    static void BuildCues(Scene scene, Canvas hud, MainCharacterController hero)
    {
        var cues = hud.sceneObject.AddComponent<RoomCues>();
        cues.hero = hero;
        cues.viewCamera = hero.mainCamera;
        cues.hudShare = SceneBuilder.HudShare;
        cues.hudBottomShare = SceneBuilder.HudBottomShare;
        var banner = Label(Centre<UILabel>(hud.transform, "RoomClear", 220f, 520f, 70f), RoomCues.BannerText, 44f, gold);
        banner.sceneObject.SetActive(false);
        cues.banner = banner;
        var arrow = Icon(Centre<UIImage>(hud.transform, "ExitArrow", 0f, 56f, 56f), "ui_arrow");
        arrow.sceneObject.SetActive(false);
        cues.exitArrow = arrow;
        hud.sceneObject.AddComponent<TargetSightMarker>().hero = hero;
    }

    /// <summary>A framed bar whose fill, the returned image, grows from the left.</summary>
    static UIImage Bar(Transform strip, string name, float top, Color color)
    {
        var frame = Add<UIImage>(strip, name + "Bar", BarX, top + 2f, BarWidth, BarHeight);
        Image(frame, "ui_slot", framed: true, pixelSize: 2f);
        frame.raycastTarget = false;
        var fill = Image(Inset<UIImage>(frame.transform, "Fill", 5f), "ui_white", color: color);
        fill.fillMethod = UIFillMethod.Horizontal;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        return fill;
    }

    static void BuildFlash(Scene scene, UIController ui)
    {
        var canvas = Screen(scene, "Flash", FlashOrder);
        var group = canvas.sceneObject.AddComponent<UICanvasGroup>();
        group.alpha = UIController.FlashStrength;
        group.blocksRaycasts = false;
        ui.flashGroup = group;
        var flash = Inset<UIImage>(canvas.transform, "Overlay", 0f);
        flash.color = Color.clear;
        flash.raycastTarget = false;
        ui.hurtImage = flash;
    }
}
