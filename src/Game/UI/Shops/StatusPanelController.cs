/*
 * Shows the hero's stats and sells one upgrade at a time. Enabling the panel subscribes to the
 * data loader, fills the labels if the data is already there, and then words the button. SyncData
 * copies the player model into the labels, while UpgradeSelectionChanged turns the toggles into
 * SELECTED_UPGRADE, which UpgradePressed reads to pick the purchase. Both refreshes run again
 * after each press, so labels and button follow the model's new gold and levels.
 */
using System.Globalization;

namespace Hollowdeep;

/// <summary>
/// The trainer's panel: the hero's numbers from the player model and the three stat upgrades, one chosen with the
/// toggles (named "ATTACK", "SPEED", "HEALTH") and bought with the action button. The button's label is worked out
/// again after every purchase, and its price is red unless the purchase would go through.
/// </summary>
public class StatusPanelController : Behaviour
{
    /// <summary>
    /// These three names must equal the toggles' scene object names, since the selection is read
    /// from there and matched in UpgradePressed and LevelOf. They are also printed on the button.
    /// </summary>
    public const string Attack = "ATTACK";
    public const string Speed = "SPEED";
    public const string Health = "HEALTH";

    public VornScrollingListUIVOController? resourcesAcquired;
    public GDDVO? GDD;
    public LocalDataLoader? dataLoader;
    public UILabel? goldLabel;
    public UILabel? hpValue;
    public UILabel? critValue;
    public UILabel? evadeValue;
    public UILabel? dpsValue;
    public UILabel? damageValue;
    public UILabel? atkSpeedValue;
    public UILabel? atkSpeedUpgradeLevel;
    public UILabel? hpUpgradeLevel;
    public UILabel? attackUpgradeLevel;
    public UILabel? atkSpeedUpgradePrice;
    public UILabel? hpUpgradePrice;
    public UILabel? attackUpgradePrice;
    public UILabel? upgradeButtonLabelText;
    public UIToggle[] upgradeToggles = [];
    public AudioSource? upgradeStatSound;
    /// <summary>
    /// Empty until a toggle has been found on; afterwards it keeps the last choice, even while no
    /// toggle is on.
    /// </summary>
    public string SELECTED_UPGRADE = "";

    /// <summary>The action button (the keyboard's Enter presses it).</summary>
    public UIButton? upgradeButton;

    /// <summary>
    /// Looked up at each use rather than cached, so it is null whenever there is no hero, and
    /// callers must check.
    /// </summary>
    static PlayerModel? model => MainCharacterController.instance?.model;

    protected override void OnEnable()
    {
        dataLoader ??= LocalDataLoader.instance;
        if (dataLoader is not null) dataLoader.DataReady += DataLoader_DataReady;
        if (dataLoader is { dataReady: true }) SyncData();
        UpgradeSelectionChanged();
    }

    /// <summary>
    /// Undoes the subscription made in OnEnable; without it, each reopening would add another
    /// handler and a hidden panel would still be refreshed.
    /// </summary>
    protected override void OnDisable()
    {
        if (dataLoader is not null) dataLoader.DataReady -= DataLoader_DataReady;
    }

    void DataLoader_DataReady() => SyncData();

    public void SyncData()
    {
        GDD = dataLoader?.GDD;
        var player = model;
        if (player is null) return;
        Set(hpValue, player.hp + " / " + player.maxHp);
        Set(critValue, Percent(player.critChance));
        Set(evadeValue, Percent(player.evade));
        Set(dpsValue, Whole(player.damage));
        Set(damageValue, Whole(player.damage));
        Set(atkSpeedValue, Rounded(player.bulletReloadTime) + "/sec");
        Set(goldLabel, "GOLD:" + Whole(player.gold));
        Set(atkSpeedUpgradeLevel, "LEVEL " + Whole(player.speedLevel));
        Set(hpUpgradeLevel, "LEVEL " + Whole(player.hpLevel));
        Set(attackUpgradeLevel, "LEVEL " + Whole(player.damageLevel));
        Set(atkSpeedUpgradePrice, PriceText(player, player.speedLevel));
        Set(hpUpgradePrice, PriceText(player, player.hpLevel));
        Set(attackUpgradePrice, PriceText(player, player.damageLevel));
    }

    /// <summary>
    /// Takes the selection from the toggles; if several are on, the last in the array wins.
    /// </summary>
    public void UpgradeSelectionChanged()
    {
        var player = model;
        foreach (var toggle in upgradeToggles)
        {
            if (!toggle.isOn) continue;
            SELECTED_UPGRADE = toggle.sceneObject.name;
            int level = player is null ? 0 : LevelOf(player, SELECTED_UPGRADE);
            int price = PlayerModel.UpgradePrice(level);
            // Level 0 means no hero or an unknown name, so the price is red, matching
            // UpgradePressed, which buys nothing then.
            bool goesThrough = player is not null && level > 0 && player.CanBuyUpgrade(level);
            string text = "UPGRADE " + SELECTED_UPGRADE + " FOR <color=" + (goesThrough ? "yellow" : "red") + ">" + price + "</color>";
            // Replaces the whole price text, so no price shows at the cap.
            if (level >= PlayerModel.MaxUpgradeLevel) text = SELECTED_UPGRADE + " IS AT MAX LEVEL";
            Set(upgradeButtonLabelText, text);
        }
        if (SELECTED_UPGRADE == "") Set(upgradeButtonLabelText, "CHOOSE A STAT");
    }

    public void UpgradePressed()
    {
        var player = model;
        if (player is null) return;
        bool bought = SELECTED_UPGRADE switch
        {
            Attack => player.BuyAttack(),
            Speed => player.BuySpeed(),
            Health => player.BuyHP(),
            _ => false,
        };
        if (bought)
        {
            upgradeStatSound?.Play();
            UIController.instance?.FlashWhite();
        }
        // Runs after a refused purchase too; only the sound and flash depend on success.
        SyncData();
        UpgradeSelectionChanged();
    }

    /// <summary>The level of the named upgrade, 0 for a name that is none of the three.</summary>
    public static int LevelOf(PlayerModel player, string upgrade) => upgrade switch
    {
        Attack => player.damageLevel,
        Speed => player.speedLevel,
        Health => player.hpLevel,
        _ => 0,
    };

    /// <summary>
    /// The cap is tested first, so a maxed stat reads MAX whatever the gold.
    /// </summary>
    static string PriceText(PlayerModel player, int level) =>
        level >= PlayerModel.MaxUpgradeLevel ? "MAX"
        : "<color=" + (player.CanBuyUpgrade(level) ? "yellow" : "red") + ">" + Whole(PlayerModel.UpgradePrice(level)) + "</color>";

    /// <summary>A fraction as a percentage, rounded to two places so no float noise shows.</summary>
    static string Percent(float fraction) => Rounded(fraction * 100f) + "%";

    /// <summary>
    /// Trailing zeros are dropped, and the invariant culture keeps a point as separator: 2.50 gives
    /// "2.5", 2 gives "2".
    /// </summary>
    static string Rounded(float value) => MathF.Round(value, 2).ToString("0.##", CultureInfo.InvariantCulture);

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Set(UILabel? label, string text)
    {
        if (label is not null) label.text = text;
    }
}
