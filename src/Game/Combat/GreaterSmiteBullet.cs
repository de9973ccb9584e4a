namespace Hollowdeep;

/// <summary>
/// The smite skill's projectile: circles clockwise once every 2π seconds, catches the monsters it touches when
/// its shared timer runs out, and pulses every caught monster every 0.2 s for the rest of its life.
/// </summary>
public class GreaterSmiteBullet : Bullet
{
    const float PulseSeconds = 0.2f;
    const float CatchSeconds = 0.5f;

    float timeLeftUntilDealDamageWhileStaying = PulseSeconds;
    float explosionTimer = CatchSeconds;
    readonly Dictionary<Monster, bool> collidingMonsters = new(ReferenceEqualityComparer.Instance);

    /// <summary>The monsters caught so far.</summary>
    public IReadOnlyCollection<Monster> caughtMonsters => collidingMonsters.Keys;

    public override void UpdatePosition()
    {
        float t = Time.time;
        direction = new Vector3(MathF.Sin(t), MathF.Cos(t), 0f);
        base.UpdatePosition();
    }

    public override void Tick()
    {
        base.Tick();
        timeLeftUntilDealDamageWhileStaying -= HeroClock.FrameTime;
        if (timeLeftUntilDealDamageWhileStaying >= 0f) return;
        timeLeftUntilDealDamageWhileStaying = PulseSeconds;
        foreach (var monster in collidingMonsters.Keys)
            if (monster != null && monster.sceneObject.activeInHierarchy) monster.ApplyDamage(bulletDamage, false);
    }

    public override bool CollisionStay(Collider other)
    {
        var tag = other.sceneObject.tag;
        if (tag is "Player" or "Pickup" or "Bullet" || tag != "Monster") return false;
        // The timer is shared: every touching monster counts it down once per physics step.
        explosionTimer -= Time.fixedDeltaTime;
        if (explosionTimer >= 0f) return true;
        explosionTimer = CatchSeconds;
        var position = transform.position;
        SpawnExplosion(new Vector3(other.ClosestPoint(new Vector2(position.X, position.Y)), 0f), CatchSeconds);
        var monster = other.GetComponent<Monster>();
        if (monster != null) collidingMonsters[monster] = true;
        return true;
    }
}
