namespace Hollowdeep;

/// <summary>
/// The splitting boss, outside the boss cycle: it bounces round the arena by physics alone, hurts the hero at every
/// touch and bounces off it, and when killed splits into two copies of the next generation, 0.7 times its size with
/// half its hit points, until generation <see cref="MAX_ITERATIONS"/>: seven bodies in all. The copies join the live
/// list before the dying body leaves it, so the fight is won exactly once, with the last body.
/// </summary>
public class SplitterGuyBoss : BossMonsterBase
{
    const float CopyScale = 0.7f;
    const float ShrinkSeconds = 0.2f;

    Body? rb;
    public int iteration;
    public int MAX_ITERATIONS = 2;

    public Vector2 currentVelocity => rb is null ? Vector2.Zero : rb.velocity;

    public override void Initialize()
    {
        base.Initialize();
        phase = BossPhase.NO_PHASES;
        autoTriggerBossDeath = false;
        rb = GetComponent<Body>();
        if (rb is null) return;
        var heading = new Vector2(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        // The one draw in a great many that gives no heading at all starts it straight up.
        rb.velocity = (heading.LengthSquared() > 1e-8f ? Vector2.Normalize(heading) : Vector2.UnitY) * flyspeed;
    }

    /// <summary>No introduction, glide, attack, shooting or touch countdown: the body moves by physics alone.</summary>
    public override void Tick()
    {
    }

    /// <summary>Every touch of the hero hurts it, without a cooldown and even while dying, and turns the boss away.</summary>
    public override void Collision(Collider other)
    {
        base.Collision(other);
        if (!other.CompareTag("Player")) return;
        MainCharacterController.instance?.ApplyDamage(damage, false);
        Bounce(other);
    }

    /// <summary>
    /// Reflects the velocity on the surface ahead: a ray along the velocity that skips the boss's own colliders. With no
    /// usable surface the boss heads straight away from the hero, or back the way it came; the speed stays finite.
    /// </summary>
    void Bounce(Collider hero)
    {
        if (rb is null) return;
        var position = new Vector2(transform.position.X, transform.position.Y);
        var v = rb.velocity;
        var away = position - new Vector2(hero.transform.position.X, hero.transform.position.Y);
        if (v.LengthSquared() < 1e-8f)
        {
            rb.velocity = (away.LengthSquared() > 1e-8f ? Vector2.Normalize(away) : Vector2.UnitY) * flyspeed;
            return;
        }
        v = Vector2.Normalize(v);
        var normal = SurfaceAhead(position, v);
        Vector2 turned;
        if (normal is { } n) turned = v - 2f * Vector2.Dot(v, n) * n;
        else if (away.LengthSquared() > 1e-8f) turned = Vector2.Normalize(away);
        else turned = -v;
        rb.velocity = turned * flyspeed;
    }

    Vector2? SurfaceAhead(Vector2 position, Vector2 heading)
    {
        foreach (var hit in Physics2D.RaycastAll(position, heading))
        {
            if (hit.collider is null || hit.collider.transform.IsChildOf(transform)) continue;
            var n = hit.normal;
            if (!float.IsFinite(n.X) || !float.IsFinite(n.Y) || n.LengthSquared() < 1e-8f) continue;
            return Vector2.Normalize(n);
        }
        return null;
    }

    /// <summary>No gold, experience or death effect: the copies take its place in the live list, then it leaves it and shrinks away.</summary>
    public override void DODeath()
    {
        state = BossState.DIE;
        isDead = true;
        Split();
        MainCharacterController.instance?.MonsterKilled(this);
        Tweens.Scale(transform, Vector3.Zero, ShrinkSeconds);
        Destroy(sceneObject, ShrinkSeconds);
    }

    /// <summary>Two copies of the next generation, until the last; the spawner ends the fight when the last body leaves its list.</summary>
    public void Split()
    {
        if (iteration >= MAX_ITERATIONS) return;
        var spawner = ImmobileSpawnController.instance;
        for (int i = 0; i < 2; i++)
        {
            var copy = Instantiate(sceneObject, transform.position, Quaternion.Identity);
            copy.transform.localScale = transform.localScale * CopyScale;
            var half = copy.GetComponent<SplitterGuyBoss>()!;
            half.hp = half.maxHp = maxHp / 2;
            half.isDead = false;
            half.state = BossState.INTRODUCTION;
            half.iteration = iteration + 1;
            // A body shocked as it died hands on its own speed, not the shock's crawl.
            half.flyspeed = rememberedSpeed;
            if (half.healthBar != null) half.healthBar.ClearAllText();
            if (spawner != null) spawner.AddMonsterToSpawnList(half);
        }
    }

    /// <summary>Hit points still to take from this body and the generations it will split into.</summary>
    public override int RemainingHitPoints() => Math.Max(0, hp) + (iteration < MAX_ITERATIONS ? 2 * FullHitPoints(iteration + 1, maxHp / 2) : 0);

    public override int FightHitPoints() => FullHitPoints(iteration, maxHp);

    int FullHitPoints(int generation, int hitPoints) =>
        hitPoints + (generation < MAX_ITERATIONS ? 2 * FullHitPoints(generation + 1, hitPoints / 2) : 0);
}
