namespace Hollowdeep;

/// <summary>
/// A follower: hovers round the hero in short hops and fires once a second at a monster close by (never at one below
/// it). Its shots and its mana clock run on the hero's gameplay time; its drift runs on unscaled time, so it keeps
/// drifting while play is frozen.
/// </summary>
public class Helper : Behaviour
{
    public enum MoveState
    {
        FIND_POSITION = 0,
        MOVING_TO_POSITION = 1,
        POSITION_ACQUIRED = 2,
    }

    public const int MAX_LEVEL = 3;
    const float ShotInterval = 1f;
    const float AimRadius = 7f;
    const float ShotScale = 5f;
    const float DriftRange = 2f;
    const float DriftSmoothing = 0.45f;
    const float ArrivedDistance = 0.25f;
    const float ManaTickSeconds = 1f;
    const float DefaultMana = 100f;
    const int DefaultFrameCount = 2;
    const int FrameCountOffset = 5;
    static readonly Vector3 up = new(0f, 1f, 0f);

    public string? key;
    public int damage;
    public MainCharacterController? hero;
    public int level = 1;
    public float reloadTime = 1f;
    public Vector3 sampledPosition;
    public SceneObject? bulletPrefab;
    Vector3 velocity = new(0f, 1f, 0f);
    public float mana = 100f;
    public float maxMana = 100f;
    public float manaPerSecond = 5f;
    public float manaPerHit = 1f;
    float timeUntilAddMana = 1f;
    public string? spriteSheetName;
    public int spriteIndex;
    public int frameCount;
    public FollowersVO? vo;
    public HealthBarController? uiController;
    MoveState state = MoveState.FIND_POSITION;

    readonly List<Collider> inRange = new();

    /// <summary>Takes the follower's numbers and look from its catalogue entry; absent numbers keep the usual defaults.</summary>
    public void Seed(FollowersVO entry)
    {
        vo = entry;
        reloadTime = entry.attack_speed ?? 1f;
        damage = (int)(entry.dmg_per_shot ?? 1f);
        mana = entry.mana ?? DefaultMana;
        // The bar is measured against the entry's own pool, not the template's.
        maxMana = mana;
        manaPerHit = entry.mana_regen_per_hit ?? 1f;
        spriteIndex = (int)(entry.sprite_index ?? 0f);
        int n = (int)(entry.frame_count ?? DefaultFrameCount);
        frameCount = n - FrameCountOffset > 0 ? n - FrameCountOffset : DefaultFrameCount;
        key = entry.key;
        ShowFrames();
        uiController?.UpdateProgress(ManaFraction());
    }

    protected override void Update()
    {
        var player = MainCharacterController.instance;
        float t = Time.deltaTime * (player != null ? player.simulationSpeed : 1f);
        reloadTime -= t;
        timeUntilAddMana -= t;
        if (timeUntilAddMana <= 0f)
        {
            timeUntilAddMana = ManaTickSeconds;
            AddMana(manaPerSecond);
        }
        if (reloadTime < 0f) Fire(player);
        Drift(player);
    }

    /// <summary>Aims at the last monster of the range query that is not below the follower; otherwise shoots straight up.</summary>
    void Fire(MainCharacterController? player)
    {
        reloadTime = ShotInterval;
        var here = transform.position;
        int count = Physics2D.OverlapCircle(new Vector2(here.X, here.Y), AimRadius, Physics2D.DefaultRaycastLayers, inRange);
        if (bulletPrefab == null) return;

        var shot = Instantiate(bulletPrefab, here, Quaternion.Identity);
        var bullet = shot.GetComponent<Bullet>();
        if (player != null) damage = player.Damage;
        shot.transform.localScale = new Vector3(ShotScale, ShotScale, ShotScale);
        if (level >= 2)
            foreach (var sprite in shot.GetComponentsInChildren<SpriteRenderer>()) sprite.color = level == 2 ? Color.blue : Color.red;

        var direction = up;
        bool found = false;
        for (int i = 0; i < count; i++)
        {
            var other = inRange[i];
            if (!other.CompareTag("Monster")) continue;
            var monster = other.GetComponent<Monster>();
            if (monster == null || monster.isObstacle) continue;
            var at = monster.transform.position;
            direction = 2f * (at - here);
            found = at.Y >= here.Y;
        }
        if (!found) direction = up;
        if (bullet == null) return;
        bullet.shooterSource = this;
        bullet.bulletDamage = damage;
        bullet.direction = direction;
        bullet.transform.rotation = Directions.Facing(direction);
    }

    void Drift(MainCharacterController? player)
    {
        if (state == MoveState.POSITION_ACQUIRED) state = MoveState.FIND_POSITION;
        if (state == MoveState.FIND_POSITION)
        {
            var centre = player != null ? player.transform.position : transform.position;
            sampledPosition = centre + new Vector3(
                Rng.Range(-DriftRange, DriftRange), Rng.Range(-DriftRange, DriftRange), Rng.Range(-DriftRange, DriftRange));
            state = MoveState.MOVING_TO_POSITION;
        }
        transform.position = Mathf.SmoothDamp(transform.position, sampledPosition, ref velocity, DriftSmoothing, Time.unscaledDeltaTime);
        if (Vector3.Distance(transform.position, sampledPosition) < ArrivedDistance)
        {
            state = MoveState.POSITION_ACQUIRED;
            state = MoveState.FIND_POSITION;
        }
    }

    public void AddMana(float amount)
    {
        mana = MathF.Min(maxMana, mana + amount);
        uiController?.UpdateProgress(ManaFraction());
    }

    /// <summary>One of the follower's shots struck a monster.</summary>
    public void BulletHitMonster(Monster monster) => AddMana(manaPerHit);

    /// <summary>A pool of 0 or less shows an empty bar instead of dividing by it.</summary>
    float ManaFraction() => maxMana > 0f ? mana / maxMana : 0f;

    /// <summary>The frames come from the template's sheet, at the entry's index.</summary>
    void ShowFrames()
    {
        var animator = GetComponentInChildren<FrameAnimator>();
        var renderer = animator?.spriteRenderer ?? GetComponentInChildren<SpriteRenderer>();
        if (renderer != null) renderer.sprite = GameAssetManager.GetSprite(spriteSheetName, spriteIndex);
        if (animator == null) return;
        var frames = new List<Sprite>(frameCount);
        for (int i = 0; i < frameCount; i++) frames.Add(GameAssetManager.GetSprite(spriteSheetName, spriteIndex + i));
        animator.frames = frames;
    }
}
