/*
 * Checks what each weapon effect does to a monster once a projectile carrying it strikes: Infest,
 * Shock, Freeze, Poison, Burn and Pierce. Most tests skip the projectile and call TargetHit
 * directly, then step the Fight and read health, speed or the recorded hits with their times. Burn
 * and Freeze act through an attachment on the monster, which Attach has to link before the effect
 * is used. Pierce instead works on the projectiles that carry it.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Combat;

public sealed class WeaponEffectTests
{
    /// <summary>Far from the arena, so the only colliders in a shock's reach are the test's own.</summary>
    static readonly Vector3 Away = new(100f, 100f, 0f);

    /// <summary>
    /// Makes the attachment a child of the monster and links the two in both directions, as the
    /// effect reaches it from the monster and the attachment needs its target. The object is
    /// switched off before the component is added, so the attachment stays idle until a burn or
    /// freeze turns it on.
    /// </summary>
    static T Attach<T>(Fight fight, Monster monster) where T : Behaviour, new()
    {
        var obj = fight.scene.CreateObject(typeof(T).Name, monster.transform);
        obj.SetActive(false);
        var attachment = obj.AddComponent<T>();
        switch (attachment)
        {
            case BurnAttachment burn:
                burn.target = monster;
                monster.burnEffect = burn;
                break;
            case FreezeAttachment freeze:
                freeze.target = monster;
                monster.freezeEffect = freeze;
                break;
        }
        return attachment;
    }

    [Fact]
    public void Infest_Deals25_ThenBurstsFourteenProjectilesOfFiveFromOneUnitAboveTheMonster()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(Away);
        var effect = fight.AddEffect<InfestExplodeEffect>();
        effect.effectPrefab = fight.scene.CreateTemplate("Visual");
        // Set by hand because no weapon fires here; normally firing a weapon fills in this field.
        effect.owningWeapon = fight.scene.CreateObject("Weapon").AddComponent<Weapon>();

        effect.TargetHit(monster);

        Assert.Equal(75, monster.hp);
        var burst = fight.Bullets();
        Assert.Equal(14, burst.Count);
        Assert.All(burst, b => Assert.Equal((5, effect), (b.bulletDamage, b.weaponEffect)));
        // The start's Y serves as depth, so with Away at (100, 100, 0) the projectiles appear at
        // (100, 101, 100).
        Assert.All(burst, b => Assert.Equal(new Vector3(Away.X, Away.Y + 1f, Away.Y), b.transform.position));
        Assert.DoesNotContain(burst, b => Vector3.Distance(b.direction, Vector3.UnitY) < 1e-3f);
        // The effect's own baseDamage now holds the 5 of its burst, because firing through a
        // weapon writes the projectile's damage into the effect.
        Assert.Equal(5, effect.baseDamage);
    }

    /// <summary>
    /// A damage of 20 is shared by all colliders in reach, monsters or not: 20 / 8 = 2.5 arrives as
    /// 2, and 20 / 30, about 0.67, still arrives as 1. The struck monster itself loses nothing. In
    /// the last row there is no other monster to hurt, so the log message is what shows that the
    /// shock ran.
    /// </summary>
    [Theory]
    [InlineData(8, 3, 2)]
    [InlineData(30, 3, 1)]
    [InlineData(4, 0, 0)]
    public void Shock_SplitsTheProjectilesDamageByEveryColliderInRange(int colliders, int otherMonsters, int eachTakes)
    {
        using var fight = new Fight();
        var struck = fight.AddMonster(Away);
        var others = new List<Monster>();
        for (int i = 0; i < otherMonsters; i++) others.Add(fight.AddMonster(Away + new Vector3(1f + i, 0f, 0f)));
        // Plain posts fill up the total after the struck monster and the others are taken off: 8 -
        // 1 - 3 = 4 posts in the first row, 26 in the second and 3 in the last.
        for (int i = 0; i < colliders - 1 - otherMonsters; i++)
        {
            var post = fight.scene.CreateObject("Post");
            post.transform.position = Away + new Vector3(0f, 2f + i * 0.1f, 0f);
            post.AddComponent<CircleCollider>().radius = 0.2f;
        }
        // The objects were placed through their transforms and no step has run, so physics must be
        // told of the new positions before the shock looks for colliders.
        Physics2D.SyncTransforms();
        var effect = fight.AddEffect<ShockEffect>();
        effect.baseDamage = 20;
        // Has to be on before the hit, or the message would not be recorded.
        fight.scene.log.capture = true;

        effect.TargetHit(struck);

        Assert.Equal(100, struck.hp);
        Assert.All(others, m => Assert.Equal(100 - eachTakes, m.hp));
        Assert.Contains(fight.scene.log.entries, e => e.message == "SHOCK HAPPENED");
    }

    [Fact]
    public void Freeze_FirstLasts3Seconds_LaterOnes2_SlowingTo1From0Point25()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster(Away);
        monster.flyspeed = 6f;
        Attach<FreezeAttachment>(fight, monster);
        var follower = monster.sceneObject.AddComponent<WaypointPathFollowerController>();
        var effect = fight.AddEffect<FreezeEffect>();

        // Applies one freeze and samples the speed at the first frame on or after each offset. The
        // clock only moves forward, so the offsets must be in ascending order.
        float[] FreezeAndSample(float[] at)
        {
            effect.TargetHit(monster);
            var speeds = new float[at.Length];
            float start = fight.scene.clock.time;
            for (int i = 0; i < at.Length; i++)
            {
                while (fight.scene.clock.time - start < at[i]) fight.Step();
                speeds[i] = monster.flyspeed;
            }
            return speeds;
        }

        Assert.Equal([6f, 1f, 1f, 6f], FreezeAndSample([0.2f, 0.3f, 2.9f, 3.1f]));
        // The path follower moves at a fifth of the monster's speed, and by now that is back at 6,
        // giving 1.2.
        Assert.Equal(6f / 5f, follower.speed, 4);
        // The slow's countdown is not reset at a switch-off, so a later freeze may take hold sooner.
        Assert.Equal([1f, 6f], FreezeAndSample([1.9f, 2.1f]));
    }

    [Fact]
    public void Poison_TwoHitsHalfASecondApart_Stack_25AtEveryHalfSecondFrom0To2Point5()
    {
        using var fight = new Fight();
        // The six hits take 150 in all, more than the usual 100 health, so the monster is given
        // 1000 to live through them.
        var monster = fight.AddMonster<RecordingMonster>(Away, hp: 1000);
        var effect = fight.AddEffect<PoisonEffect>();
        float start = fight.scene.clock.time;

        effect.TargetHit(monster);
        fight.StepSeconds(0.5f);
        effect.TargetHit(monster);
        fight.StepSeconds(3f);

        Assert.All(monster.hits, h => Assert.Equal((25, true), (h.amount, h.isCrit)));
        var times = monster.hits.Select(h => h.time - start).ToList();
        Assert.Equal(6, times.Count);
        // Each hit gets its own window, half a second after the one before. The upper margin of
        // two frames allows for ticks that fall due between frames.
        for (int i = 0; i < times.Count; i++) Assert.InRange(times[i], 0.5f * i - 0.001f, 0.5f * i + GameFixture.Frame * 2f);
    }

    [Fact]
    public void Burn_HitTwiceWithin2Seconds_BurnsOnceForAbout20()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster<RecordingMonster>(Away);
        Attach<BurnAttachment>(fight, monster);
        var effect = fight.AddEffect<BurnEffect>();
        float start = fight.scene.clock.time;

        effect.TargetHit(monster);
        fight.StepSeconds(1f);
        // This hit lands halfway through the first burn. Were it to restart or stack the burn,
        // ticks would go on past the 2.1 second bound below and their number would exceed 21.
        effect.TargetHit(monster);
        fight.StepSeconds(3f);

        // A tick every 0.1 s (6 or 7 frames at 60 per second) for 2 s.
        Assert.InRange(monster.hits.Count, 16, 21);
        Assert.All(monster.hits, h => Assert.Equal(1, h.amount));
        Assert.True(monster.hits[^1].time - start < 2.1f);
        Assert.False(monster.burnEffect!.sceneObject.activeSelf);
    }

    [Fact]
    public void BurnAndFreezeTimers_StandStillWhileTheSimulationIsStopped()
    {
        using var fight = new Fight();
        var monster = fight.AddMonster<RecordingMonster>(Away);
        Attach<BurnAttachment>(fight, monster);
        fight.hero.simulationSpeed = 0f;

        monster.Burn();
        // Three seconds outlast the 2 second burn, so an attachment that is still active without
        // having dealt a hit shows that its timers stood still rather than ran out.
        fight.StepSeconds(3f);

        Assert.Empty(monster.hits);
        Assert.True(monster.burnEffect!.sceneObject.activeSelf);
    }

    [Fact]
    public void Pierce_PreparesOneProjectileAtATime()
    {
        using var fight = new Fight();
        var effect = fight.AddEffect<PierceEffect>();
        var template = fight.BulletTemplate();
        var first = fight.Launch<Bullet>(template, new Vector3(3.5f, 2f, 0f), Vector3.UnitY);
        var second = fight.Launch<Bullet>(template, new Vector3(3.5f, 2f, 0f), Vector3.UnitY);
        first.weaponEffect = effect;
        second.weaponEffect = effect;

        // Both projectiles carry the effect when the step runs, yet just the first is made to
        // pierce: it is no longer destroyed on collision and passes walls, while the second keeps
        // its normal settings.
        fight.Step();
        Assert.Equal((false, true), (first.destroyOnCollision, first.passesWalls));
        Assert.Equal((true, false), (second.destroyOnCollision, second.passesWalls));

        // Removed at once rather than at the end of the frame, so the effect is free to prepare
        // another projectile in the coming step.
        fight.scene.DestroyImmediate(first.sceneObject);
        var third = fight.Launch<Bullet>(template, new Vector3(3.5f, 2f, 0f), Vector3.UnitY);
        third.weaponEffect = effect;
        fight.Step();
        // Either of the two may be chosen next, so the check asks that exactly one of them has
        // been prepared.
        Assert.True(second.destroyOnCollision != third.destroyOnCollision);
    }
}
