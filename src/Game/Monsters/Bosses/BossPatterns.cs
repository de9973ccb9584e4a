namespace Hollowdeep;

/// <summary>
/// The projectile patterns the cycle bosses share. Rings and spirals leave from a circle of radius 1.5 around a
/// point 2 units above the boss (its body; its position is at its feet). Their angle values are used as radians
/// as they stand, so the ten ring directions are those of 0, 36, 72 .. 324 radians, not an even fan.
/// </summary>
static class BossPatterns
{
    const float MuzzleRadius = 1.5f;
    const float MuzzleHeight = 2f;
    const int RingCount = 10;
    const float RingStep = 36f;
    const float RingDelaySeconds = 0.7f;
    const int SpiralCount = 20;
    const float SpiralStep = 18f;
    const float SpiralStepSeconds = 0.15f;
    const float SpiralLeadSeconds = 0.35f;
    const float SpiralWindUpSeconds = 0.15f;
    const float SpiralTailSeconds = 0.1f;
    const int BurstCount = 5;
    const float BurstStepSeconds = 0.1f;
    const int WaveCount = 3;
    const float WaveSeconds = 1f;
    const float WaveOffset = 18f;
    const float TelegraphSpeed = 7f;

    /// <summary>The first attack of the fire and water bosses: after 0.7 s, a ring of ten.</summary>
    public static IEnumerator<Wait?> Ring(Monster boss)
    {
        yield return Wait.Seconds(RingDelaySeconds);
        FireRing(boss, 0f);
    }

    /// <summary>The vampire's first attack: after 0.7 s, three rings one second apart, the middle one turned.</summary>
    public static IEnumerator<Wait?> Waves(Monster boss)
    {
        yield return Wait.Seconds(RingDelaySeconds);
        for (int wave = 0; wave < WaveCount; wave++)
        {
            FireRing(boss, wave == 1 ? 0f : WaveOffset);
            yield return Wait.Seconds(WaveSeconds);
        }
    }

    /// <summary>The second attack of all three: a spiral of twenty, 0.15 s apart, then five aimed shots 0.1 s apart.</summary>
    public static IEnumerator<Wait?> SpiralAndBurst(Monster boss)
    {
        yield return Wait.Seconds(SpiralLeadSeconds);
        yield return Wait.Seconds(SpiralWindUpSeconds);
        for (int i = 0; i < SpiralCount; i++)
        {
            FireAt(boss, i * SpiralStep);
            yield return Wait.Seconds(i < SpiralCount - 1 ? SpiralStepSeconds : SpiralTailSeconds);
        }
        for (int i = 0; i < BurstCount; i++)
        {
            boss.SpawnBullet(boss.transform.position, AimAtHero(boss), null);
            yield return Wait.Seconds(BurstStepSeconds);
        }
    }

    /// <summary>
    /// The telegraphed shot: aimed at the hero where it stands now (not at the marker), at speed 7 and its own damage,
    /// from its own template or else the boss's plain one; nothing when there is neither.
    /// </summary>
    public static void TelegraphShot(Monster boss, SceneObject? template, int damage)
    {
        var bullet = boss.SpawnBullet(boss.transform.position, AimAtHero(boss), template);
        if (bullet is null) return;
        bullet.flyspeed = TelegraphSpeed;
        bullet.bulletDamage = damage;
        bullet.shakeScreenOnCollide = true;
    }

    static void FireRing(Monster boss, float offset)
    {
        for (int k = 0; k < RingCount; k++) FireAt(boss, k * RingStep + offset);
    }

    static void FireAt(Monster boss, float angle)
    {
        var centre = boss.transform.position;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        var start = new Vector3(centre.X + MuzzleRadius * cos, centre.Y + MuzzleRadius * sin + MuzzleHeight, 0f);
        boss.SpawnBullet(start, new Vector3(cos, sin, 0f), null);
    }

    /// <summary>Hero minus boss; with the hero standing on the boss, straight down rather than no direction at all.</summary>
    public static Vector3 AimAtHero(Monster boss)
    {
        var hero = MainCharacterController.instance;
        var aim = hero != null ? hero.transform.position - boss.transform.position : Vector3.Zero;
        if (aim.X * aim.X + aim.Y * aim.Y < 1e-6f) return -Vector3.UnitY;
        return aim;
    }
}
