/*
 * Checks the boss that breaks into two smaller ones when killed, and its bounce off the hero. The
 * splitting tests kill whatever Live returns and step until nothing is left, counting bodies and
 * watching that victory comes only at the end. The contact tests skip the physics callbacks: they
 * set positions and velocity themselves and call Collision directly, so each case starts from
 * exact values.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Monsters.Bosses;

/// <summary>The splitting boss: seven bodies over three generations, one victory at the last, and bounces that stay finite.</summary>
public sealed class SplitterTests
{
    static readonly Vector3 Middle = new(3.5f, 7f, 0f);

    static int BeatFloors() => AnalyticsProxy.sentEvents.Count(e => e == nameof(AnalyticsProxy.EventTypes.BEAT_FLOOR));

    /// <summary>
    /// A killed body can still be in activeMonsters, so isDead is checked as well. The loops below
    /// end when this list is empty.
    /// </summary>
    static List<SplitterGuyBoss> Live(BossArena arena) =>
        arena.spawner.activeMonsters.OfType<SplitterGuyBoss>().Where(b => b != null && !b.isDead).ToList();

    /// <summary>
    /// Health is halved in whole numbers, rounded down: 101 gives 50 and then 25, and 7 gives 3 and
    /// then 1, so even the smallest body here has health left to lose.
    /// </summary>
    [Theory]
    [InlineData(101, 50, 25)]
    [InlineData(220, 110, 55)]
    [InlineData(7, 3, 1)]
    public void Killing_SplitsTwiceIntoHalves_SevenBodiesInAll(int hp, int secondHp, int thirdHp)
    {
        using var arena = new BossArena();
        var first = arena.Place<SplitterGuyBoss>(Middle);
        first.hp = first.maxHp = hp;
        var seen = new List<SplitterGuyBoss> { first };
        var scales = new Dictionary<SplitterGuyBoss, float> { [first] = first.transform.localScale.X };

        while (Live(arena).Count > 0)
        {
            // Live builds a new list at each call, so halves added to the spawner during these
            // kills do not disturb the loop; they wait for the next pass.
            foreach (var body in Live(arena)) body.ApplyDamage(body.hp, false);
            arena.fight.Step();
            foreach (var body in Live(arena))
                if (!seen.Contains(body))
                {
                    seen.Add(body);
                    // The scale is noted when a body is first seen, because the next pass kills
                    // it.
                    scales[body] = body.transform.localScale.X;
                }
        }

        Assert.Equal(7, seen.Count);
        Assert.Equal([1, 2, 4], seen.GroupBy(b => b.iteration).OrderBy(g => g.Key).Select(g => g.Count()));
        Assert.All(seen.Where(b => b.iteration == 1), b => Assert.Equal(secondHp, b.maxHp));
        Assert.All(seen.Where(b => b.iteration == 2), b => Assert.Equal(thirdHp, b.maxHp));
        // Two splits bring the scale to 0.49 of the first body's, which is 0.7 * 0.7.
        Assert.All(seen.Where(b => b.iteration == 2), b => Assert.Equal(scales[first] * 0.49f, scales[b], 3));
    }

    [Fact]
    public void SplittingFight_IsWonOnce_AfterTheLastBody()
    {
        using var arena = new BossArena();
        var hero = arena.hero;
        hero.BossFight = true;
        arena.Place<SplitterGuyBoss>(Middle);
        int before = BeatFloors();
        int killed = 0;

        while (Live(arena) is { Count: > 0 } live)
        {
            Assert.Equal(before, BeatFloors());
            Assert.False(hero.nextLevelStairs!.activeSelf);
            // Only one body dies per pass, so generations overlap and there are many moments at
            // which victory could come too soon. The total is 1 + 2 + 4 = 7 kills.
            live[0].ApplyDamage(live[0].hp, false);
            killed++;
            arena.fight.Step();
        }
        arena.fight.StepSeconds(1f);

        Assert.Equal(7, killed);
        Assert.Equal(before + 1, BeatFloors());
        Assert.True(hero.nextLevelStairs!.activeSelf || (hero.whiteBagItems != null && hero.whiteBagItems.activeSelf));
    }

    /// <summary>
    /// Three rows hold a zero offset, a zero velocity or both. Normalising such a vector would
    /// divide by zero and leave NaN in the velocity.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2> Contacts => new()
    {
        // name, hero offset from the boss, boss velocity
        { "hero ahead", new Vector2(0f, 1f), new Vector2(0f, 2.4f) },
        { "hero behind", new Vector2(0f, -1f), new Vector2(0f, 2.4f) },
        { "hero on the boss", Vector2.Zero, new Vector2(1.7f, 1.7f) },
        { "boss at rest", new Vector2(0.8f, 0f), Vector2.Zero },
        { "boss at rest on the hero", Vector2.Zero, Vector2.Zero },
    };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void BounceOffTheHero_KeepsAFiniteVelocityAtFullSpeed(string name, Vector2 heroOffset, Vector2 velocity)
    {
        using var arena = new BossArena();
        var boss = arena.Place<SplitterGuyBoss>(Middle);
        var hero = arena.hero;
        hero.transform.position = boss.transform.position + new Vector3(heroOffset, 0f);
        // The hero was moved through its transform, so the physics side must take over the new
        // position before the contact is handled.
        Physics2D.SyncTransforms();
        boss.GetComponent<Body>()!.velocity = velocity;

        boss.Collision(hero.GetComponent<Collider>()!);

        // The bounce must restore full flyspeed even from rest. Only "hero ahead" has a positive
        // dot product, 2.4, so it alone reaches the turning check at the end.
        var v = boss.currentVelocity;
        Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y), name);
        Assert.Equal(boss.flyspeed, v.Length(), 3);
        // Met head on, the boss turns back off the hero.
        if (Vector2.Dot(velocity, heroOffset) > 0f) Assert.True(Vector2.Dot(v, heroOffset) < 0f, $"{name}: still heading into the hero");
    }

    [Fact]
    public void TouchingTheHero_HurtsItAtEveryContact()
    {
        using var arena = new BossArena();
        var boss = arena.Place<SplitterGuyBoss>(Middle);
        int hp = arena.hero.Hp;

        // Two contacts with no step between them must both hurt, so the hero loses twice the
        // boss's damage.
        boss.Collision(arena.hero.GetComponent<Collider>()!);
        boss.Collision(arena.hero.GetComponent<Collider>()!);

        Assert.Equal(hp - 2 * boss.damage, arena.hero.Hp);
    }
}
