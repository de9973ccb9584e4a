namespace Hollowdeep.Content;

/// <summary>
/// Developer switch: once the hero's creation has run, goes to town and opens one of the economy's screens by name
/// ("gear", "followers", "stats", "magic", "codex", "adventure"), with its first entry chosen so that the details
/// show, or plays the castle story ("story"). With the developer aids the purse is filled first.
/// </summary>
public sealed class OpenScreenSwitch : Behaviour
{
    public static readonly string[] names = ["gear", "followers", "stats", "magic", "codex", "adventure", "story"];

    public string screen = "";

    protected override void Start()
    {
        var ui = UIController.instance;
        var hero = MainCharacterController.instance;
        if (ui is null || hero is null) return;
        ui.StartGame();
        hero.ShowMetheMoney();
        switch (screen)
        {
            case "gear":
                ui.ShowOverlayTab(LevelUpScreenController.ShopTab);
                if (ui.levelUpScreen?.ShopPanel?.GetComponent<InventoryShopController>() is { } gear)
                {
                    if (gear.paperDoll?.weaponSlot?.toggle is { } weapon) weapon.isOn = true;
                    ChooseFirst(gear.shop);
                }
                break;
            case "followers":
                ui.ShowOverlayTab(LevelUpScreenController.FollowerTab);
                ChooseFirst(ui.levelUpScreen?.FollowerPanel?.GetComponent<FollowerShopController>()?.shop);
                break;
            case "stats":
                ui.ShowOverlayTab(LevelUpScreenController.StatsTab);
                if (ui.levelUpScreen?.StatsPanel?.GetComponent<StatusPanelController>() is { upgradeToggles: [var first, ..] }) first.isOn = true;
                break;
            case "magic":
                ui.ShowMagicShop();
                ChooseFirst(ui.magicShop?.GetComponentInChildren<ItemShopController>()?.shop);
                break;
            case "codex":
                ui.ShowOverlayTab(LevelUpScreenController.ShopTab);
                ui.ShowCodex();
                break;
            case "adventure":
                hero.state = LevelState.COMBAT;
                ui.ShowAdventureChoice();
                break;
            case "story":
                ui.EnterCastle();
                break;
            default:
                Log.Warning($"There is no screen \"{screen}\" to open; the screens are {string.Join(", ", names)}.");
                break;
        }
    }

    static void ChooseFirst(VornScrollingListUIVOController? list)
    {
        if (list is { slots: [{ toggle: { } first }, ..] }) first.isOn = true;
    }
}
