namespace Hollowdeep;

/// <summary>
/// A treasure chest that may appear in a room: on each activation it shows itself with a chance of
/// <see cref="chanceToAppear"/>, and the hero opening it (once per activation) freezes play while it grants a
/// random powerup of the hero's pool, or 200 gold once the pool is empty.
/// </summary>
public class LootPickupController : Behaviour
{
    public const int EmptyPoolGold = 200;
    const float FlourishSeconds = 1f;
    const float RevealDelaySeconds = 0.25f;
    const float ShowSeconds = 2.5f;
    const float RiseSeconds = 2f;
    const float FloatHeight = 100f;

    public float chanceToAppear = 0.1f;
    public Sprite? openChestSprite;
    Sprite? originalChestSprite;
    public Sprite? effectSprite;
    public SceneObject? openChestAuraFlourishPrefab;
    public AudioSource? openChestMusic;
    public ParticleBurst? chestAppearSmoke;
    bool isOpen;

    // Set while this chest holds play frozen, so that a chest switched off mid-reveal gives the time back.
    bool freezing;

    /// <summary>The chest stands in the room, closed, waiting for the hero.</summary>
    public bool canBeOpened => !isOpen && isActiveAndEnabled;

    protected override void OnEnable()
    {
        var renderer = GetComponent<SpriteRenderer>();
        if (originalChestSprite is null && renderer != null) originalChestSprite = renderer.sprite;
        isOpen = true;
        Show(false);
        if (Rng.Range(0f, 1f) < chanceToAppear)
        {
            chestAppearSmoke?.Play();
            isOpen = false;
            if (renderer != null) renderer.sprite = originalChestSprite;
            Show(true);
        }
        else chestAppearSmoke?.Stop();
    }

    protected override void OnDisable()
    {
        if (!freezing) return;
        freezing = false;
        var hero = MainCharacterController.instance;
        if (hero != null) hero.simulationSpeed = 1f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isOpen || !other.CompareTag("Player")) return;
        isOpen = true;
        StartRoutine(ShowEarnedTreasure());
    }

    public IEnumerator<Wait?> ShowEarnedTreasure()
    {
        var hero = MainCharacterController.instance;
        if (hero == null) yield break;
        hero.simulationSpeed = 0f;
        freezing = true;
        if (RewardTally.instance is { } tally) tally.chestsOpened++;
        if (openChestAuraFlourishPrefab != null)
            Destroy(Instantiate(openChestAuraFlourishPrefab, transform.position, Quaternion.Identity), FlourishSeconds);
        openChestMusic?.Play();
        if (GetComponent<SpriteRenderer>() is { } renderer && openChestSprite is not null) renderer.sprite = openChestSprite;

        yield return Wait.Seconds(RevealDelaySeconds);
        GrantTreasure(hero);

        yield return Wait.Seconds(ShowSeconds);
        hero.simulationSpeed = 1f;
        freezing = false;
    }

    static void GrantTreasure(MainCharacterController hero)
    {
        var pool = hero.possiblePowerups;
        pool.RemoveAll(static p => p == null);
        if (pool.Count > 0)
        {
            pool.Shuffle();
            var powerup = pool[Rng.Range(0, pool.Count)];
            bool granted = powerup.Apply();
            AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.FOUND_LOOT, powerup.name);
            if (granted) Status(hero, "Got " + powerup.Label, powerup.Icon);
            else Status(hero, "The chest was empty", null);
            pool.Remove(powerup);
            return;
        }
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.FOUND_LOOT, "GOLD");
        // Gold is not counted in a boss fight: the chest does not promise what it cannot pay.
        if (hero.BossFight)
        {
            Status(hero, "The chest was empty", null);
            return;
        }
        Status(hero, "Got " + EmptyPoolGold + " GOLD!", hero.goldSprite);
        hero.AddGold(EmptyPoolGold);
    }

    static void Status(MainCharacterController hero, string text, Sprite? icon)
    {
        if (hero.statusCanvas != null) hero.statusCanvas.ShowEffect(text, icon, RiseSeconds, FloatHeight);
    }

    void Show(bool shown)
    {
        if (GetComponent<SpriteRenderer>() is { } renderer) renderer.enabled = shown;
        if (GetComponent<Collider>() is { } collider) collider.enabled = shown;
    }
}
