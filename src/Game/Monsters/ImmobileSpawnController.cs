namespace Hollowdeep;

/// <summary>
/// Fills each room with monsters and keeps the list of the live ones. At every game start it makes one inactive
/// <see cref="CustomMonster"/> template per ENEMIES record; a spawn run then spends a point budget of
/// FloorToInt(Level × 1.5) + 2 on randomly chosen affordable templates, one every 0.55 s or more, placed cyclically on
/// the spawn locations. When the live list empties the hero is told the room is clear.
/// </summary>
public class ImmobileSpawnController : Behaviour
{
    public const string TimeoutMessage = "WE HIT THE TRY TIMEOUT FOR SPAWNING MONSTERS!";

    const int MaxTries = 1000;
    const float SpawnSpacingSeconds = 0.55f;
    const float SpawnEffectSeconds = 1f;
    const int NoDistance = 999;

    public static ImmobileSpawnController? instance => Scene.Service<ImmobileSpawnController>();

    public List<Transform> waypointList = new();
    public List<Transform> spawnLocationList = new();
    public List<SceneObject> monsterPrefabList = new();
    readonly List<Monster> activeMonsterList = new();

    // Monsters of the timed spawners: targets like any other, but the room does not wait for them.
    readonly List<Monster> roamingMonsterList = new();
    public SceneObject? spawnEffect;
    public BossSpawner? bossSpawner;
    public bool bossMode;
    bool spawnInProgress;
    Routine? spawnRun;
    public SceneObject? customMonsterPrefab;

    // The templates made from the design data, so that the next game start removes them instead of leaking them.
    readonly List<SceneObject> madeTemplates = new();
    readonly List<SceneObject> candidates = new();

    /// <summary>The live monsters of the room or boss fight.</summary>
    public IReadOnlyList<Monster> activeMonsters => activeMonsterList;

    public bool isSpawning => spawnInProgress;

    /// <summary>True from the moment the room's (or boss fight's) last monster died until the next spawn run or boss.</summary>
    public bool roomCleared { get; private set; }

    protected override void Awake() => scene.services.Register(this);

    static int Level => MainCharacterController.instance?.Level ?? 1;

    /// <summary>Rebuilds the template list: one inactive copy of the custom monster template per ENEMIES record.</summary>
    public void FillWithCustomMonsters()
    {
        monsterPrefabList.Clear();
        foreach (var old in madeTemplates) Destroy(old);
        madeTemplates.Clear();
        if (customMonsterPrefab == null) return;
        foreach (var record in LocalDataLoader.instance?.GDD?.ENEMIES ?? [])
        {
            if (record == null) continue;
            var copy = Instantiate(customMonsterPrefab, transform);
            copy.SetActive(false);
            var monster = copy.GetComponent<CustomMonster>();
            if (monster is not null)
            {
                monster.vo = record;
                monster.minLevel = (int)(record.min_level ?? 1f);
                monster.maxLevel = (int)(record.max_level ?? 99f);
                monster.monsterPointCost = (int)(record.monster_point_cost ?? 1f);
            }
            if (record.name != null) copy.name = record.name;
            if (!CustomMonster.HasAnySprite(record))
                Log.Warning($"The monster \"{record.key ?? record.name}\" has none of its sprites ({record.sprite_sheet} from {record.sprite_index ?? 0f}); it keeps the template's look.");
            monsterPrefabList.Add(copy);
            madeTemplates.Add(copy);
        }
    }

    /// <summary>Starts a spawn run unless one is under way.</summary>
    public void Spawn()
    {
        if (spawnInProgress) return;
        spawnRun = StartRoutine(DOSpawn());
    }

    /// <summary>Ends a spawn run under way without clearing the room, so that the next <see cref="Spawn"/> starts afresh.</summary>
    public void StopSpawning()
    {
        if (spawnRun is not null) StopRoutine(spawnRun);
        spawnRun = null;
        spawnInProgress = false;
    }

    IEnumerator<Wait?> DOSpawn()
    {
        Log.Info("DOSPAWN CALLED");
        spawnInProgress = true;
        roomCleared = false;
        // Monsters still in the scene are forgotten, not removed.
        activeMonsterList.Clear();
        int points = Mathf.FloorToInt(Level * 1.5f) + 2;
        int location = 0;
        int tries = 0;
        while (points >= 0)
        {
            tries++;
            if (tries >= MaxTries)
            {
                Log.Error(TimeoutMessage);
                break;
            }
            if (!FindCandidates(points)) break;
            var chosen = candidates[Rng.Range(0, candidates.Count)];

            yield return Wait.Seconds(SpawnSpacingSeconds);
            yield return Wait.Until(HeroIsRunning);

            if (location >= spawnLocationList.Count) location = 0;
            var at = location < spawnLocationList.Count ? spawnLocationList[location].position : transform.position;
            location++;
            var counted = Place(chosen, at);
            if (counted == null) continue;
            activeMonsterList.Add(counted);
            points -= counted.monsterPointCost;
        }
        spawnInProgress = false;
        // Everything placed may already be dead: the room is clear only now that no more are coming.
        if (activeMonsterList.Count == 0) RoomCleared();
    }

