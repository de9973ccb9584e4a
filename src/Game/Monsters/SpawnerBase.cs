namespace Hollowdeep;

/// <summary>
/// A timed spawner: outside boss fights, while the hero fights, it drops a monster template at its own position
/// every spawnTimeMin to spawnTimeMax hostile seconds. The first template whose level range holds the hero's
/// level and whose chance a draw in [0.1, 1] falls under is placed; when none is, the first template when
/// <see cref="alwaysSpawn"/>, else nothing. Its monsters do not join the room's live list (the room does not wait
/// for them) but can be targeted like any other; once the room is cleared it places no more.
/// </summary>
public class SpawnerBase : Behaviour
{
    const float LowestDraw = 0.1f;

    public List<SceneObject> prefabsToSpawn = new();
    public float spawnTimeMin = 1f;
    public float spawnTimeMax = 3f;
    float timeUntilNextSpawn;
    public bool alwaysSpawn = true;

    protected override void Start() => timeUntilNextSpawn = Rng.Range(spawnTimeMin, spawnTimeMax);

    protected override void Update()
    {
        var hero = MainCharacterController.instance;
        if (hero == null || hero.BossFight || hero.state != LevelState.COMBAT) return;
        // A cleared room stays clear: no newcomers once its exit is open.
        var floor = ImmobileSpawnController.instance;
        if (floor is { roomCleared: true }) return;
        timeUntilNextSpawn -= hero.GetEngineDeltaTime();
        if (timeUntilNextSpawn > 0f) return;
        timeUntilNextSpawn = Rng.Range(spawnTimeMin, spawnTimeMax);

        var chosen = Choose(hero.Level);
        if (chosen == null) return;
        var copy = Instantiate(chosen, transform.position, Quaternion.Identity);
        copy.SetActive(true);
        var monster = copy.GetComponentInChildren<Monster>();
        if (monster is not null && floor is not null) floor.AddRoamingMonster(monster);
    }

    SceneObject? Choose(int level)
    {
        var chosen = alwaysSpawn && prefabsToSpawn.Count > 0 ? prefabsToSpawn[0] : null;
        foreach (var template in prefabsToSpawn)
        {
            var monster = template != null ? template.GetComponentInChildren<Monster>(includeInactive: true) : null;
            if (monster is null) break;
            if (monster.minLevel > level || monster.maxLevel < level) continue;
            if (Rng.Range(LowestDraw, 1f) < monster.chanceToSpawnInPercent) return template;
        }
        return chosen;
    }
}
