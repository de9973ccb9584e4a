namespace Hollowdeep;

/// <summary>
/// The screens of the economy: the overlay's tabs, the magic shop, the codex, the adventure choice after a boss, and
/// the town doors that open them (closing a door's screen puts the hero back in front of the door).
/// </summary>
public partial class UIController
{
    public LevelUpScreenController? levelUpScreen;
    public ChooseYourAdventurePanelController? adventureChoice;
    public CodexController? codex;

    /// <summary>The door whose screen is open, if a door opened it.</summary>
    TownDoor? openedFrom;

    public void OpenTownScreen(TownDoor door)
    {
        openedFrom = door;
        switch (door.screen)
        {
            case TownScreen.ITEM_SHOP:
                ShowMagicShop();
                break;
            case TownScreen.FOLLOWERS:
                ShowOverlayTab(LevelUpScreenController.FollowerTab);
                break;
            default:
                ShowOverlayTab(LevelUpScreenController.StatsTab);
                break;
        }
    }

    /// <summary>Opens the overlay on one of its tabs.</summary>
    public void ShowOverlayTab(int tab)
    {
        levelUpScreen?.ShowTab(tab);
        ShowInventory();
    }

    public void HideMagicShop()
    {
        magicShop?.SetActive(false);
        if (mainCharacter is not null) mainCharacter.simulationSpeed = 1f;
        ReturnToDoor();
    }

    /// <summary>Any open screen of the economy; the first one found closes (Escape, the scripted player).</summary>
    public bool economyScreenOpen =>
        (codex is not null && codex.sceneObject.activeInHierarchy) || (magicShop is not null && magicShop.activeInHierarchy)
        || (LevelUpCanvas is not null && LevelUpCanvas.sceneObject.activeInHierarchy);

    /// <summary>
    /// After a boss the stairs open the choice of the next floor, when there is a choice panel; true when it opened.
    /// The choice then runs the boss-defeated step with the floor chosen.
    /// </summary>
    public bool ShowAdventureChoice()
    {
        if (adventureChoice is null) return false;
        if (mainCharacter is not null) mainCharacter.simulationSpeed = 0f;
        adventureChoice.sceneObject.SetActive(true);
        return true;
    }

    public void ShowCodex()
    {
        if (codex is null) return;
        codex.sceneObject.SetActive(true);
        codex.SyncData();
    }

    public void HideCodex() => codex?.sceneObject.SetActive(false);

    void ReturnToDoor()
    {
        var door = openedFrom;
        openedFrom = null;
        if (door is null || mainCharacter is null || mainCharacter.state != LevelState.TOWN) return;
        mainCharacter.transform.position = door.returnPosition;
    }
}