    static bool HeroIsRunning()
    {
        var hero = MainCharacterController.instance;
        return hero == null || hero.simulationSpeed > 0f;
    }

    /// <summary>Fills the candidates: the templates, in list order, that the points and the hero's level allow.</summary>
    bool FindCandidates(int points)
    {
        candidates.Clear();
        int level = Level;
        foreach (var template in monsterPrefabList)
        {
            if (template == null) continue;
            var monster = template.GetComponentInChildren<Monster>(includeInactive: true);
            if (monster is not null && monster.monsterPointCost <= points && monster.minLevel <= level) candidates.Add(monster.sceneObject);
        }
        return candidates.Count > 0;
    }

    /// <summary>Places a copy of the template and returns the monster it counts (a waypoint walker's linked one).</summary>
    Monster? Place(SceneObject template, Vector3 at)
    {
        var copy = Instantiate(template, at, Quaternion.Identity);
        copy.SetActive(true);
        var custom = copy.GetComponent<CustomMonster>();
        var source = template.GetComponent<CustomMonster>();
        if (custom is not null && source?.vo is not null) custom.Seed(source.vo);
        if (spawnEffect != null) Destroy(Instantiate(spawnEffect, at, Quaternion.Identity), SpawnEffectSeconds);
        var follower = copy.GetComponent<WaypointPathFollowerController>();
        if (follower is null) return copy.GetComponent<Monster>();
        follower.waypointList.Clear();
        follower.waypointList.AddRange(waypointList);
        return follower.controlledMonster;
    }

    /// <summary>Places one design-data monster by record key (the last template with the key) at the given scale; no match, nothing.</summary>
    public void SpawnCustomMonsterByKey(string key, Vector3 spawnLocation, Vector3 scale)
    {
        CustomMonster? source = null;
        foreach (var template in monsterPrefabList)
        {
            var monster = template != null ? template.GetComponent<CustomMonster>() : null;
            if (monster?.vo is not null && monster.vo.key == key) source = monster;
        }
        if (source?.vo is null) return;
        var copy = Instantiate(source.sceneObject, spawnLocation, Quaternion.Identity);
        copy.SetActive(true);
        var released = copy.GetComponent<CustomMonster>()!;
        released.Seed(source.vo);
        copy.transform.localScale = scale;
        activeMonsterList.Add(released);
    }

    public void SpawnBoss()
    {
        bossMode = true;
        roomCleared = false;
        var boss = bossSpawner != null ? bossSpawner.SpawnBoss() : null;
        if (boss != null) activeMonsterList.Add(boss);
    }

    public void AddMonsterToSpawnList(Monster monster) => activeMonsterList.Add(monster);

    public int GetNumberOfMonstersRemaining() => activeMonsterList.Count;

    /// <summary>A monster from a timed spawner: it can be targeted, and its death does not clear the room.</summary>
    public void AddRoamingMonster(Monster monster) => roamingMonsterList.Add(monster);

    /// <summary>The nearest live monster closer than 999; entries whose monster is gone are dropped on the way.</summary>
    public Monster? FindClosestTarget(Vector3 source)
    {
        int size = activeMonsterList.Count;
        float best = NoDistance;
        Monster? result = null;
        for (int i = 0; i < size; i++)
        {
            if (i >= activeMonsterList.Count) continue;
            var monster = activeMonsterList[i];
            if (monster == null)
            {
                // The entry moving into this slot waits for the next search.
                activeMonsterList.RemoveAt(i);
                continue;
            }
            float distance = Vector3.Distance(monster.transform.position, source);
            if (distance < best)
            {
                best = distance;
                result = monster;
            }
        }
        for (int i = roamingMonsterList.Count - 1; i >= 0; i--)
        {
            var monster = roamingMonsterList[i];
            if (monster == null || monster.isDead)
            {
                roamingMonsterList.RemoveAt(i);
                continue;
            }
            float distance = Vector3.Distance(monster.transform.position, source);
            if (distance < best)
            {
                best = distance;
                result = monster;
            }
        }
        return result;
    }

    /// <summary>Drops the monster from the live list; an empty list clears the room (once the spawn run is over).</summary>
    public void MonsterKilled(Monster monster)
    {
        if (roamingMonsterList.Remove(monster)) return;
        activeMonsterList.Remove(monster);
        if (activeMonsterList.Count == 0 && !spawnInProgress) RoomCleared();
    }

    public void NotifyBossKilled() => bossMode = false;

    void RoomCleared()
    {
        bossMode = false;
        roomCleared = true;
        MainCharacterController.instance?.AllMonstersKilled();
    }
}
