namespace Hollowdeep;

/// <summary>
/// The base of every hostile creature: hit points, touch damage, gold, the shooting timer and the projectile
/// settings. Its life:
/// 1. creation (its first frame): <see cref="Initialize"/>;
/// 2. every frame while the hero is in combat: <see cref="Tick"/> (in any other hero state the object is removed,
///    unpaid); a trigger contact that begins runs <see cref="Collision"/>;
/// 3. at 0 hit points <see cref="DODeath"/>: the death effect, the hero's bookkeeping, then the gold routine,
///    which removes the object about 0.95 s later.
/// Waits inside routines are engine seconds; movement and shooting use hostile time, the touch cooldown plain
/// frame time.
/// </summary>
public partial class Monster : Behaviour
{
    const float HurtTintSeconds = 0.35f;
    const float DeathEffectSeconds = 0.5f;
    const float HealthBarLingerSeconds = 1f;
    const float BulletBackstopSeconds = 8f;

    public float flyspeed = 4f;
    public float offset;
    public int hp = 100;
    public int maxHp = 100;
    public int minLevel;
    public int maxLevel = 5;
    public int goldAmount = 5;
    public float bulletFlySpeed = 5f;
    public float bulletReloadTime = 2f;
    public string bulletPattern = "I";
    public int numBulletsPerShot = 1;
    public float bulletTimeSpacing = 0.1f;
    public float xpValue = 0.05f;
    float originalSpeed;
    public float chanceToSpawnInPercent = 1f;
    public int damage = 10;
    SpriteRenderer? monsterPic;
    public AudioSource? hurtSound;
    public HealthBarController? healthBar;
    public SceneObject? projectilePrefab;
    public SceneObject? deathPrefab;
    public SceneObject? coinPrefab;
    public Transform? targetCenter;
    readonly float touchdamageCooldown = 0.25f;
    float touchDamageCooldownTimeLeft = 0.1f;
    public int monsterPointCost = 1;
    public bool bulletPassesWalls;
    public bool bulletBounces;
    public bool canShoot;
    public int projectileDamage = 10;
    public float projectileReloadTime = 1f;
    float projectileReloadTimeLeft = 1f;
    public bool isDead;
    public bool isObstacle;
    public bool destroyMonsterOnTouchPlayer = true;
    public FreezeAttachment? freezeEffect;
    public BurnAttachment? burnEffect;
    public PoisonAttachment? posionEffect;
    public BulletPatternEmitter? shotController;
    public int shotPatternIndex = 4;

    // The hit tint and flash, made again in place by each hit.
    Tween? hurtTint;
    Tween? hitFlash;

    protected override void Start() => Initialize();

    protected override void Update()
    {
        // Leaving combat clears the floor: the monster goes at once, without paying.
        if (HeroClock.InCombat) Tick();
        else Destroy(sceneObject);
    }

    protected override void OnTriggerEnter(Collider other) => Collision(other);

    /// <summary>Takes the current speed as the one a shock returns to, for monsters that skip the base initialisation.</summary>
    protected void RememberSpeed() => originalSpeed = flyspeed;

    public virtual void Initialize()
    {
        RememberSpeed();
        maxHp = hp;
        if (healthBar != null) healthBar.UpdateProgress(1f);
        hurtSound = GetComponent<AudioSource>();
        var templates = PrefabFactory.instance;
        if (templates == null) return;
        if (projectilePrefab == null) projectilePrefab = templates.getPrefab(ContentKeys.CatFireball);
        if (coinPrefab == null) coinPrefab = templates.getPrefab(ContentKeys.CoinPickupEffect);
        if (deathPrefab == null) deathPrefab = templates.getPrefab(ContentKeys.SoulExplosion);
    }

    /// <summary>Tints, flashes and shocks show on this sprite rather than one on the monster's own object.</summary>
    protected void UsePicture(SpriteRenderer? picture)
    {
        if (picture is not null) monsterPic = picture;
    }

    /// <summary>The speed a shock returns to.</summary>
    protected float rememberedSpeed => originalSpeed;

