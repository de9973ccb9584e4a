namespace Hollowdeep.Bench;

/// <summary>
/// Frames of a swarm in a larger arena: a wall ring 28 × 26 units round the room (four rooms' worth of floor), 400
/// design-data monsters of mixed behaviours (not shooting) and 6,000 monster projectiles bouncing between the walls.
/// Projectiles that strike the hero (who lasts) burst and are replaced by new ones the next frame, so the count
/// stays at 6,000. Each operation is one frame, measured over runs of 100 after two minutes of play. Iterations
/// last 3 s: with the default half second an iteration holds only some 400 frames, and the memory diagnoser's own
/// few kilobytes per iteration read as 10-17 bytes a frame.
/// </summary>
[IterationTime(3000)]
public class SwarmBenchmark
{
    const int FramesPerRun = 100;
    const int Monsters = 400;
    const int Projectiles = 6000;
    static readonly Vector2 Min = new(-10.5f, -6.5f);
    static readonly Vector2 Max = new(17.5f, 19.5f);

    readonly List<MonsterBullet> shots = new(Projectiles);
    readonly Random random = new(17);
    Scene scene = null!;
    MainCharacterController hero = null!;
    SceneObject shotTemplate = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = CombatScene.Build(17, out hero);
        WallRing();
        shotTemplate = PrefabFactory.instance!.getPrefab(ContentKeys.CatFireball)!;
        var spawner = ImmobileSpawnController.instance!;
        spawner.FillWithCustomMonsters();
        for (int i = 0; i < Monsters; i++)
            CombatScene.Spawn(spawner, CombatScene.MixedKinds[i % CombatScene.MixedKinds.Length], new Vector3(Inside(), 0f)).canShoot = false;
        // Two minutes of play first: the monsters close in on the hero and the crowded cells' buckets grow to their peak.
        Run(7200);
        CombatScene.Check(scene, hero, "swarming");
    }

    [GlobalCleanup]
    public void Cleanup() => CombatScene.Check(scene, hero, "measuring");

    [Benchmark(OperationsPerInvoke = FramesPerRun, Description = "swarm frame: 400 monsters, 6000 projectiles")]
    public void SwarmFrame() => Run(FramesPerRun);

    void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            TopUp();
            scene.Tick(CombatScene.Frame);
            scene.input.BeginFrame();
        }
    }

    void TopUp()
    {
        int kept = 0;
        for (int i = 0; i < shots.Count; i++)
            if (shots[i] != null) shots[kept++] = shots[i];
        shots.RemoveRange(kept, shots.Count - kept);
        while (shots.Count < Projectiles)
        {
            var copy = scene.Instantiate(shotTemplate, new Vector3(Inside(), 0f), Quaternion.Identity);
            var shot = copy.GetComponent<MonsterBullet>()!;
            float angle = random.NextSingle() * MathF.Tau;
            shot.direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
            shot.flyspeed = 3f;
            shot.bounce = true;
            shot.bulletLifeTime = float.MaxValue;
            shots.Add(shot);
        }
    }

    Vector2 Inside() => Min + new Vector2(random.NextSingle(), random.NextSingle()) * (Max - Min);

    void WallRing()
    {
        const float Tile = 0.5f;
        for (float x = Min.X - Tile / 2f; x <= Max.X + Tile / 2f; x += Tile)
        {
            Wall(new Vector2(x, Min.Y - Tile / 2f));
            Wall(new Vector2(x, Max.Y + Tile / 2f));
        }
        for (float y = Min.Y + Tile / 2f; y <= Max.Y; y += Tile)
        {
            Wall(new Vector2(Min.X - Tile / 2f, y));
            Wall(new Vector2(Max.X + Tile / 2f, y));
        }
    }

    void Wall(Vector2 at)
    {
        var obj = scene.CreateObject("SwarmWall");
        obj.tag = "Wall";
        obj.layer = Layers.Get("Wall");
        obj.transform.position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider>().size = new Vector2(0.5f);
    }
}
