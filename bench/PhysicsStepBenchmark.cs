namespace Hollowdeep.Bench;

/// <summary>
/// One physics step of a crowded room: 1,000 colliders. 600 trigger projectiles on dynamic bodies flying
/// through the arena (wrapped back in at its edges, as if fired anew), 40 solid monsters on bouncing bodies,
/// the hero, and 359 wall tiles: the arena's border and pillars plus the borders of the three rooms above.
/// Projectiles do not touch each other (the content switches the Bullet/Bullet pair off). Each run wraps
/// the projectiles, then ticks one 0.02 s frame: exactly one step. About 420 trigger pairs touch per step
/// (projectiles stay alive inside walls here, unlike in the game, so this is a heavy case).
/// </summary>
public class PhysicsStepBenchmark
{
    const float Width = 7f;
    const float Height = 13f;
    const float Tile = 0.5f;

    readonly List<Transform> projectiles = new();
    Scene scene = null!;

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene(7);
        scene.MakeCurrent();
        int bullet = Layers.Get("Bullet");
        scene.physics.SetLayerCollision(bullet, bullet, false);
        var random = new Random(7);

        int walls = 0;
        for (int room = 0; room < 4; room++) walls += RoomBorder(room * Height);
        for (int column = 0; column < 5; column++)
            for (int row = 0; row < 11; row++, walls++)
                Wall(new Vector2(Width / 6f * (column + 1), 1.5f + row));

        for (int i = 0; i < 600; i++)
        {
            var shot = Ball("projectile", "Bullet", Inside(random), 0.08f, trigger: true);
            Launch(shot, random, 4f, 0f);
            projectiles.Add(shot.transform);
        }
        for (int i = 0; i < 40; i++) Launch(Ball("monster", "Monster", Inside(random), 0.25f, trigger: false), random, 1.5f, 1f);
        Launch(Ball("hero", "PlayerLayer", new Vector2(Width / 2f, 1f), 0.3f, trigger: false), random, 0f, 0f);

        int colliders = scene.Tracked<Collider>().Count;
        if (colliders != 1000 || walls != 359) throw new InvalidOperationException($"{colliders} colliders, {walls} walls");

        // A minute of play first, so the pair and bucket buffers have grown to the room's peak.
        for (int i = 0; i < 3000; i++) Step();
    }

    [Benchmark(Description = "physics step, 1000 colliders")]
    public void Step()
    {
        foreach (var t in projectiles)
        {
            var p = t.position;
            if (p.X < 0f || p.X > Width || p.Y < 0f || p.Y > Height)
                t.position = new Vector3(Wrap(p.X, Width), Wrap(p.Y, Height), 0f);
        }
        scene.Tick(SceneClock.FixedStep);
    }

    int RoomBorder(float bottom)
    {
        int count = 0;
        for (float x = Tile / 2f; x < Width; x += Tile, count += 2)
        {
            Wall(new Vector2(x, bottom + Tile / 2f));
            Wall(new Vector2(x, bottom + Height - Tile / 2f));
        }
        for (float y = bottom + Tile * 1.5f; y < bottom + Height - Tile; y += Tile, count += 2)
        {
            Wall(new Vector2(Tile / 2f, y));
            Wall(new Vector2(Width - Tile / 2f, y));
        }
        return count;
    }

    void Wall(Vector2 at)
    {
        var obj = scene.CreateObject("wall");
        obj.tag = "Wall";
        obj.layer = Layers.Get("Wall");
        obj.transform.position = new Vector3(at, 0f);
        obj.AddComponent<BoxCollider>().size = new Vector2(Tile);
    }

    CircleCollider Ball(string tag, string layer, Vector2 at, float radius, bool trigger)
    {
        var obj = scene.CreateObject(tag);
        obj.tag = tag;
        obj.layer = Layers.Get(layer);
        obj.transform.position = new Vector3(at, 0f);
        var circle = obj.AddComponent<CircleCollider>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return circle;
    }

    static void Launch(Collider collider, Random random, float speed, float restitution)
    {
        var body = collider.sceneObject.AddComponent<Body>();
        float angle = random.NextSingle() * MathF.Tau;
        body.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        body.restitution = restitution;
    }

    static Vector2 Inside(Random random) =>
        new(1f + random.NextSingle() * (Width - 2f), 1f + random.NextSingle() * (Height - 2f));

    static float Wrap(float value, float size) => value - MathF.Floor(value / size) * size;
}
