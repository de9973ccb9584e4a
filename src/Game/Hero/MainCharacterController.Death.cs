namespace Hollowdeep;

/// <summary>After a death: giving up to town, the paid revive, the free revive after the story, and wiping the save.</summary>
public partial class MainCharacterController
{
    public const int RevivePrice = 900;
    const int FreeReviveHp = 100;
    const int DeveloperGold = 99999;

    /// <summary>Developer switch: lets <see cref="ShowMetheMoney"/> act. Off in the shipped game.</summary>
    public bool developerCheats;

    /// <summary>Gives up the run: back in town at floor 1, room 0, full hit points; the run weapons and effects are kept.</summary>
    public void RestartGame()
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.RESTART_GAME, Time.realtimeSinceStartup);
        UIController.instance?.HideGameOver();
        runLevel = 0;
        model.hp = model.maxHp;
        model.level = 1;
        levelSubSection = 0;
        if (wallController != null) wallController.DisableAllWalls();
        if (spawnController != null) spawnController.StopSpawning();
        BossFight = false;
        transform.position = startSpawnLocation;
        UIController.instance?.DrawUI();
        state = LevelState.TOWN;
        if (spawnStartDoor != null) transform.position = spawnStartDoor.transform.position;
        PlayMusic(MusicManager.instance?.townMusic);
        LightingController.instance?.UpdateLights();
    }

    /// <summary>The paid revive in the same room (or a boss fight from its start); without the gold it restarts instead.</summary>
    public void ContinueGame()
    {
        if (model.gold < RevivePrice)
        {
            RestartGame();
            return;
        }
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.BOUGHT_REVIVE, Time.realtimeSinceStartup);
        model.gold -= RevivePrice;
        model.hp = model.maxHp;
        state = LevelState.COMBAT;
        PlayMusic(MusicManager.instance?.zorvTheme);
        UIController.instance?.HideGameOver();
        UIController.instance?.DrawUI();
        transform.position = startSpawnLocation;
        RefillAfterRevive();
    }

    /// <summary>
    /// The free revive: the continue story plays while the hero stays dead, then adds 901 gold and runs
    /// <see cref="ContinueGame"/>, which pays 900 and refills the room. The room is refilled there only: monsters
    /// placed while the hero is dead would vanish at once, and a boss placed now would meet a second one then.
    /// </summary>
    public void ContinueGameWithAd()
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.CLICKED_AD);
        UIController.instance?.HideGameOver();
        model.hp = FreeReviveHp;
        UIController.instance?.ContinueWithAd();
        UIController.instance?.DrawUI();
        transform.position = startSpawnLocation;
    }

    /// <summary>A fresh set of monsters for the room, or the boss fight from its start.</summary>
    void RefillAfterRevive()
    {
        if (!BossFight)
        {
            // A run still under way at the death placed its monsters for nobody: the room gets a whole new set.
            if (spawnController == null) return;
            spawnController.StopSpawning();
            spawnController.Spawn();
            return;
        }
        RestartBossFight();
    }

    void RestartBossFight()
    {
        if (spawnController != null) spawnController.StopSpawning();
        BossFight = false;
        StartBossFight();
    }

    /// <summary>Wipes the save and starts over with a fresh player model.</summary>
    public void ClearCharacterSaveData()
    {
        Detach(model);
        ClearHelpers();
        ApplyActivatableSkills();
        LocalDataLoader.ResetPlayerToDisk();
        model = new PlayerModel();
        Attach(model);
        SyncHelpers();
        ApplyWeaponProperties();
        ApplyActivatableSkills();
        ApplyWeaponProperties();
    }

    /// <summary>Developer aid: a purse full of gold. Does nothing unless <see cref="developerCheats"/> is set.</summary>
    public void ShowMetheMoney()
    {
        if (!developerCheats) return;
        model.gold = DeveloperGold;
        ApplyActivatableSkills();
        ApplyWeaponProperties();
    }
}
