namespace Hollowdeep.Content;

/// <summary>
/// The monster side of the scene: the template registry (projectiles and effects by name), the movement behaviours,
/// the design-data monster template, the floor spawner with the arena's spawn points and waypoints, the boss
/// spawner with the floor bosses and a timed spawner that now and then drops a fish man or a fly.
/// </summary>
public static class MonsterBuilder
{
    public sealed record Monsters(ImmobileSpawnController spawner, BossSpawner bossSpawner, PrefabFactory templates);

    /// <summary>The boss's feet; its body stands two units higher, in the upper half of the arena.</summary>
    static readonly Vector3 BossPosition = new(3.5f, 7.5f, 0f);
    static readonly Vector3 TimedSpawnPosition = new(3.5f, 12.5f, 0f);

    public static Monsters Build(Scene scene)
    {
        var templates = scene.CreateObject("PrefabFactory").AddComponent<PrefabFactory>();
        var splash = ProjectileTemplates.Impact(scene, "ShotSplash", "splash", new Color(1f, 0.55f, 0.25f));
        templates.gameObjects.Add(ProjectileTemplates.Monster(scene, ContentKeys.CatFireball, new("shot_catfire", 5f, 0.13f), splash));
        templates.gameObjects.Add(ProjectileTemplates.Monster(scene, ContentKeys.BoneShard, new("shot_bone", 5f, 0.12f), splash));
        templates.gameObjects.Add(ProjectileTemplates.Monster(scene, ContentKeys.VenomGlob, new("shot_venom", 4f, 0.14f), splash));
        templates.gameObjects.Add(EffectTemplates.CoinPickupEffect(scene));
        templates.gameObjects.Add(EffectTemplates.SoulExplosion(scene));
        templates.gameObjects.Add(EffectTemplates.SporeBurst(scene));

        BuildMovements(scene);
        var damageText = HealthBarTemplate.DamageText(scene);
        var (spawns, waypoints) = ArenaMarkers.Build(scene);

        var spawner = scene.CreateObject("ImmobileSpawnController").AddComponent<ImmobileSpawnController>();
        spawner.spawnLocationList.AddRange(spawns);
        spawner.waypointList.AddRange(waypoints);
        spawner.spawnEffect = EffectTemplates.SpawnEffect(scene);
        spawner.customMonsterPrefab = CustomMonsterTemplate(scene, damageText);
        var boss = scene.CreateObject("BossSpawner");
        boss.transform.position = BossPosition;
        spawner.bossSpawner = boss.AddComponent<BossSpawner>();
        spawner.bossSpawner.prefabsToSpawn.AddRange(BossBuilder.Build(scene, damageText));

        BuildTimedSpawner(scene, damageText);
        return new Monsters(spawner, spawner.bossSpawner, templates);
    }

    static void BuildMovements(Scene scene)
    {
        var factory = scene.CreateObject("MonsterMovementFactory").AddComponent<MonsterMovementFactory>();
        // The waypoint walk stands before the hiding walk, so it is the one that serves "WANDER_WAYPOINTS".
        factory.movementTypes.Add(Movement<MonsterStationaryMovement>(scene));
        factory.movementTypes.Add(Movement<MonsterSeekPlayerMovement>(scene));
        factory.movementTypes.Add(Movement<MonsterWaypointMovement>(scene));
        factory.movementTypes.Add(Movement<MonsterHideFromPlayerMovement>(scene));
        factory.movementTypes.Add(Movement<MonsterJumpPlayerMovement>(scene));
    }

    static T Movement<T>(Scene scene) where T : MonsterMovementTypeBase, new() =>
        scene.CreateTemplate(typeof(T).Name).AddComponent<T>();

    /// <summary>The one template every design-data monster is copied from; it carries a seek follower linked to itself.</summary>
    static SceneObject CustomMonsterTemplate(Scene scene, SceneObject damageText)
    {
        var monster = MonsterTemplate.Build<CustomMonster>(scene, "CustomMonster", "crypt_rat", damageText);
        var seeker = monster.sceneObject.AddComponent<SeekObjectFollowerController>();
        seeker.controlledMonster = monster;
        seeker.enabled = false;
        return monster.sceneObject;
    }

    static void BuildTimedSpawner(Scene scene, SceneObject damageText)
    {
        var fishMan = MonsterTemplate.Build<FishMan>(scene, "FishMan", "fishman", damageText);
        Stats(fishMan, hp: 45, speed: 0.6f, damage: 12, gold: 9, minLevel: 2, chance: 0.25f);
        var fly = MonsterTemplate.Build<Fly>(scene, "Fly", "fly", damageText);
        Stats(fly, hp: 20, speed: 4f, damage: 8, gold: 6, minLevel: 1, chance: 0.3f);

        var obj = scene.CreateObject("MonsterSpawner");
        obj.transform.position = TimedSpawnPosition;
        var timed = obj.AddComponent<MonsterSpawner>();
        timed.prefabsToSpawn.Add(fishMan.sceneObject);
        timed.prefabsToSpawn.Add(fly.sceneObject);
        timed.alwaysSpawn = false;
        timed.spawnTimeMin = 8f;
        timed.spawnTimeMax = 14f;
    }

    static void Stats(Monster monster, int hp, float speed, int damage, int gold, int minLevel, float chance)
    {
        monster.hp = hp;
        monster.maxHp = hp;
        monster.flyspeed = speed;
        monster.damage = damage;
        monster.goldAmount = gold;
        monster.minLevel = minLevel;
        monster.maxLevel = 99;
        monster.chanceToSpawnInPercent = chance;
        monster.destroyMonsterOnTouchPlayer = false;
        var templates = PrefabFactory.instance;
        monster.coinPrefab = templates?.getPrefab(ContentKeys.CoinPickupEffect);
        monster.deathPrefab = templates?.getPrefab(ContentKeys.SoulExplosion);
        monster.projectilePrefab = templates?.getPrefab(ContentKeys.CatFireball);
    }
}
