namespace Hollowdeep.Game.Tests.Fixtures;

/// <summary>
/// A fight with one of the content's boss templates placed by hand: the hero stands in combat, unarmed and too
/// tough to fall, and the boss waits in its introduction until a test moves it on (or calls its attacks).
/// </summary>
public sealed class BossArena : IDisposable
{
    public const float Step = 0.001f;

    public BossArena()
    {
        fight = new Fight();
        hero.Hp = 1_000_000;
        hero.MaxHp = 1_000_000;
    }

    public Fight fight { get; }

    public Scene scene => fight.scene;

    public MainCharacterController hero => fight.hero;

    public ImmobileSpawnController spawner => fight.spawner;

    /// <summary>A copy of the content's template of that boss, placed, in the live list and initialised (one frame run).</summary>
    public T Place<T>(Vector3 at, float introduction = 10_000f) where T : BossMonsterBase
    {
        var template = spawner.bossSpawner!.prefabsToSpawn.First(t => t.GetComponent<T>() is not null && t.GetComponent<T>()!.GetType() == typeof(T));
        var copy = scene.Instantiate(template, at, Quaternion.Identity);
        var boss = copy.GetComponent<T>()!;
        boss.introductionTime = introduction;
        copy.SetActive(true);
        spawner.AddMonsterToSpawnList(boss);
        fight.Step();
        return boss;
    }

    /// <summary>Steps in small frames for the seconds, noting when each monster projectile first appears (seconds from now).</summary>
    public List<(float time, MonsterBullet bullet)> Record(float seconds)
    {
        // New is what was not alive a frame ago: projectile copies are reused, so one object may appear more than once.
        var alive = new HashSet<MonsterBullet>();
        foreach (var b in fight.Bullets()) if (b is MonsterBullet m) alive.Add(m);
        var appeared = new List<(float, MonsterBullet)>();
        float start = scene.clock.time;
        while (scene.clock.time - start < seconds)
        {
            scene.Tick(Step);
            var now = new HashSet<MonsterBullet>();
            foreach (var b in fight.Bullets())
            {
                if (b is not MonsterBullet m) continue;
                now.Add(m);
                if (!alive.Contains(m)) appeared.Add((scene.clock.time - start, m));
            }
            alive = now;
        }
        return appeared;
    }

    public void Dispose() => fight.Dispose();
}
