namespace Hollowdeep;

/// <summary>The town portal both ways: to town from the dungeon, and by the castle portal back to the same floor and room.</summary>
public partial class MainCharacterController
{
    const float PortalSeconds = 1f;
    const float PortalSettleSeconds = 0.2f;
    const float PixelateSeconds = 0.6f;

    // One portal at a time: a second touch while the first is under way would enter the dungeon twice.
    bool portalUnderWay;

    public void TownPortalToTown()
    {
        if (portalUnderWay) return;
        AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.WENT_TO_TOWN);
        StartRoutine(DOTownPortal(true));
    }

    public void TownPortalToCastle()
    {
        if (portalUnderWay) return;
        StartRoutine(DOTownPortal(false));
    }

    /// <summary>Keeps the boss fight, the spawner's monsters and the run weapons as they are.</summary>
    public IEnumerator<Wait?> DOTownPortal(bool toTown)
    {
        portalUnderWay = true;
        teleportSound?.Play();
        Pixelate();
        if (spawnStartDoor != null) spawnStartDoor.SetActive(false);
        if (nextLevelDoor != null) nextLevelDoor.SetActive(false);
        if (nextLevelStairs != null) nextLevelStairs.SetActive(false);

        yield return Wait.Seconds(PortalSeconds);
        if (toTown && state == LevelState.DEAD)
        {
            // Killed while the portal opened: the hero stays where it fell, under the game-over screen.
            portalUnderWay = false;
            yield break;
        }
        var arrival = spawnStartDoor != null ? spawnStartDoor.transform.position : startSpawnLocation;
        if (toTown)
        {
            state = LevelState.TOWN;
            // The room's spawn run stops here: ending in town, it would clear the room and open its exit.
            if (spawnController != null) spawnController.StopSpawning();
            transform.position = arrival;
            if (wallController != null) wallController.DisableAllWalls();
            PlayMusic(MusicManager.instance?.townMusic);
            LightingController.instance?.UpdateLights();
        }
        else
        {
            transform.position = arrival;
            StartGame(false);
            // Left in the middle of a boss fight: the fight starts over, not a room of monsters with the boss floor's rules.
            if (BossFight) RestartBossFight();
        }

        yield return Wait.Seconds(PortalSettleSeconds);
        // A screen opened on the way (the level-up overlay of the stairs to town, the gear by I) keeps play frozen;
        // closing it lets play run again.
        if (UIController.instance is not { economyScreenOpen: true }) simulationSpeed = 1f;
        if (astarSystem != null) astarSystem.Scan();
        portalUnderWay = false;
    }

    /// <summary>The screen breaks into blocks and comes back sharp.</summary>
    void Pixelate()
    {
        var effect = pixelationEffect;
        if (effect is null) return;
        effect.enabled = true;
        effect.amount = 0f;
        Tweens.Kill(effect);
        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.To(() => effect.amount, v => effect.amount = v, 1f, PixelateSeconds / 2f));
        sequence.Append(Tweens.To(() => effect.amount, v => effect.amount = v, 0f, PixelateSeconds / 2f));
        sequence.SetTarget(effect);
    }
}
