namespace Hollowdeep;

/// <summary>
/// One of the hero's weapons: turns one aimed shot into projectiles. Each projectile draws its own weapon effect
/// just before it is created, so one shot can mix plain and effect-carrying projectiles. The base fires one
/// projectile along the aim.
/// </summary>
public class Weapon : Behaviour
{
    /// <summary>What every caller passes as the lifetime; a projectile's lifetime comes from its template.</summary>
    protected const float UnusedLifeTime = 1f;

    const float CustomSpriteScale = 0.5f;

    public int minLevel = 1;
    public List<WeaponEffect> weaponEffects = new();
    public string patternKey = "";
    public Sprite? customSprite;

    public virtual void FireDirection(Vector3 startPosition, int damage, Vector3 direction) =>
        SpawnBullet(startPosition, direction, damage, ProcWeaponEffect(), UnusedLifeTime);

    /// <summary>An un-aimed shot; the base does nothing.</summary>
    public virtual void Fire(Vector3 startPosition, int damage)
    {
    }

    /// <summary>The first effect, in list order, whose chance a fresh draw falls under; none when the walk ends.</summary>
    public virtual WeaponEffect? ProcWeaponEffect()
    {
        for (int i = 0; i < weaponEffects.Count; i++)
        {
            var effect = weaponEffects[i];
            if (Rng.value < effect.procChance) return effect;
        }
        return null;
    }

    /// <summary>One projectile from the hero's template (or the effect's), one unit above the start, depth = start y.</summary>
    public virtual void SpawnBullet(Vector3 startPosition, Vector3 direction, int damage, WeaponEffect? effect, float bulletLifeTime)
    {
        var hero = MainCharacterController.instance;
        var template = effect != null ? effect.customBullet : hero?.bulletPrefab;
        if (template == null) return;

        var copy = Instantiate(template, new Vector3(startPosition.X, startPosition.Y + 1f, startPosition.Y), Quaternion.Identity);
        var bullet = copy.GetComponent<Bullet>();
        if (bullet is not null)
        {
            bullet.bulletDamage = damage;
            bullet.direction = direction;
        }
        copy.transform.rotation = Directions.Facing(direction);
        if (effect != null) effect.owningWeapon = this;
        if (bullet is not null) bullet.weaponEffect = effect;
        if (effect != null)
        {
            effect.baseDamage = damage;
        }
        else if (customSprite is not null)
        {
            copy.transform.localScale = new Vector3(CustomSpriteScale);
            var animator = copy.GetComponent<FrameAnimator>();
            if (animator is not null) animator.enabled = false;
            var spin = copy.GetComponent<RotateSprite>();
            if (spin is not null) spin.enabled = true;
        }
        if (bullet is not null && hero != null)
        {
            bullet.critChance = hero.CritChance;
            bullet.critMultiplier = hero.CritMultiplier;
        }
    }

    /// <summary>Fires one projectile per angle (degrees from the aim), each with its own effect draw.</summary>
    protected void FireFan(Vector3 startPosition, int damage, Vector3 direction, ReadOnlySpan<float> angles)
    {
        foreach (float angle in angles)
            SpawnBullet(startPosition, Directions.Rotate(direction, angle), damage, ProcWeaponEffect(), UnusedLifeTime);
    }
}
