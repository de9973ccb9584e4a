namespace Hollowdeep;

/// <summary>
/// A monster's or boss's projectile: flies in hostile time, optionally homes in on the hero, and hurts the
/// hero on contact. It never deals critical damage and never carries an effect.
/// </summary>
public class MonsterBullet : Bullet
{
    public const string ShotName = "a monster's shot";

    /// <summary>Who fired it, named for the run summary when it kills the hero.</summary>
    public string? firedBy;

    static readonly Color OutlineColor = new(1f, 1f, 1f, 0.9f);

    /// <summary>Monster shots keep their look, with a bright outline when the player asks for one.</summary>
    protected override void ApplyLook(GameSettings settings)
    {
        var look = GetComponentInChildren<SpriteRenderer>();
        if (look is not null) look.outlineColor = settings.enemyShotOutline ? OutlineColor : Color.clear;
    }

    public bool shakeScreenOnCollide;
    public bool isHomingMissile;

    public override void UpdatePosition()
    {
        var hero = MainCharacterController.instance;
        float dt = Time.deltaTime;
        if (isHomingMissile && hero != null)
        {
            // A linear blend toward the hero; a fraction of 1 or more lands on it.
            float fraction = MathF.Min(1f, flyspeed * dt);
            transform.position = Vector3.Lerp(transform.position, hero.transform.position, fraction);
        }
        var position = transform.position;
        transform.position = Mathf.MoveTowards(position, position + direction, flyspeed * HeroClock.HostileTime);
    }

    public override bool Collide(Collider other)
    {
        var tag = other.sceneObject.tag;
        if (tag is "Monster" or "Trap" or "Hole" or "Pickup" or "Bullet") return false;
        if (tag == "Wall")
        {
            if (bounce)
            {
                Reflect(other);
                return false;
            }
            if (passesWalls) return false;
            SpawnExplosion(transform.position);
            return true;
        }

        SpawnExplosion(transform.position);
        var hero = other.GetComponent<MainCharacterController>();
        if (hero == null) return true;
        if (shakeScreenOnCollide) hero.ShakeCamera();
        hero.lastHurtBy = firedBy is null ? ShotName : hero.ShotOf(firedBy);
        hero.ApplyDamage(bulletDamage, false);
        return true;
    }
}