    public virtual void Tick()
    {
        UpdatePosition();
        if (isDead) return;
        touchDamageCooldownTimeLeft -= Time.deltaTime;
        if (!canShoot) return;
        projectileReloadTimeLeft -= HeroClock.HostileTime;
        if (projectileReloadTimeLeft > 0f) return;
        projectileReloadTimeLeft = projectileReloadTime;
        if (shotController != null)
        {
            shotController.bulletPrefab = projectilePrefab;
            shotController.FirePattern(shotPatternIndex);
            return;
        }
        var hero = MainCharacterController.instance;
        if (hero != null) SpawnBullet(transform.position, hero.transform.position - transform.position, null);
    }

    /// <summary>Moves the monster; the base stands still. Runs every frame, after death too.</summary>
    public virtual void UpdatePosition()
    {
    }

    /// <summary>
    /// One projectile from the given template (or the monster's own), aimed along the direction as given (not
    /// normalised), with this monster's speed, damage, bounce and wall settings; removed 8 s later at the latest.
    /// Null when there is no template.
    /// </summary>
    public MonsterBullet? SpawnBullet(Vector3 startPosition, Vector3 direction, SceneObject? bulletPrefab)
    {
        var template = bulletPrefab ?? projectilePrefab;
        if (template == null) return null;
        var copy = Instantiate(template, transform.position, Quaternion.Identity);
        copy.transform.position = startPosition;
        copy.transform.rotation = Directions.Facing(direction);
        Destroy(copy, BulletBackstopSeconds);
        var bullet = copy.GetComponent<MonsterBullet>();
        if (bullet is null) return null;
        bullet.direction = direction;
        bullet.bounce = bulletBounces;
        bullet.flyspeed = bulletFlySpeed;
        bullet.passesWalls = bulletPassesWalls;
        bullet.bulletDamage = projectileDamage;
        bullet.firedBy = DisplayName();
        return bullet;
    }

    /// <summary>A hit: red tint, health bar flash, "-amount" above the bar, the hurt sound; death at 0 hit points.</summary>
    public virtual void ApplyDamage(int amount, bool isCrit)
    {
        if (amount <= 0) amount = 1;
        if (isObstacle) return;
        monsterPic ??= GetComponent<SpriteRenderer>();
        if (monsterPic is not null)
        {
            monsterPic.color = Color.red;
            Tweens.Colour(monsterPic, Color.white, HurtTintSeconds, ref hurtTint);
            HitFlash.Play(monsterPic, ref hitFlash);
        }
        hp = Saturating.Subtract(hp, amount);
        if (healthBar != null)
        {
            healthBar.FlashProgress(hp / (float)maxHp);
            healthBar.SpawnText(DamageLabels.Minus(amount), false, isCrit);
        }
        if (hurtSound != null) hurtSound.Play();
        if (!isDead && hp <= 0) DODeath();
    }

    public virtual void DODeath()
    {
        isDead = true;
        if (healthBar != null) healthBar.transform.SetParent(null, true);
        if (deathPrefab != null)
        {
            var effect = Instantiate(deathPrefab, transform.position, Quaternion.Identity);
            Destroy(effect, DeathEffectSeconds);
        }
        var hero = MainCharacterController.instance;
        if (hero != null) hero.MonsterKilled(this);
        if (healthBar != null) Destroy(healthBar.sceneObject, HealthBarLingerSeconds);
        StartRoutine(DOAddGoldWithEffect());
    }

    /// <summary>The name the player knows this monster by (the run summary names what killed the hero).</summary>
    public virtual string DisplayName()
    {
        // Asked for at every shot: made again only when the object's name changed.
        if (!ReferenceEquals(displayNameOf, sceneObject.name))
        {
            displayNameOf = sceneObject.name;
            displayName = Names.Readable(displayNameOf);
        }
        return displayName!;
    }

    string? displayNameOf;
    string? displayName;

    /// <summary>Touch: hurts the hero (once per cooldown) and, when set to, dies of it whether or not it hurt.</summary>
    public virtual void Collision(Collider other)
    {
        if (isDead || other.CompareTag("Monster") || !other.CompareTag("Player")) return;
        if (touchDamageCooldownTimeLeft <= 0f)
        {
            touchDamageCooldownTimeLeft = touchdamageCooldown;
            var hero = MainCharacterController.instance;
            if (hero != null)
            {
                hero.lastHurtBy = DisplayName();
                hero.ApplyDamage(damage, false);
            }
        }
        if (destroyMonsterOnTouchPlayer) DODeath();
    }
}
