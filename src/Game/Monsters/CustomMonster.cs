namespace Hollowdeep;

/// <summary>
/// A monster of the design data: the floor spawner keeps one inactive template per ENEMIES record, and
/// <see cref="Seed"/> copies the record into each placed copy, gives it its movement behaviour and its sprite
/// frames and initialises it. It may release monsters or an object when it dies, and pays experience.
/// </summary>
public class CustomMonster : Monster
{
    const string DefaultMovement = ContentKeys.MoveStationary;
    const float ReleaseScatter = 0.5f;
    static readonly Vector3 SeededScale = new(-10f, 10f, 10f);

    /// <summary>More frames than any sheet holds for one creature.</summary>
    public const int MaxFrames = 64;

    /// <summary>More monsters than a room can hold released by one death.</summary>
    public const int MaxReleases = 32;

    public MonsterMovementTypeBase? moveType;
    public MonsterVO? vo;
    public string spawnOnDeathMonsterKey = "";
    public string spawnOnDeathPrefabKey = "";
    public Vector3 overrideScale;
    public int spawnOnDeathCount;

    /// <summary>A custom monster is initialised by <see cref="Seed"/>, not at creation.</summary>
    public override void Initialize()
    {
    }

    public override string DisplayName() => string.IsNullOrEmpty(vo?.name) ? base.DisplayName() : vo.name;

    public void Seed(MonsterVO enemy)
    {
        vo = enemy;
        spawnOnDeathPrefabKey = "";
        flyspeed = enemy.move_speed ?? 10f;
        hp = (int)(enemy.max_hp ?? 15f);
        maxHp = hp;
        minLevel = (int)(enemy.min_level ?? 1f);
        maxLevel = (int)(enemy.max_level ?? 99f);
        damage = (int)(enemy.damage ?? 20f);
        goldAmount = (int)(enemy.gold ?? 10f);
        monsterPointCost = (int)(enemy.monster_point_cost ?? 1f);
        canShoot = enemy.can_shoot ?? false;
        projectileDamage = (int)(enemy.bullet_damage ?? 5f);
        bulletFlySpeed = enemy.bullet_fly_speed ?? 5f;
        float scale = enemy.scale ?? 1f;
        overrideScale = new Vector3(scale);
        spawnOnDeathMonsterKey = enemy.spawn_monster_key_on_death ?? "";
        spawnOnDeathPrefabKey = enemy.spawn_prefab_on_death ?? "";
        spawnOnDeathCount = Math.Clamp((int)(enemy.spawn_on_death_count ?? 0f), 0, MaxReleases);

        var bullet = PrefabFactory.instance?.getPrefab(enemy.bullet_prefab);
        if (bullet != null)
        {
            projectilePrefab = bullet;
            bulletBounces = enemy.bullet_bounce ?? false;
            bulletPassesWalls = enemy.bullet_passthrough_walls ?? false;
        }

        // Every design-data monster reloads in 1 s, whatever its record says.
        projectileReloadTime = 1f;
        destroyMonsterOnTouchPlayer = enemy.kill_me_on_touch ?? false;

        AttachMovement(enemy.behavior_type);
        if (enemy.name != null) sceneObject.name = enemy.name;
        transform.localScale = SeededScale;
        LoadFrames(enemy);
        base.Initialize();
    }

    public override void UpdatePosition()
    {
        if (moveType != null) moveType.Tick(HeroClock.HostileTime);
    }

    /// <summary>Releases its monsters and objects first (so the floor is not declared clear while they live), then dies and pays experience.</summary>
    public override void DODeath()
    {
        var position = transform.position;
        for (int i = 0; i < spawnOnDeathCount; i++)
        {
            if (spawnOnDeathPrefabKey != "")
            {
                var template = PrefabFactory.instance?.getPrefab(spawnOnDeathPrefabKey);
                if (template != null) Instantiate(template, position, Quaternion.Identity);
            }
            if (spawnOnDeathMonsterKey != "")
            {
                var scatter = new Vector3(Rng.Range(-ReleaseScatter, ReleaseScatter), Rng.Range(-ReleaseScatter, ReleaseScatter), 0f);
                ImmobileSpawnController.instance?.SpawnCustomMonsterByKey(spawnOnDeathMonsterKey, position + scatter, overrideScale);
            }
        }
        base.DODeath();
        MainCharacterController.instance?.model.AddXp((int)(vo?.xp ?? 0f));
    }

    void AttachMovement(string? key)
    {
        var factory = MonsterMovementFactory.instance;
        if (factory == null) return;
        var behaviour = factory.GetMovementTypeByKey(key ?? DefaultMovement) ?? factory.GetMovementTypeByKey(DefaultMovement);
        if (behaviour == null) return;
        var copy = Instantiate(behaviour.sceneObject, transform);
        moveType = copy.GetComponent<MonsterMovementTypeBase>();
        if (moveType != null) moveType.Initialize(this);
    }

    /// <summary>
    /// frame_count sprites from sprite_index on: the first is shown even when the sheet lacks it (its placeholder
    /// shows the gap) as long as some frame is found; the ones found become the animator's frames. A record that
    /// yields no sprite at all leaves the template's sprite shown (the spawner warns of it once per record).
    /// </summary>
    void LoadFrames(MonsterVO enemy)
    {
        int count = FrameCount(enemy);
        int first = (int)(enemy.sprite_index ?? 0f);
        var frames = new List<Sprite>(count);
        Sprite? shown = null;
        for (int i = 0; i < count; i++)
        {
            var sprite = GameAssetManager.GetSprite(enemy.sprite_sheet, first + i);
            if (i == 0) shown = sprite;
            if (sprite.sheet.name != GameAssetManager.PlaceholderSheetName) frames.Add(sprite);
        }
        var spriteRenderer = GetComponent<SpriteRenderer>();
        if (frames.Count > 0 && shown is not null && spriteRenderer is not null) spriteRenderer.sprite = shown;
        var animator = GetComponent<FrameAnimator>();
        if (animator is not null) animator.SetFrames(frames);
    }

    // A record's counts are bounded, so that a typing slip in the design data cannot stall the game.
    static int FrameCount(MonsterVO enemy) => Math.Clamp((int)(enemy.frame_count ?? 1f), 0, MaxFrames);

    /// <summary>True when at least one of the record's frame_count sprites is in its sheet.</summary>
    public static bool HasAnySprite(MonsterVO enemy)
    {
        int count = FrameCount(enemy);
        int first = (int)(enemy.sprite_index ?? 0f);
        for (int i = 0; i < count; i++)
            if (GameAssetManager.GetSprite(enemy.sprite_sheet, first + i).sheet.name != GameAssetManager.PlaceholderSheetName) return true;
        return false;
    }
}
