/*
 * Fires boss attacks in a BossArena and compares the projectiles that appear with expected times,
 * counts, directions and speeds. A test places a boss, starts an attack by hand, then calls
 * arena.Record, which runs the fight for the given seconds and returns the bullets with their
 * spawn times. The timeline theory folds those records with Grouped and sets them against tables
 * built by Ring, Waves and SpiralAndBurst.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters.Bosses;

/// <summary>The bosses' attacks as recorded spawn times: when each projectile appears, and how many at once.</summary>
public sealed class BossAttackTests
{
    /// <summary>
    /// How late a shot may be, in seconds. Only 0.001 s is allowed the other way, so a shot that
    /// comes early fails almost at once.
    /// </summary>
    const float Tolerance = 0.03f;

    static (float time, int count)[] Ring(float at) => [(at, 10)];

    static (float time, int count)[] Waves() => [(0.7f, 10), (1.7f, 10), (2.7f, 10)];

    /// <summary>The spiral from 0.5 s, one every 0.15 s up to 3.35 s, then the aimed five at 3.45 .. 3.85 s.</summary>
    static (float time, int count)[] SpiralAndBurst()
    {
        var expected = new List<(float, int)>();
        // The last spiral shot is i = 19, at 0.5 + 0.15 * 19 = 3.35 s. The aimed burst starts 0.1
        // s later, so no two shots share a time and the table has 25 entries of one.
        for (int i = 0; i < 20; i++) expected.Add((0.5f + 0.15f * i, 1));
        for (int i = 0; i < 5; i++) expected.Add((3.45f + 0.1f * i, 1));
        return [.. expected];
    }

    public static TheoryData<string, int, (float time, int count)[]> Timelines => new()
    {
        { nameof(FireGuyBoss), 1, Ring(0.7f) },
        { nameof(FireGuyBoss), 2, SpiralAndBurst() },
        { nameof(WaterWitchBoss), 1, Ring(0.7f) },
        { nameof(WaterWitchBoss), 2, SpiralAndBurst() },
        { nameof(VampireGuy), 1, Waves() },
        { nameof(VampireGuy), 2, SpiralAndBurst() },
    };

    /// <summary>
    /// A kind other than the two named ones becomes a VampireGuy, so a new boss in Timelines needs
    /// its own arm here or its rows would test the vampire.
    /// </summary>
    static BossMonsterBase Place(BossArena arena, string kind, Vector3 at) => kind switch
    {
        nameof(FireGuyBoss) => arena.Place<FireGuyBoss>(at),
        nameof(WaterWitchBoss) => arena.Place<WaterWitchBoss>(at),
        _ => arena.Place<VampireGuy>(at),
    };

    static List<(float time, int count)> Grouped(List<(float time, MonsterBullet bullet)> spawns)
    {
        var groups = new List<(float time, int count)>();
        foreach (var (time, _) in spawns)
        {
            // Shots within 0.0001 s of the last group join it, so ten bullets of one step become
            // the single entry (0.7, 10). Only the last group is compared, which relies on the
            // records being in time order.
            if (groups.Count > 0 && MathF.Abs(groups[^1].time - time) < 1e-4f) groups[^1] = (groups[^1].time, groups[^1].count + 1);
            else groups.Add((time, 1));
        }
        return groups;
    }

    [Theory]
    [MemberData(nameof(Timelines))]
    public void Attack_FiresOnItsTimeline(string kind, int attack, (float time, int count)[] expected)
    {
        using var arena = new BossArena();
        var boss = Place(arena, kind, new Vector3(3.5f, 5f, 0f));

        if (attack == 1) boss.Attack1();
        else boss.Attack2();
        var actual = Grouped(arena.Record(4.5f));

        // Comparing the counts as sequences also proves that both lists have the same length, so
        // the index into actual below stays in range.
        Assert.Equal(expected.Select(e => e.count), actual.Select(a => a.count));
        for (int i = 0; i < expected.Length; i++) Assert.InRange(actual[i].time, expected[i].time - 0.001f, expected[i].time + Tolerance);
    }

    [Fact]
    public void Ring_LeavesFromTheBody_AlongTheAnglesTakenAsRadians()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(new Vector3(3.5f, 5f, 0f));

        boss.Attack1();
        var ring = arena.Record(0.75f).Select(s => s.bullet).ToList();

        Assert.Equal(10, ring.Count);
        for (int k = 0; k < 10; k++)
        {
            // The value goes to Cos and Sin as radians, so the shots are not spaced a tenth of a
            // circle apart. For k = 1 the direction is about (-0.128, -0.992), where 36 degrees
            // would give (0.809, 0.588).
            float angle = 36f * k;
            Assert.Equal(MathF.Cos(angle), ring[k].direction.X, 4);
            Assert.Equal(MathF.Sin(angle), ring[k].direction.Y, 4);
        }
    }

    [Fact]
    public void AimedShot_WithTheHeroOnTheBoss_StillHasADirection()
    {
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(new Vector3(3.5f, 5f, 0f));
        // Boss and hero share one position, so the vector to aim along is zero and cannot be
        // normalised into a direction.
        arena.hero.transform.position = boss.transform.position;
        arena.hero.physics!.enabled = false;

        boss.Attack2();
        // Skipping 20 drops the spiral, which comes first, and leaves the aimed five; their last
        // shot is due at 3.85 s, inside the 4 s recorded.
        var burst = arena.Record(4f).Skip(20).Select(s => s.bullet).ToList();

        Assert.Equal(5, burst.Count);
        Assert.All(burst, b => Assert.True(new Vector2(b.direction.X, b.direction.Y).Length() > 0.5f));
    }

    [Theory]
    [InlineData(0f, 0, 10)]
    [InlineData(1f, 1, 0)]
    public void TelegraphChance_DecidesEveryAttack(float chance, int markersPerAttack, int ringShotsPerAttack)
    {
        const int attacks = 12;
        using var arena = new BossArena();
        var boss = arena.Place<FireGuyBoss>(new Vector3(3.5f, 5f, 0f));
        // A chance of 0 or 1 leaves the random choice one outcome, so twelve attacks can be
        // counted exactly: 120 ring shots and no marker, or 12 markers and 12 telegraph shots.
        boss.telegraphAttackChance = chance;

        for (int i = 0; i < attacks; i++) boss.DOAttack();
        arena.fight.Step();
        int markers = arena.scene.Roots.Count(r => r.IsAlive && r.name == "TelegraphMarker");
        var shots = arena.Record(1f);

        Assert.Equal(attacks * markersPerAttack, markers);
        // The speed of 7 is the only thing that tells the two kinds of shot apart here, so ring
        // projectiles given that speed would be counted on the wrong side.
        Assert.Equal(attacks * ringShotsPerAttack, shots.Count(s => s.bullet.flyspeed != 7f));
        Assert.Equal(attacks * markersPerAttack, shots.Count(s => s.bullet.flyspeed == 7f));
    }

    [Fact]
    public void TelegraphShot_FliesAtSeven_WithItsOwnDamage_AndShakesOnImpact()
    {
        using var arena = new BossArena();
        var boss = arena.Place<WaterWitchBoss>(new Vector3(3.5f, 5f, 0f));
        boss.telegraphAttackChance = 1f;
        boss.projectileDamage = 3;

        boss.DOAttack();
        var shot = Assert.Single(arena.Record(1f)).bullet;

        Assert.Equal(7f, shot.flyspeed);
        Assert.Equal(boss.telegraphDamage, shot.bulletDamage);
        Assert.True(shot.shakeScreenOnCollide);
    }

    [Fact]
    public void BossWithoutProjectiles_AttacksWithoutFiringOrThrowing()
    {
        using var arena = new BossArena();
        var boss = arena.Place<VampireGuy>(new Vector3(3.5f, 5f, 0f));
        boss.projectilePrefab = null;
        boss.telegraphProjectile = null;

        boss.Attack1();
        boss.Attack2();
        boss.ExecuteTelegraphAttack(1);

        // The attacks go on in later steps, after the three calls have returned. Recording 4 s
        // carries them past their last shot, and exceptionCount then covers what was thrown inside
        // the scene.
        Assert.Empty(arena.Record(4f));
        Assert.Equal(0, arena.scene.exceptionCount);
    }
}
