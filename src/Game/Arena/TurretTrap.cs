namespace Hollowdeep;

/// <summary>
/// A turret that fires a monster projectile every <see cref="attackReloadTimeInSeconds"/> of hostile time, along
/// <see cref="fireDirection"/> or at the hero. With a lock-on line it shows the line for a short window before
/// each shot, drifting its aim toward the hero, and fires at the point it locked.
/// </summary>
public class TurretTrap : Behaviour
{
    /// <summary>Removed whatever happens, in engine seconds after the shot.</summary>
    const float BulletBackstopSeconds = 8f;

    public SceneObject? bulletPrefab;
    public float attackReloadTimeInSeconds = 1.5f;
    public int damagePerBullet;
    public float bulletFlySpeed = 10f;
    public float timeUntilFire;
    public bool shootAtPlayer;
    public float bulletLifeTime = 3f;
    public AudioSource? shootSoundSource;
    public LineRenderer? lineRenderer;
    public float lockOnTimeStart = 0.6f;
    public float lockOnTimeEnd = 0.25f;
    Vector3 targetPosition;
    public float targetingLagRate = 0.1f;
    public Vector2 fireDirection;

    /// <summary>A turret shown anew aims at the hero, not at the point it held in another room (or at the origin).</summary>
    protected override void OnEnable()
    {
        var hero = MainCharacterController.instance;
        if (hero != null) targetPosition = hero.transform.position;
    }

    /// <summary>A turret without its own template fires the registry's fireball.</summary>
    protected override void Start()
    {
        if (bulletPrefab == null) bulletPrefab = PrefabFactory.instance?.getPrefab(ContentKeys.CatFireball);
    }

    protected override void Update()
    {
        var hero = MainCharacterController.instance;
        if (hero == null || hero.state != LevelState.COMBAT)
        {
            if (lineRenderer != null) lineRenderer.enabled = false;
            return;
        }

        // Frozen gameplay holds the turret's fire, its first shot included; its lock-on line still follows the hero.
        float seconds = hero.GetEngineDeltaTime();
        timeUntilFire -= seconds;
        if (timeUntilFire <= 0f && seconds > 0f) Fire();
        else Aim(hero);
    }

    void Fire()
    {
        timeUntilFire = attackReloadTimeInSeconds;
        if (lineRenderer != null) lineRenderer.enabled = false;
        if (shootAtPlayer)
        {
            var toTarget = targetPosition - transform.position;
            fireDirection = new Vector2(toTarget.X, toTarget.Y);
        }
        if (bulletPrefab != null) SpawnBullet(transform.position, new Vector3(fireDirection, 0f), bulletPrefab);
    }

    /// <summary>With a line the aim drifts toward the hero only while the line shows; without one it follows the hero.</summary>
    void Aim(MainCharacterController hero)
    {
        if (lineRenderer == null)
        {
            targetPosition = hero.transform.position;
            return;
        }
        if (!shootAtPlayer) return;
        bool locking = lockOnTimeEnd < timeUntilFire && timeUntilFire < lockOnTimeStart;
        lineRenderer.enabled = locking;
        if (!locking) return;
        targetPosition += (hero.transform.position - targetPosition) * targetingLagRate;
        lineRenderer.SetPosition(0, transform.position);
        lineRenderer.SetPosition(1, targetPosition);
    }

    /// <summary>A monster projectile from the template, flying from start along direction; null when the template carries none.</summary>
    public MonsterBullet? SpawnBullet(Vector3 start, Vector3 direction, SceneObject template)
    {
        var copy = Instantiate(template, transform.position, Quaternion.Identity);
        if (shootSoundSource != null) shootSoundSource.Play();
        copy.transform.position = start;
        var bullet = copy.GetComponent<MonsterBullet>();
        if (bullet is not null)
        {
            bullet.direction = direction;
            bullet.bulletDamage = damagePerBullet;
            bullet.flyspeed = bulletFlySpeed;
            bullet.bulletLifeTime = bulletLifeTime;
            bullet.firedBy = "a turret";
        }
        Destroy(copy, BulletBackstopSeconds);
        return bullet;
    }
}
