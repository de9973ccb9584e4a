namespace Hollowdeep;

/// <summary>
/// The heads-up display: hit-point and experience bars, gold, floor and level labels and the full-screen flashes,
/// plus the screens around play (title, game over, boss victory, the overlay that freezes play, the story screen;
/// see the Screens part). Other code reaches it only through <see cref="instance"/>.
/// </summary>
public partial class UIController : Behaviour
{
    /// <summary>The health bar is scaled to a fixed 100 points, whatever the hero's maximum.</summary>
    const float HpBarPoints = 100f;
    const float BarSeconds = 0.25f;
    const float FlashSeconds = 0.2f;
    const float MultiFlashSeconds = 0.1f;
    const float GoldPunchSeconds = 0.25f;

    /// <summary>How strongly a flash colours the screen at its start; far less with reduced flashing.</summary>
    public const float FlashStrength = 0.55f;
    public const float ReducedFlashStrength = 0.12f;
    const int GoldPunchVibrato = 10;
    const float GoldPunchElasticity = 1f;
    static readonly Vector3 GoldPunch = new(2f, 2f, 2f);

    public static UIController? instance => Scene.Service<UIController>();

    // Bar tweens made again in place and label texts made once per value: the HUD refresh allocates nothing.
    Tween? hpFill;
    Tween? xpFill;
    Tween? flashFade;
    readonly NumberText floorText = new("CURRENT FLOOR: ");
    readonly NumberText levelText = new("Level ");
    readonly NumberText goldAmount = new("");

    public MainCharacterController? mainCharacter;
    public UIImage? hurtImage;

    /// <summary>The group over the flash overlay: its alpha is how strongly a flash colours the screen.</summary>
    public UICanvasGroup? flashGroup;
    public UIImage? xpBar;
    public UIImage? hpBar;
    public UILabel? goldText;
    public UICanvasGroup? LevelUpCanvas;
    public Transform? synergySlotRoot;
    public AudioSource? hurtSound;
    public UISlider? progressIndicator;
    public SynergyGameEntityFactory? synergyFactory;
    public SceneObject? synergyInfoSlotPrefab;
    public UIImage? gameoverSkull;
    public Sprite? gameOverSkull1;
    public Sprite? gameOverSkull2;
    public AudioSource? goldCollectSound;
    public AudioSource? openInventorySound;
    public UIButton? ContinueButton;
    public SceneObject? gameOver;
    public SceneObject? bossVictoryScreen;
    public SceneObject? titleScreen;
    public UILabel? currentFloorLabel;
    public StoryController? storyController;
    public UILabel? playerLevelLabel;
    public SceneObject? magicShop;

    protected override void Start()
    {
        scene.services.Register(this);
        // The title music is not asked for here: the hero starts it at its creation, and a second start would restart it.
    }

    protected override void Update() => UpdateSkillBar();

    /// <summary>Refreshes the bars and labels from the hero and the player model.</summary>
    public void DrawUI()
    {
        var hero = mainCharacter;
        if (hero is null) return;
        var model = hero.model;
        float progress = LevelProgress(model);

        if (hpBar is not null)
        {
            Tweens.Kill(hpBar);
            Tweens.Fill(hpBar, Mathf.Clamp(hero.Hp / HpBarPoints, 0f, 1f), BarSeconds, ref hpFill);
        }
        // The raw experience value would fill the bar from one point on; it shows the way to the next level instead.
        if (xpBar is not null)
        {
            Tweens.Kill(xpBar);
            Tweens.Fill(xpBar, progress, BarSeconds, ref xpFill);
        }
        int floor = hero.levelSubSection + hero.MAX_SUBSECTION_ROOMS * (hero.Level - 1);
        if (currentFloorLabel is not null) currentFloorLabel.text = floorText.For(floor);
        if (progressIndicator is not null) progressIndicator.value = progress;
        if (playerLevelLabel is not null) playerLevelLabel.text = levelText.For(model.playerLevel);

        var gold = goldAmount.For(model.gold);
        if (goldText is not null && goldText.text != gold)
        {
            Tweens.Kill(goldText.transform, true);
            goldText.text = gold;
            Tweens.PunchScale(goldText.transform, GoldPunch, GoldPunchSeconds, GoldPunchVibrato, GoldPunchElasticity);
        }
    }

    /// <summary>Experience toward the next player level, 0..1; a curve without a next level shows an empty bar.</summary>
    static float LevelProgress(PlayerModel model)
    {
        int next = LocalDataLoader.instance?.GDD?.GetNextLevelXp(model.playerLevel) ?? GDDVO.UndefinedLevelXp;
        return next > 0 ? Mathf.Clamp(model.xp / next, 0f, 1f) : 0f;
    }

    public void PlayGoldCollectSound() => goldCollectSound?.Play();

    public void FlashHurt()
    {
        Flash(Color.red, FlashSeconds);
        hurtSound?.Play();
    }

    public void FlashHeal() => Flash(Color.green, FlashSeconds);

    public void FlashWhite() => Flash(Color.white, FlashSeconds);

    public void MultiFlash(int count, Color color) => StartRoutine(DOMultiFlash(count, color));

    IEnumerator<Wait?> DOMultiFlash(int count, Color color)
    {
        // With reduced flashing a burst of flashes is one soft flash.
        if (SettingsController.current.reduceFlashing) count = Math.Min(count, 1);
        for (int i = 0; i < count; i++)
        {
            Flash(color, MultiFlashSeconds);
            yield return Wait.Seconds(MultiFlashSeconds);
        }
    }

    /// <summary>Sets the overlay to the colour and fades it out; a new flash takes over from a running one.</summary>
    void Flash(Color color, float seconds)
    {
        if (hurtImage is null) return;
        if (flashGroup is not null) flashGroup.alpha = SettingsController.current.reduceFlashing ? ReducedFlashStrength : FlashStrength;
        Tweens.Kill(hurtImage);
        hurtImage.color = color;
        // Two durations share the slot; a running flash is killed above, so the kept one has always ended.
        Tweens.Fade(hurtImage, 0f, seconds, ref flashFade);
    }
}
