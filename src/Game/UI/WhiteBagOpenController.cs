namespace Hollowdeep;

/// <summary>
/// The reward bag's reveal: the bag shakes and bursts in smoke with a white flash, and the item inside grows into
/// view with its name. The item is drawn, stored and saved once per opening, as the reveal starts; the screen's
/// button closes it only once the reveal is done. Bags taken while it is open wait their turn.
/// </summary>
public class WhiteBagOpenController : Behaviour
{
    public const string OpenText = "Open Bag!";
    public const string DoneText = "GIMME!";
    public const string EmptyText = "The bag is empty";
    const float ShakeSeconds = 1f;
    const int ShakeVibrato = 10;
    const float ShakeElasticity = 1f;
    const float BurstSeconds = 0.8f;
    const float SmokeScale = 8f;
    const float ClearSeconds = 0.25f;
    const float GrowSeconds = 1f;
    const float CaptionDelaySeconds = 0.1f;
    static readonly Vector3 shake = new(83f, 83f, 83f);

    public UIImage? whiteBag;
    public UIImage? coverupSmoke;
    public UIImage? finalProduct;
    public AudioSource? revealSound;
    public AudioSource? shakeSound;
    bool openClicked;
    bool animationStarted;
    public SceneObject? smokepuffEffect;
    public UILabel? buttonLabel;
    public UILabel? itemTitle;
    ItemsVO? award;

    // Whether this opening has drawn its item (it may have drawn none from a document without droppable items).
    bool drawn;
    int bagsWaiting;

    /// <summary>The item won at this opening, once drawn.</summary>
    public ItemsVO? awarded => award;

    public bool revealDone => openClicked;

    protected override void OnEnable()
    {
        openClicked = animationStarted = drawn = false;
        award = null;
        if (coverupSmoke is not null) coverupSmoke.transform.localScale = Vector3.Zero;
        if (whiteBag is not null) whiteBag.transform.localScale = Vector3.One;
        if (finalProduct is not null) finalProduct.transform.localScale = Vector3.Zero;
        if (smokepuffEffect != null) smokepuffEffect.SetActive(false);
        if (buttonLabel is not null) buttonLabel.text = OpenText;
    }

    /// <summary>Starts the reveal of this opening's item; once the reveal is done a further call closes the screen.</summary>
    public void ShowWhiteBag()
    {
        if (!drawn) DrawAward();
        if (openClicked) sceneObject.SetActive(false);
        if (!animationStarted && sceneObject.activeInHierarchy) StartRoutine(DORevealRoutine());
    }

    /// <summary>Another bag was taken while this one is open: it opens when this one is closed.</summary>
    public void QueueBag() => bagsWaiting++;

    /// <summary>The screen's button: closes once the reveal is done (then opens a waiting bag), does nothing before.</summary>
    public void ButtonClicked()
    {
        if (!openClicked) return;
        sceneObject.SetActive(false);
        if (bagsWaiting <= 0) return;
        bagsWaiting--;
        sceneObject.SetActive(true);
        ShowWhiteBag();
    }

    void DrawAward()
    {
        drawn = true;
        var hero = MainCharacterController.instance;
        var record = LocalDataLoader.instance?.GDD?.GetRandomDroppableItem();
        if (record is null || hero is null)
        {
            if (itemTitle is not null) itemTitle.text = EmptyText;
            return;
        }
        award = hero.model.ReceiveItem(record);
        if (finalProduct is not null) finalProduct.sprite = award.GetIcon();
        if (itemTitle is not null) itemTitle.text = award.name ?? "";
        if (RewardTally.instance is { } tally) tally.lootItemsFound++;
    }

    IEnumerator<Wait?> DORevealRoutine()
    {
        animationStarted = true;
        shakeSound?.Play();
        if (whiteBag is not null) Tweens.PunchPosition(whiteBag.transform, shake, ShakeSeconds, ShakeVibrato, ShakeElasticity);
        yield return Wait.Seconds(ShakeSeconds);

        if (smokepuffEffect != null) smokepuffEffect.SetActive(true);
        if (whiteBag is not null) Tweens.Scale(whiteBag.transform, 0f, BurstSeconds);
        if (coverupSmoke is not null) Tweens.Scale(coverupSmoke.transform, SmokeScale, BurstSeconds);
        yield return Wait.Seconds(BurstSeconds);

        if (coverupSmoke is not null) Tweens.Scale(coverupSmoke.transform, 0f, ClearSeconds);
        UIController.instance?.FlashWhite();
        revealSound?.Play();
        yield return Wait.Seconds(ClearSeconds);

        if (finalProduct is not null && award is not null) Tweens.Scale(finalProduct.transform, 1f, GrowSeconds);
        yield return Wait.Seconds(CaptionDelaySeconds);

        openClicked = true;
        if (buttonLabel is not null) buttonLabel.text = DoneText;
    }
}
