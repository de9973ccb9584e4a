namespace Hollowdeep;

/// <summary>
/// A projectile: flies by itself each frame, ages in hostile time and is removed when its time is up, when the
/// hero is not in combat, or when a contact counts as a hit. Hero projectiles damage monsters (with critical
/// hits) and hand the struck monster to their weapon effect. Its life:
/// 1. when it first becomes active, a backstop removes it after <see cref="bulletLifeTime"/> seconds of engine time;
/// 2. every frame: age by hostile time, <see cref="Tick"/>, then removal once the age passes the lifetime;
/// 3. a trigger contact that begins runs <see cref="Collide"/>; one that stays, <see cref="CollisionStay"/>.
/// </summary>
public class Bullet : Behaviour
{
    public enum FlightPath
    {
        STRAIGHT = 0,
        SINE = 1,
        SPIRAL = 2,
    }

    /// <summary>The first frames of a projectile born touching a wall; it survives that wall.</summary>
    const float WallGraceSeconds = 0.01f;

    const float ExplosionSeconds = 1f;

    public float flyspeed = 4f;
    public int bulletDamage = 10;
    public SceneObject? explosionPrefab;
    public Vector3 direction;
    public WeaponEffect? weaponEffect;
    float tickCount;
    public float critChance;
    public float critMultiplier = 2f;
    bool isDead;
    public bool destroyOnCollision = true;
    public float autoDestroyTime = 5f;
    public Behaviour? shooterSource;
    public bool passesWalls;
    public bool bounce;
    public float bulletLifeTime = 3f;
    float bulletHasLivedFor;
    public FlightPath flightPath;

    /// <summary>Simulated seconds lived.</summary>
    public float age => bulletHasLivedFor;

    /// <summary>True once this projectile has damaged a monster: later contacts are ignored.</summary>
    public bool hasHit => isDead;

    public void AssignDirection(Vector3 dir) => direction = dir;

    protected override void Start()
    {
        Destroy(sceneObject, bulletLifeTime);
        ApplyLook(SettingsController.current);
    }

    /// <summary>The player's settings for how shots look: the hero's shots at their chosen opacity.</summary>
    protected virtual void ApplyLook(GameSettings settings)
    {
        var look = GetComponentInChildren<SpriteRenderer>();
        if (look is not null) look.color = look.color.WithAlpha(settings.heroShotOpacity);
    }

    protected override void Update()
    {
        bulletHasLivedFor += HeroClock.HostileTime;
        Tick();
        if (bulletHasLivedFor > bulletLifeTime) Destroy(sceneObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Collide(other) && destroyOnCollision) Destroy(sceneObject);
    }

    protected override void OnTriggerStay(Collider other) => CollisionStay(other);

    public virtual void Tick()
    {
        tickCount += 1f;
        // Leaving combat (town, level-up, transition, death) clears every projectile.
        if (HeroClock.InCombat) UpdatePosition();
        else Destroy(sceneObject);
    }

    public virtual void UpdatePosition()
    {
        var offset = Vector3.Zero;
        if (weaponEffect != null) offset = weaponEffect.AlterMovement(transform, tickCount);
        if (flightPath == FlightPath.SPIRAL)
        {
            float t = Time.time;
            offset += new Vector3(MathF.Sin(t), MathF.Cos(t), 0f);
        }
        var position = transform.position;
        transform.position = Mathf.MoveTowards(position, position + direction + offset, flyspeed * HeroClock.FrameTime);
    }

    /// <summary>Whether the contact counts as a hit (the projectile is then removed when it is destroyed on collision).</summary>
    public virtual bool Collide(Collider other)
    {
        if (IsPassedOver(other.sceneObject.tag) || isDead) return false;
        var position = transform.position;
        var contact = new Vector3(other.ClosestPoint(new Vector2(position.X, position.Y)), 0f);

        if (other.CompareTag("Wall"))
        {
            if (passesWalls || bulletHasLivedFor < WallGraceSeconds) return false;
            if (!bounce)
            {
                SpawnExplosion(contact);
                return true;
            }
            Reflect(other);
            return false;
        }

        SpawnExplosion(contact);
        var monster = other.GetComponent<Monster>();
        if (monster == null) return true;

        isDead = true;
        bool critical = Rng.value < critChance;
        int damage = critical ? (int)(critMultiplier * bulletDamage) : bulletDamage;
        monster.ApplyDamage(damage, critical);
        if (shooterSource is Helper follower) follower.BulletHitMonster(monster);
        if (weaponEffect != null) weaponEffect.TargetHit(monster);
        return true;
    }

    public virtual bool CollisionStay(Collider other) => false;

    protected static bool IsPassedOver(string tag) => tag is "Hole" or "Trap" or "Player" or "Pickup" or "Bullet";

    /// <summary>
    /// Reflects the direction on the surface of the touched wall that faces the projectile, when the projectile is
    /// heading into it. (A ray cast from a step behind finds the far side of a thin wall, or the next tile, once a
    /// first reflection has turned the projectile; a projectile touching two tiles at once was then turned back
    /// into the wall and flew on inside it.)
    /// </summary>
    protected void Reflect(Collider wall)
    {
        var position = transform.position;
        var normal = new Vector3(FacingSide(wall, new Vector2(position.X, position.Y)), 0f);
        float into = Vector3.Dot(direction, normal);
        if (into >= 0f) return;
        direction -= 2f * into * normal;
        transform.rotation = Directions.Facing(direction);
    }

    /// <summary>
    /// The outward normal, along x or y, of the wall's side the point is off (or, inside it, nearest to); a side
    /// that another wall of its layer closes (the seam between two tiles) is not a surface, so the other axis is.
    /// </summary>
    static Vector2 FacingSide(Collider wall, Vector2 point)
    {
        const float Probe = 0.02f;
        var side = NearestSide(wall, point);
        if (side == Vector2.Zero) return side;
        var beyond = Physics2D.OverlapPoint(point + side * Probe, 1 << wall.sceneObject.layer);
        if (beyond is null || beyond == wall) return side;
        var centre = wall.bounds.center;
        return side.X != 0f ? new Vector2(0f, MathF.Sign(point.Y - centre.Y)) : new Vector2(MathF.Sign(point.X - centre.X), 0f);
    }

    static Vector2 NearestSide(Collider wall, Vector2 point)
    {
        var away = point - wall.ClosestPoint(point);
        if (away != Vector2.Zero)
            return MathF.Abs(away.X) >= MathF.Abs(away.Y) ? new Vector2(MathF.Sign(away.X), 0f) : new Vector2(0f, MathF.Sign(away.Y));
        var box = wall.bounds;
        float left = point.X - box.min.X, right = box.max.X - point.X, down = point.Y - box.min.Y, up = box.max.Y - point.Y;
        float nearest = MathF.Min(MathF.Min(left, right), MathF.Min(down, up));
        if (nearest == left) return -Vector2.UnitX;
        if (nearest == right) return Vector2.UnitX;
        return nearest == down ? -Vector2.UnitY : Vector2.UnitY;
    }

    protected void SpawnExplosion(Vector3 at, float seconds = ExplosionSeconds)
    {
        if (explosionPrefab == null) return;
        var explosion = Instantiate(explosionPrefab, at, transform.rotation);
        Destroy(explosion, seconds);
    }
}
