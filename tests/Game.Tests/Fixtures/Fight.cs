using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Fixtures;

/// <summary>
/// The game scene with the hero in combat but holding no weapon of its own (so it never fires on its own), plus
/// small pieces to fight with: bare monsters with a trigger collider, walls, projectile templates.
/// </summary>
public sealed class Fight : IDisposable
{
    public Fight()
    {
        game = new GameFixture();
        hero.state = LevelState.COMBAT;
        hero.equippedWeapons.Clear();
    }

    public GameFixture game { get; }

    public Scene scene => game.scene;

    public MainCharacterController hero => game.hero;

    public ImmobileSpawnController spawner => ImmobileSpawnController.instance!;

    public void Step(int frames = 1) => game.Step(frames);

    public void StepSeconds(float seconds) => game.StepSeconds(seconds);

    /// <summary>A monster with a trigger collider of the radius on the monster layer, and (when asked) the content's health bar.</summary>
    public Monster AddMonster(Vector3 position, int hp = 100, float radius = 0.3f, bool withBar = false) =>
        AddMonster<Monster>(position, hp, radius, withBar);

    public T AddMonster<T>(Vector3 position, int hp = 100, float radius = 0.3f, bool withBar = false) where T : Monster, new()
    {
        var obj = scene.CreateObject("Monster");
        obj.tag = "Monster";
        obj.layer = Layers.Get(CombatLayers.Monster);
        obj.transform.position = position;
        var collider = obj.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = radius;
        var monster = obj.AddComponent<T>();
        monster.hp = hp;
        if (withBar) monster.healthBar = HealthBarTemplate.Build(scene, obj.transform, HealthBarTemplate.DamageText(scene));
        Physics2D.SyncTransforms();
        return monster;
    }

    /// <summary>A design-data monster by record key, placed and seeded by the spawner (so it joins the live list).</summary>
    public CustomMonster Release(string key, Vector3 position)
    {
        if (spawner.monsterPrefabList.Count == 0) spawner.FillWithCustomMonsters();
        spawner.SpawnCustomMonsterByKey(key, position, new Vector3(-10f, 10f, 10f));
        return (CustomMonster)spawner.activeMonsters[^1];
    }

    /// <summary>
    /// A copy of the content's design-data monster template, placed and seeded with the record (not in the live list).
    /// A record without a sheet shows the first monster sprite (a missing sprite would warn once per process, which
    /// another test counts).
    /// </summary>
    public CustomMonster Seed(MonsterVO record, Vector3 position)
    {
        record.sprite_sheet ??= ContentKeys.SheetMonsters;
        var copy = scene.Instantiate(spawner.customMonsterPrefab!, position, Quaternion.Identity);
        copy.SetActive(true);
        var monster = copy.GetComponent<CustomMonster>()!;
        monster.Seed(record);
        return monster;
    }

    /// <summary>The texts shown over a monster's bar, oldest first.</summary>
    public static List<WorldText> Texts(Monster monster) =>
        monster.healthBar!.textSpawnLocation!.Children.Select(c => c.sceneObject.GetComponent<WorldText>()!).ToList();

    public SceneObject AddWall(Vector2 centre, Vector2 size)
    {
        var wall = scene.CreateObject("Wall");
        wall.tag = "Wall";
        wall.layer = Layers.Get("Wall");
        wall.transform.position = new Vector3(centre, 0f);
        wall.AddComponent<BoxCollider>().size = size;
        Physics2D.SyncTransforms();
        return wall;
    }

    /// <summary>A plain hero projectile template: a small trigger circle, no look, no explosion.</summary>
    public SceneObject BulletTemplate(float speed = 4f, bool bounce = false, bool destroyOnCollision = true) =>
        BulletTemplate<Bullet>(CombatLayers.HeroShot, speed, bounce, destroyOnCollision);

    public SceneObject MonsterBulletTemplate(float speed = 4f) => BulletTemplate<MonsterBullet>(CombatLayers.MonsterShot, speed, false, true);

    SceneObject BulletTemplate<T>(string layer, float speed, bool bounce, bool destroyOnCollision) where T : Bullet, new()
    {
        var template = scene.CreateTemplate("TestBullet");
        template.tag = "Bullet";
        template.layer = Layers.Get(layer);
        var bullet = template.AddComponent<T>();
        bullet.flyspeed = speed;
        bullet.bounce = bounce;
        bullet.destroyOnCollision = destroyOnCollision;
        var collider = template.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = 0.1f;
        return template;
    }

    /// <summary>A copy of the template placed and aimed by hand.</summary>
    public T Launch<T>(SceneObject template, Vector3 position, Vector3 direction) where T : Bullet
    {
        var copy = scene.Instantiate(template, position, Directions.Facing(direction));
        var bullet = copy.GetComponent<T>()!;
        bullet.direction = direction;
        return bullet;
    }

    /// <summary>Every live projectile in the scene, in scene order.</summary>
    public List<Bullet> Bullets()
    {
        var found = new List<Bullet>();
        foreach (var root in scene.Roots)
        {
            var bullet = root.GetComponent<Bullet>();
            if (bullet is not null && root.IsAlive) found.Add(bullet);
        }
        return found;
    }

    /// <summary>An effect object of the given type, active in the scene, with the chance and a projectile template.</summary>
    public T AddEffect<T>(float procChance = 2f) where T : WeaponEffect, new()
    {
        var effect = scene.CreateObject(typeof(T).Name).AddComponent<T>();
        effect.procChance = procChance;
        effect.customBullet = BulletTemplate();
        return effect;
    }

    public void Dispose() => game.Dispose();
}
