namespace Hollowdeep;

/// <summary>
/// The hero's side of the screens: entering the dungeon, restart and the two revives, and the overlay's close.
/// These are the smallest steps that keep play sensible; the run flow completes them (spawning, walls, music,
/// lights, analytics).
/// </summary>
public partial class MainCharacterController
{
    const int RevivePrice = 900;
    const int AdReviveHp = 100;

    /// <summary>Into the dungeon; a start over begins at floor 1, room 0. The run flow completes it.</summary>
    public void StartGame(bool startOver)
    {
        transform.position = startSpawnLocation;
        state = LevelState.COMBAT;
        if (startOver)
        {
            model.level = 1;
            levelSubSection = 0;
        }
        UIController.instance?.DrawUI();
    }

    /// <summary>Gives up the run: back in town at floor 1 with full hit points. The run flow completes it.</summary>
    public void RestartGame()
    {
        UIController.instance?.HideGameOver();
        runLevel = 0;
        model.hp = model.maxHp;
        model.level = 1;
        levelSubSection = 0;
        BossFight = false;
        transform.position = startSpawnLocation;
        UIController.instance?.DrawUI();
        state = LevelState.TOWN;
        if (spawnStartDoor != null) transform.position = spawnStartDoor.transform.position;
        MusicManager.instance?.PlayTownMusic();
    }

    /// <summary>The paid revive; without the gold it restarts instead. The run flow completes it.</summary>
    public void ContinueGame()
    {
        if (model.gold < RevivePrice)
        {
            RestartGame();
            return;
        }
        model.gold -= RevivePrice;
        model.hp = model.maxHp;
        state = LevelState.COMBAT;
        MusicManager.instance?.PlayZORV();
        UIController.instance?.HideGameOver();
        UIController.instance?.DrawUI();
        transform.position = startSpawnLocation;
    }

    /// <summary>The free revive: the continue story plays, then <see cref="ContinueGame"/>. The run flow completes it.</summary>
    public void ContinueGameWithAd()
    {
        UIController.instance?.HideGameOver();
        model.hp = AdReviveHp;
        UIController.instance?.ContinueWithAd();
        UIController.instance?.DrawUI();
        transform.position = startSpawnLocation;
    }

    /// <summary>The overlay was closed.</summary>
    public void UpgradePicked()
    {
        ApplyActivatableSkills();
        if (state == LevelState.LEVEL_UP) state = LevelState.TRANSITION;
    }

    /// <summary>Rebuilds the followers from the model; they come with the followers.</summary>
    public void SyncHelpers()
    {
    }
}
