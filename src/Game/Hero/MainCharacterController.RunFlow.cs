namespace Hollowdeep;

/// <summary>
/// The road of a floor: entering the dungeon, the rooms one after another, the boss fight at the end and the way
/// down to the next floor. Each operation keeps its steps in this order; several repeat what a callee has done.
/// </summary>
public partial class MainCharacterController
{
    const float DungeonMusicVolume = 0.1f;
    static readonly Color RoomClearedFlash = Color.blue;

    /// <summary>Into the dungeon; a start over begins at floor 1, room 0, otherwise the counters are kept.</summary>
    public void StartGame(bool startOver)
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.ENTER_DUNGEON);
        transform.position = startSpawnLocation;
        state = LevelState.COMBAT;
        if (anim is not null) anim.speed = WalkFrameSeconds;
        if (startOver)
        {
            model.level = 1;
            levelSubSection = 0;
            // A boss fight left by a town portal does not follow the hero into a new run.
            BossFight = false;
        }
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.LEVEL_CHANGED, model.level);
        // The monster templates are made before the room's spawn run starts: a run without templates would clear
        // the room at once, and remaking them under a run would pull its chosen template away.
        if (spawnController != null)
        {
            spawnController.StopSpawning();
            spawnController.FillWithCustomMonsters();
        }
        LevelTransitionComplete(model.level);
        if (wallController != null) wallController.DisableAllWalls();
        PlayMusic(MusicManager.instance?.zorvTheme);
        if (wallController != null) wallController.ReconfigureWalls();
        if (spawnController != null) spawnController.Spawn();
        LightingController.instance?.UpdateLights();
        UIController.instance?.DrawUI();
    }

    /// <summary>The adventure choice has already written the new floor into <see cref="Level"/>.</summary>
    public void GotoLevel(int levelIndex)
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.LEVEL_CHANGED, levelIndex);
        LevelTransitionComplete(levelIndex);
    }

    /// <summary>Starts the current floor's room; the argument is not used.</summary>
    public void LevelTransitionComplete(int useLevel)
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.STARTED_FLOOR, model.level);
        state = LevelState.COMBAT;
        if (spawnController != null) spawnController.Spawn();
        if (wallController != null) wallController.ReconfigureWalls();
        if (spawnStartDoor != null) spawnStartDoor.SetActive(true);
        PlayMusic(MusicManager.instance?.zorvTheme);
    }

    /// <summary>The room (or the boss) is beaten: a room shows its exit and saves; a boss leaves its reward.</summary>
    public void AllMonstersKilled()
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.BEAT_FLOOR, model.level);
        UIController.instance?.MultiFlash(2, RoomClearedFlash);
        if (BossFight)
        {
            if (nextLevelDoor != null) nextLevelDoor.SetActive(false);
            PlayMusic(MusicManager.instance?.victoryMusic);
            if (whiteBagItems != null) whiteBagItems.SetActive(true);
            // Without reward bags to take, nothing would ever show the stairs.
            else if (nextLevelStairs != null) nextLevelStairs.SetActive(true);
            return;
        }
        if (nextLevelDoor != null) nextLevelDoor.SetActive(true);
        SaveCountingGoldOnTheWay();
    }

    /// <summary>A reward bag was taken: its reveal opens and the stairs show.</summary>
    public void WhiteBagItemPickedUp()
    {
        UIController.instance?.SHowWhiteBagDialog();
        if (nextLevelStairs != null) nextLevelStairs.SetActive(true);
    }

    /// <summary>The hero passed an exit: the next room, the boss fight after the last room, or the next floor after the boss.</summary>
    public void NextLevelPortalActivated() => NextLevelPortalActivated(offerAdventure: true);

    /// <summary>
    /// After a boss the stairs down offer the choice of the next floor (when the HUD has one), which then runs the
    /// boss-defeated step with the floor chosen; the way to town goes on to the next floor without a choice.
    /// </summary>
    public void NextLevelPortalActivated(bool offerAdventure)
    {
        if (BossFight)
        {
            BossFight = false;
            if (offerAdventure && UIController.instance?.ShowAdventureChoice() == true) return;
            // Beaten on the way to town: the floor is played, and the choice after the next boss no longer offers it.
            UIController.instance?.adventureChoice?.possibleLevels.Remove(Level);
            BossDefeated();
            return;
        }
        levelSubSection++;
        if (levelSubSection < MAX_SUBSECTION_ROOMS)
        {
            transform.position = startSpawnLocation;
            if (wallController != null) wallController.ReconfigureWalls();
            if (spawnController != null) spawnController.Spawn();
            UIController.instance?.DrawUI();
            LightingController.instance?.UpdateLights();
            return;
        }
        int before = runLevel;
        runLevel++;
        if (before != 0) return;
        StartBossFight();
        runLevel = 0;
    }

    public void StartBossFight()
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.START_BOSS_FIGHT, model.level);
        BossFight = true;
        transform.position = startSpawnLocation;
        if (nextLevelDoor != null) nextLevelDoor.SetActive(false);
        if (nextLevelStairs != null) nextLevelStairs.SetActive(false);
        if (spawnStartDoor != null) spawnStartDoor.SetActive(false);
        // Bags left from an earlier boss wait for this one's fall.
        if (whiteBagItems != null) whiteBagItems.SetActive(false);
        UIController.instance?.FlashWhite();
        // The floor label moves on to the boss floor's number.
        UIController.instance?.DrawUI();
        if (wallController != null) wallController.DisableAllWalls();
        if (spawnController != null) spawnController.SpawnBoss();
        PlayMusic(MusicManager.instance?.boss1);
        // A floor without a boss has nothing to fight: it counts as beaten at once, so the way on still opens.
        if (!AnyMonsterAlive()) AllMonstersKilled();
    }

    bool AnyMonsterAlive()
    {
        if (spawnController == null) return false;
        foreach (var monster in spawnController.activeMonsters)
            if (monster != null) return true;
        return false;
    }

    /// <summary>Leaving the boss floor by the stairs: the floor level rises and the next floor's first room starts behind the level-up screen.</summary>
    public void BossDefeated() => BossDefeated(Saturating.Add(model.level, 1));

    /// <summary>The boss-defeated step onto the floor chosen after the boss.</summary>
    public void BossDefeated(int nextLevel)
    {
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.BEAT_BOSS, model.level);
        runLevel = 0;
        BossFight = false;
        levelSubSection = 0;
        // Bags not taken stay behind in the boss room.
        if (whiteBagItems != null) whiteBagItems.SetActive(false);
        ShakeCamera();
        model.level = nextLevel;
        if (spawnController != null) spawnController.NotifyBossKilled();
        UIController.instance?.FlashWhite();
        PlayMusic(MusicManager.instance?.victoryMusic);
        state = LevelState.LEVEL_UP;
        ScrollWorld.instance?.StartTransition();
        UIController.instance?.ShowLevelUp();
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.LEVEL_CHANGED, model.level);
        LevelTransitionComplete(model.level);
        transform.position = startSpawnLocation;
        UIController.instance?.DrawUI();
    }

    static void PlayMusic(AudioClip? clip)
    {
        var music = MusicManager.instance;
        if (music is not null) music.StartRoutine(music.PlaySound(clip, true, DungeonMusicVolume));
    }
}
