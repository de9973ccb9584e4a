namespace Hollowdeep.Content;

/// <summary>
/// Developer switch: once the hero's creation has run, goes to town and opens one of the economy's screens by name
/// ("gear", "followers", "stats", "magic", "codex", "adventure"). With the developer aids the purse is filled first.
/// </summary>
public sealed class OpenScreenSwitch : Behaviour
{
    public static readonly string[] names = ["gear", "followers", "stats", "magic", "codex", "adventure"];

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
                break;
            case "followers":
                ui.ShowOverlayTab(LevelUpScreenController.FollowerTab);
                break;
            case "stats":
                ui.ShowOverlayTab(LevelUpScreenController.StatsTab);
                break;
            case "magic":
                ui.ShowMagicShop();
                break;
            case "codex":
                ui.ShowOverlayTab(LevelUpScreenController.ShopTab);
                ui.ShowCodex();
                break;
            case "adventure":
                hero.state = LevelState.COMBAT;
                ui.ShowAdventureChoice();
                break;
            default:
                Log.Warning($"There is no screen \"{screen}\" to open; the screens are {string.Join(", ", names)}.");
                break;
        }
    }
}
