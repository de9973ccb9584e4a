/*
 * Checks how projectiles fly, hit, bounce, age and disappear, for the hero's Bullet, the monsters'
 * MonsterBullet and the GreaterSmiteBullet. Each test builds a Fight, launches copies of a
 * template, adjusts fields on the copy, and then steps the simulation at 60 frames per second.
 * Outcomes are read from monster or hero health, from the hits a RecordingMonster logs, and from
 * whether the projectile still exists.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Combat;

public sealed class BulletTests
{
    /// <summary>
    /// Tests the condition before each step, so a condition that already holds costs no frame.
    /// After seconds * 60 steps (180 by default) it gives up without failing, so the caller's own
    /// assertions must catch a condition that never came true.
    /// </summary>
    static void StepUntil(Fight fight, Func<bool> done, float seconds = 3f)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) fight.Step();
    }

    /// <summary>
    /// The critical rows show the fraction being dropped: 7 × 2.5 = 17.5 deals 17 and 9 × 1.5 =
    /// 13.5 deals 13, where rounding would give 18 and 14. With a chance of 0 the multiplier has no
    /// effect and 7 stays 7.
    /// </summary>
    [Theory]
    [InlineData(1f, 2.5f, 7, 17, true)]
    [InlineData(1f, 1.5f, 9, 13, true)]
    [InlineData(0f, 2.5f, 7, 7, false)]
    public void Hit_DealsDamage_ACriticalOneTruncated(float critChance, float multiplier, int damage, int dealt, bool critical)
    {
        using var fight = new Fight();
        var monster = fight.AddMonster<RecordingMonster>(new Vector3(3.5f, 8f, 0f));
        var bullet = fight.Launch<Bullet>(fight.BulletTemplate(speed: 8f), new Vector3(3.5f, 6f, 0f), Vector3.UnitY);
        bullet.bulletDamage = damage;
        bullet.critChance = critChance;
        bullet.critMultiplier = multiplier;

        StepUntil(fight, () => monster.hits.Count > 0);

        var hit = Assert.Single(monster.hits);
        Assert.Equal((dealt, critical), (hit.amount, hit.isCrit));
        Assert.Equal(100 - dealt, monster.hp);
        // The variable still refers to the object, so this relies on the engine's own == operator,
        // which reports a destroyed component as null. Assert.Null would compare the bare
        // reference and fail.
        Assert.True(bullet == null, "a projectile that hits is removed");
    }

    [Fact]
    public void BouncingProjectile_ReflectsOffAHorizontalWall_AndFacesTheNewWay()
    {
        using var fight = new Fight();
        // The wall covers y from 9 to 10, so its underside is level and a reflection must flip Y
        // alone: (0.6, 0.8) becomes (0.6, -0.8).
        fight.AddWall(new Vector2(3.5f, 9.5f), new Vector2(7f, 1f));
        var bullet = fight.Launch<Bullet>(fight.BulletTemplate(speed: 6f, bounce: true), new Vector3(2f, 7f, 0f), new Vector3(0.6f, 0.8f, 0f));

        StepUntil(fight, () => bullet.direction.Y < 0f);

        Assert.True(Vector3.Distance(new Vector3(0.6f, -0.8f, 0f), bullet.direction) < 1e-4f, $"direction {bullet.direction}");
        Assert.True(Vector3.Distance(bullet.direction, bullet.transform.up) < 1e-4f, $"up {bullet.transform.up}");
        // Ten further steps show that the projectile really leaves the wall, instead of being
        // removed late or turned back into it.
        fight.Step(10);
        Assert.True(bullet != null, "a bounce does not remove the projectile");
        Assert.True(bullet.transform.position.Y < 9f);
    }

    [Fact]
    public void BouncingProjectiles_InARoomOfWallTiles_StayInTheRoom_SeamsAndCornersIncluded()
    {
        using var fight = new Fight();
        // A 4 × 4 room walled by half-unit tiles, as the arenas are: shots strike seams, where two tiles report the
        // contact in the same step, and corners.
        const float Tile = 0.5f, Min = 1f, Max = 5f;
        // The top and bottom rows run from 0.75 to 5.25 and include the corner tiles. The side
        // columns start one tile further in, at 1.25, so no corner is built twice.
        for (float x = Min - Tile / 2f; x <= Max + Tile / 2f; x += Tile)
        {
            fight.AddWall(new Vector2(x, Min - Tile / 2f), new Vector2(Tile));
            fight.AddWall(new Vector2(x, Max + Tile / 2f), new Vector2(Tile));
        }
        for (float y = Min + Tile / 2f; y < Max; y += Tile)
        {
            fight.AddWall(new Vector2(Min - Tile / 2f, y), new Vector2(Tile));
            fight.AddWall(new Vector2(Max + Tile / 2f, y), new Vector2(Tile));
        }
        var template = fight.BulletTemplate(speed: 6f, bounce: true);
        var bullets = new List<Bullet>();
        for (int i = 0; i < 48; i++)
        {
            // The shots are 7.5 degrees apart. The extra 0.05 radians, about 2.9 degrees, keeps
            // each of them off the exact axes and diagonals, so they meet walls, seams and corners
            // at varied angles.
            float angle = i * MathF.Tau / 48f + 0.05f;
            var bullet = fight.Launch<Bullet>(template, new Vector3(3f, 3f, 0f), new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f));
            // An ordinary projectile is gone after about 3 seconds, and 600 steps last 10, so the
            // lifetime is lifted to leave a wall failure as the reason for any loss.
            bullet.bulletLifeTime = float.MaxValue;
            bullets.Add(bullet);
        }

        fight.Step(600);

        int escaped = 0;
        foreach (var bullet in bullets)
        {
            Assert.True(bullet != null, "a bounce does not remove the projectile");
            var p = bullet.transform.position;
            // The range test is negated as a whole so that a position of NaN, for which each
            // comparison is false, also counts as escaped. The 0.15 margin allows a slight overlap
            // with the wall during contact.
            if (!(p.X > Min - 0.15f && p.X < Max + 0.15f && p.Y > Min - 0.15f && p.Y < Max + 0.15f)) escaped++;
        }
        Assert.Equal(0, escaped);
    }

    /// <summary>
    /// With destroyOnCollision off the projectile outlives its first hit, and hasHit then makes it
    /// harmless: the first monster drops from 100 to 90, the second keeps 100, and the wall from y
    /// 9 to 10 does not stop it.
    /// </summary>
    [Fact]
    public void ProjectileThatHasHit_PassesLaterMonstersAndWalls()
    {
        using var fight = new Fight();
        var first = fight.AddMonster(new Vector3(3.5f, 6f, 0f));
        var second = fight.AddMonster(new Vector3(3.5f, 8f, 0f));
        fight.AddWall(new Vector2(3.5f, 9.5f), new Vector2(7f, 1f));
        var bullet = fight.Launch<Bullet>(fight.BulletTemplate(speed: 8f, destroyOnCollision: false), new Vector3(3.5f, 4f, 0f), Vector3.UnitY);

        StepUntil(fight, () => bullet.transform.position.Y > 10.2f, 2f);

        Assert.True(bullet != null && bullet.hasHit);
        Assert.Equal((90, 100), (first.hp, second.hp));
    }

    /// <summary>
    /// Movement follows simulationSpeed alone, but ageing needs both speeds above zero: the second
    /// row has hostile speed 1 and still does not age. All rows end at the same moment, so the
    /// final removal cannot depend on age.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true, true)]
    [InlineData(0f, 1f, false, false)]
    [InlineData(1f, 0f, true, false)]
    public void Flight_MovesByTheHerosSpeed_AgesInHostileTime_AndTheBackstopEndsItIn3EngineSeconds(
        float simulationSpeed, float hostileSpeed, bool moves, bool ages)
    {
        using var fight = new Fight();
        fight.hero.simulationSpeed = simulationSpeed;
        fight.hero.hostileSimulationSpeed = hostileSpeed;
        var start = new Vector3(3.5f, 2f, 0f);
        var bullet = fight.Launch<Bullet>(fight.BulletTemplate(speed: 3f), start, Vector3.UnitY);

        fight.Step();

        Assert.Equal(moves ? 3f / 60f : 0f, bullet.transform.position.Y - start.Y, 4);
        Assert.Equal(ages ? 1f / 60f : 0f, bullet.age, 4);
        // With the single step above this makes about 2.92 seconds, just short of the limit of 3.
        // The next 0.2 seconds cross it.
        fight.StepSeconds(2.9f);
        Assert.True(bullet != null);
        fight.StepSeconds(0.2f);
        Assert.True(bullet == null);
    }

    [Theory]
    [InlineData(LevelState.TOWN)]
    [InlineData(LevelState.DEAD)]
    [InlineData(LevelState.LEVEL_UP)]
    public void LeavingCombat_RemovesEveryProjectileInTheNextFrame(LevelState state)
    {
        using var fight = new Fight();
        var template = fight.BulletTemplate();
        fight.Launch<Bullet>(template, new Vector3(1f, 3f, 0f), Vector3.UnitX);
        fight.Launch<MonsterBullet>(fight.MonsterBulletTemplate(), new Vector3(3.5f, 9f, 0f), -Vector3.UnitY);
        // Stepping once while still in combat proves that both kinds of projectile survive a
        // normal frame, so their removal below is due to the change of state.
        fight.Step();
        Assert.Equal(2, fight.Bullets().Count);

        fight.hero.state = state;
        fight.Step();

        Assert.Empty(fight.Bullets());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    public void MonsterProjectile_PassesWallsOnlyWhenSetTo_ElseIsRemovedAtTheFirst(bool passesWalls, bool bounce, bool survives)
    {
        using var fight = new Fight();
        fight.AddWall(new Vector2(3.5f, 6f), new Vector2(7f, 1f));
        var bullet = fight.Launch<MonsterBullet>(fight.MonsterBulletTemplate(speed: 6f), new Vector3(1f, 9f, 0f), -Vector3.UnitY);
        bullet.passesWalls = passesWalls;
        bullet.bounce = bounce;

        // In one second the projectile covers 6 units, from y 9 to 3, which takes it right through
        // the wall between 5.5 and 6.5. The check for y below 5 therefore means it came out on the
        // far side.
        fight.StepSeconds(1f);

        Assert.Equal(survives, bullet != null);
        if (survives) Assert.True(bullet!.transform.position.Y < 5f);
    }

    [Fact]
    public void MonsterProjectile_HittingTheHero_DealsItsDamageOnce_AndShakesWhenSetTo()
    {
        using var fight = new Fight();
        var hero = fight.hero;
        var from = hero.transform.position + new Vector3(0f, 2f, 0f);
        var bullet = fight.Launch<MonsterBullet>(fight.MonsterBulletTemplate(speed: 6f), from, -Vector3.UnitY);
        bullet.bulletDamage = 7;
        bullet.shakeScreenOnCollide = true;

        // Also stops if the projectile vanishes without a hit, so a miss ends early and fails on
        // the health check.
        StepUntil(fight, () => hero.Hp < 100 || bullet == null, 1f);
        // Read right after the impact, since the shake may be over once the next half second has
        // passed. That extra time serves to show that health stays at 93 and the damage of 7 is
        // not dealt again.
        bool shaking = hero.screenShakeActive;
        fight.StepSeconds(0.5f);

        Assert.Equal(93, hero.Hp);
        Assert.True(shaking);
        Assert.True(bullet == null);
    }

    [Fact]
    public void Smite_CatchesAMonsterAfterHalfASecondOfContact_AndPulsesItEvery0Point2Seconds()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster<RecordingMonster>(new Vector3(100f, 100f, 0f), hp: 10_000, radius: 0.5f);
        var template = fight.scene.CreateTemplate("Smite");
        template.tag = "Bullet";
        template.layer = Layers.Get(Hollowdeep.Content.CombatLayers.HeroShot);
        var smite = template.AddComponent<GreaterSmiteBullet>();
        // The projectile stands still on the monster, survives contact and lives for 10 seconds,
        // so contact is never broken while the catch delay and the pulses are timed.
        smite.flyspeed = 0f;
        smite.bulletDamage = 3;
        smite.destroyOnCollision = false;
        smite.bulletLifeTime = 10f;
        var collider = template.AddComponent<CircleCollider>();
        collider.isTrigger = true;
        collider.radius = 0.5f;
        var copy = fight.Launch<GreaterSmiteBullet>(template, monster.transform.position, Vector3.UnitY);

        fight.StepSeconds(0.45f);
        Assert.Empty(copy.caughtMonsters);
        fight.StepSeconds(0.1f);
        Assert.Same(monster, Assert.Single(copy.caughtMonsters));
        // Pulses may already have begun by now, so only the difference is judged: one second at a
        // pulse each 0.2 seconds gives 5, with one either way for frame timing.
        int before = monster.hits.Count;
        fight.StepSeconds(1f);

        // The first hit matches its own window, so a count of 1 means that no second hit landed
        // within 0.02 seconds of it.
        Assert.Equal(1, monster.hits.Count(h => h.time < 0.02f + monster.hits[0].time));
        Assert.InRange(monster.hits.Count - before, 4, 6);
        Assert.All(monster.hits, h => Assert.Equal((3, false), (h.amount, h.isCrit)));
    }
}
