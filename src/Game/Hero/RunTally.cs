namespace Hollowdeep;

/// <summary>
/// Counts what happens in play by watching the game after each frame: kills (live monsters of the spawner that
/// died), deaths (the hero falling into the dead state), rooms cleared (the exit door appearing), boss fights
/// started, bosses defeated (the boss floor's reward or stairs appearing) and the highest floor level reached. The
/// run summary and the run report both count with it.
/// </summary>
public sealed class RunTally
{
    readonly List<Monster> watched = new();
    LevelState lastState;
    bool doorShown;
    bool bossFight;
    bool bossBeaten;

    public int kills { get; private set; }
    public int deaths { get; private set; }
    public int roomsCleared { get; private set; }
    public int bossFightsStarted { get; private set; }
    public int bossesDefeated { get; private set; }
    public int highestFloor { get; private set; }

    /// <summary>Call after each frame.</summary>
    public void Observe(MainCharacterController hero)
    {
        if (hero.state == LevelState.DEAD && lastState != LevelState.DEAD) deaths++;
        lastState = hero.state;

        bool shown = hero.nextLevelDoor != null && hero.nextLevelDoor.activeInHierarchy;
        if (shown && !doorShown) roomsCleared++;
        doorShown = shown;

        if (hero.BossFight && !bossFight) bossFightsStarted++;
        bossFight = hero.BossFight;

        bool beaten = hero.BossFight && (Shown(hero.whiteBagItems) || Shown(hero.nextLevelStairs));
        if (beaten && !bossBeaten) bossesDefeated++;
        bossBeaten = beaten;
        highestFloor = Math.Max(highestFloor, hero.Level);

        CountKills(ImmobileSpawnController.instance);
    }

    static bool Shown(SceneObject? obj) => obj != null && obj.activeInHierarchy;

    void CountKills(ImmobileSpawnController? spawner)
    {
        for (int i = watched.Count - 1; i >= 0; i--)
        {
            var monster = watched[i];
            if (monster is not null && monster.isDead) kills++;
            // A monster removed without dying (the room left behind) is only forgotten.
            if (monster == null || monster.isDead) watched.RemoveAt(i);
        }
        if (spawner == null) return;
        var live = spawner.activeMonsters;
        for (int i = 0; i < live.Count; i++)
        {
            var monster = live[i];
            if (monster == null) continue;
            if (monster.isDead) continue;
            if (!watched.Contains(monster)) watched.Add(monster);
        }
    }
}
