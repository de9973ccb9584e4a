namespace Hollowdeep;

/// <summary>In town, the I key opens the overlay on its gear tab when no other screen is open.</summary>
public class InventoryKey : Behaviour
{
    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.I)) return;
        var ui = UIController.instance;
        var hero = MainCharacterController.instance;
        if (ui is null || hero == null || hero.state != LevelState.TOWN || ui.economyScreenOpen) return;
        ui.ShowOverlayTab(LevelUpScreenController.ShopTab);
    }
}
