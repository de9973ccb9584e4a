/*
 * Assembles the whole demo scene in code and returns it ready to run. Build makes the scene
 * current, prepares the art, then adds camera, light, room, path grid, figures and panel, in an
 * order where each step can use what came before. The smaller builders each make one object, wire
 * its components together and hand back the one that others refer to. Figures are drawn scaled by
 * DemoRoom.SpriteScale, so their local sizes are divided by it to come out in world units.
 */
using Hollowdeep.Content;
using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// The engine demo (<c>--demo</c>), drawn with the game's own art: a walled room the figure walks in (its body
/// stopped by the walls), bouncing fireballs, a skeleton that finds its way round the walls to the figure, a coin on
/// a trigger, torches under a dim main light, and a control panel along the bottom. P pulses the pixelation; F3
/// shows the colliders and the path grid.
/// </summary>
internal static class DemoScene
{
    public const int StressSprites = 600;

    /// <summary>Window pixels per world unit at 540 × 960: a tile is 32 pixels, a sprite pixel 2.</summary>
    const float PixelsPerUnit = 64f;

    /// <summary>
    /// The swarm is spawned last, so its draws from scene.random come after those that pick the
    /// floor tiles, and turning stress on leaves the floor's choice alone.
    /// </summary>
    public static Scene Build(int seed, bool stress)
    {
        var scene = new Scene(seed);
        scene.MakeCurrent();
        // Comes before the room and the figures, which look their sprites up by name.
        GameArt.Build();
        BuildCamera(scene);

        var sun = scene.CreateObject("Main Light").AddComponent<Light2D>();
        sun.isMain = true;
        sun.color = new Color(0.8f, 0.85f, 1f);
        sun.intensity = 0.7f;

        DemoRoom.Build(scene);
        Torch(scene, DemoRoom.At(3, DemoRoom.Rows - 1));
        Torch(scene, DemoRoom.At(DemoRoom.Columns - 4, DemoRoom.Rows - 1));
        // The scan tests for wall colliders, so the room has to stand before this call; walls
        // added later would be missing from the grid.
        BuildScanner(scene);

        var walker = BuildWalker(scene);
        var chaser = BuildChaser(scene, walker.transform);
        var coin = BuildCoin(scene);
        var balls = scene.CreateObject("Fireballs").AddComponent<DemoBalls>();
        balls.frames = new List<Sprite> { Sprite("fireball_0"), Sprite("fireball_1") };
        balls.Launch();
        // The panel is handed the chaser, fireballs and coin, so they must exist by now.
        DemoPanel.Build(scene, chaser, balls, coin);
        if (stress) scene.CreateObject("Swarm").AddComponent<DemoSwarm>().Spawn(StressSprites);
        return scene;
    }

    /// <summary>
    /// Stops the build with the sprite's name when the art lacks it, rather than leaving a null in
    /// a frame list.
    /// </summary>
    static Sprite Sprite(string name) => SpriteSheets.Find(name) ?? throw new InvalidOperationException($"The art has no sprite '{name}'.");

    /// <summary>The room at the top of the screen, the panel's height below it, 16 pixels of margin above and between.</summary>
    static void BuildCamera(Scene scene)
    {
        var obj = scene.CreateObject("Main Camera");
        obj.tag = Camera.MainCameraTag;
        // With a letterbox 960 high this is 7.5 units. The room is 8 high and the margin 0.25, so
        // the view's top is at 8.25, the camera's centre at 0.75 and the bottom edge at -6.75,
        // which leaves the space below 0 for the panel.
        float halfHeight = Letterbox.Height * 0.5f / PixelsPerUnit;
        float top = DemoRoom.size.Y + 16f / PixelsPerUnit;
        obj.transform.position = new Vector3(DemoRoom.size.X * 0.5f, top - halfHeight, -10f);
        var camera = obj.AddComponent<Camera>();
        camera.orthographicSize = halfHeight;
        camera.backgroundColor = DemoUi.well;
        var pixelation = obj.AddComponent<PixelationEffect>();
        // Starts off; DemoPixelPulse switches it on for the length of a pulse and off again.
        pixelation.enabled = false;
        obj.AddComponent<DemoPixelPulse>().effect = pixelation;
    }

    static void BuildScanner(Scene scene)
    {
        var obj = scene.CreateObject("Pathfinder");
        obj.tag = "ASTAR";
        var scanner = obj.AddComponent<AstarScanner>();
        scanner.center = DemoRoom.size * 0.5f;
        scanner.width = DemoRoom.Columns;
        scanner.depth = DemoRoom.Rows;
        scanner.nodeSize = DemoRoom.Tile;
        scanner.collisionRadius = 0.3f;
        int mask = scanner.obstacleLayerMask = DemoRoom.wallMask;
        var found = new List<Collider>();
        // A node is blocked when its circle touches at least one collider on the wall layer, so
        // figures and the coin never block the grid. The one list is reused by each test as its
        // results buffer. The test must be set before Scan runs.
        scanner.obstacleTest = (point, radius) => Physics2D.OverlapCircle(point, radius, mask, found) > 0;
        scanner.Scan();
    }

    static SceneObject Figure(Scene scene, string name, Vector2 at, int order)
    {
        var obj = scene.CreateObject(name);
        // The depth grows with height, a hundredth of a unit per unit: a figure at y 1.25 gets z
        // 0.0125. Figures higher up the room are thus slightly farther from the camera at z -10.
        obj.transform.position = new Vector3(at, at.Y * 0.01f);
        obj.transform.localScale = new Vector3(DemoRoom.SpriteScale, DemoRoom.SpriteScale, 1f);
        obj.AddComponent<SpriteRenderer>().sortingOrder = order;
        return obj;
    }

    static DemoWalker BuildWalker(Scene scene)
    {
        var obj = Figure(scene, "Walker", DemoRoom.At(DemoRoom.Columns - 3, 2), 0);
        obj.tag = DemoWalker.PlayerTag;
        obj.layer = Layers.Get("PlayerLayer");
        var animator = obj.AddComponent<FrameAnimator>();
        animator.speed = 0.15f;
        var animations = obj.AddComponent<AnimationSet>();
        foreach (var facing in new[] { "down", "up", "right" })
            animations.Add(facing, new List<Sprite> { Sprite($"hero_{facing}_1"), Sprite($"hero_{facing}_0"), Sprite($"hero_{facing}_3"), Sprite($"hero_{facing}_2") });
        animations.Play("down");
        // The object's scale multiplies the radius, so dividing by that scale first leaves 0.2
        // world units, less than half a tile's 0.5.
        obj.AddComponent<CircleCollider>().radius = 0.2f / DemoRoom.SpriteScale;
        var body = obj.AddComponent<Body>();
        // The room is seen from above, so down the screen is not a fall.
        body.gravityScale = 0f;

        var glow = obj.AddComponent<Light2D>();
        glow.color = new Color(0.9f, 0.9f, 1f);
        glow.radius = 2.5f;
        glow.intensity = 0.6f;

        var walker = obj.AddComponent<DemoWalker>();
        walker.sparks = Burst(scene, "Sparks", new Color(0.6f, 0.9f, 1f), new Color(0.2f, 0.4f, 1f, 0f));
        // As a child of the walker the sparks move with it, whereas the chaser's and the coin's
        // bursts stay separate objects.
        walker.sparks.transform.SetParent(obj.transform, false);
        walker.voice = obj.AddComponent<AudioSource>();
        walker.beep = Beep();
        return walker;
    }

    static DemoChaser BuildChaser(Scene scene, Transform prey)
    {
        // Tile (2, 13) is the point (1.25, 6.75), near the top left, while the walker starts at
        // (5.75, 1.25), near the bottom right. Both inner walls lie between them, so the first
        // path has to zig-zag.
        var den = DemoRoom.At(2, DemoRoom.Rows - 3);
        var obj = Figure(scene, "Chaser", den, 0);
        obj.layer = Layers.Get("Monster");
        obj.AddComponent<FrameAnimator>().frames = new List<Sprite> { Sprite("bone_sentry_0"), Sprite("bone_sentry_1") };
        var sense = obj.AddComponent<CircleCollider>();
        sense.radius = 0.22f / DemoRoom.SpriteScale;
        sense.isTrigger = true;

        // The line has an object of its own, so the chaser's movement and sprite scale don't carry
        // over to its points.
        var line = scene.CreateObject("Chaser Plan").AddComponent<LineRenderer>();
        line.sortingOrder = -5;
        line.width = 0.05f;
        line.startColor = new Color(1f, 0.45f, 0.35f, 0.55f);
        line.endColor = new Color(1f, 0.45f, 0.35f, 0.1f);

        var chaser = obj.AddComponent<DemoChaser>();
        chaser.target = prey;
        // Read back from the object rather than from the tile, so it includes the depth that
        // Figure gave it.
        chaser.den = obj.transform.position;
        chaser.planLine = line;
        chaser.burst = Burst(scene, "Catch", new Color(1f, 0.5f, 0.35f), new Color(0.6f, 0.1f, 0.1f, 0f));
        return chaser;
    }

    static DemoCoin BuildCoin(Scene scene)
    {
        // Tile (4, 7) lies in the corridor between the inner walls at rows 5 and 10.
        var obj = Figure(scene, "Coin", DemoRoom.At(4, 7), -1);
        obj.layer = Layers.Get("Pickup");
        obj.AddComponent<FrameAnimator>().frames = new List<Sprite> { Sprite("coin_0"), Sprite("coin_1"), Sprite("coin_2"), Sprite("coin_3") };
        var trigger = obj.AddComponent<CircleCollider>();
        trigger.radius = 0.18f / DemoRoom.SpriteScale;
        trigger.isTrigger = true;
        var coin = obj.AddComponent<DemoCoin>();
        coin.sparkle = Burst(scene, "Sparkle", new Color(1f, 0.9f, 0.4f), new Color(1f, 0.6f, 0.1f, 0f));
        return coin;
    }

    /// <summary>
    /// Sets up a burst of 24 particles but doesn't start it; that is left to the component given
    /// the reference. The end colours passed in have zero alpha, so the particles fade out.
    /// </summary>
    static ParticleBurst Burst(Scene scene, string name, Color start, Color end)
    {
        var burst = scene.CreateObject(name).AddComponent<ParticleBurst>();
        burst.sortingOrder = 5;
        burst.burstCount = 24;
        burst.duration = 0f;
        burst.minSpeed = 1.5f;
        burst.maxSpeed = 3f;
        burst.startColor = start;
        burst.endColor = end;
        return burst;
    }

    static void Torch(Scene scene, Vector2 at)
    {
        var obj = Figure(scene, "Torch", at, 1);
        obj.AddComponent<FrameAnimator>().frames = new List<Sprite> { Sprite("torch_0"), Sprite("torch_1"), Sprite("torch_2") };
        var light = obj.AddComponent<Light2D>();
        light.color = new Color(1f, 0.7f, 0.35f);
        light.radius = 2.5f;
        var flame = scene.CreateObject("Flame", obj.transform);
        flame.transform.localPosition = new Vector3(0f, 0.2f / DemoRoom.SpriteScale, 0f);
        var embers = flame.AddComponent<ParticleBurst>();
        embers.sortingOrder = 2;
        embers.loop = true;
        // No burst, just a steady trickle: at 8 embers a second living at most 1 second, about 8
        // are alive at once per torch.
        embers.burstCount = 0;
        embers.emissionRate = 8f;
        embers.minSpeed = 0.4f;
        embers.maxSpeed = 0.9f;
        embers.minLifetime = 0.5f;
        embers.maxLifetime = 1f;
        embers.minSize = 0.03f;
        embers.maxSize = 0.06f;
        embers.spreadAngle = 50f;
        embers.startColor = new Color(1f, 0.85f, 0.3f);
        embers.endColor = new Color(1f, 0.3f, 0.1f, 0f);
        embers.Play();
    }

    /// <summary>A short falling chirp.</summary>
    static AudioClip Beep()
    {
        const int rate = 22050;
        // A tenth of a second: 2205 samples.
        var samples = new float[rate / 10];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float fade = 1f - i / (float)samples.Length;
            // The pitch is the rate at which the phase grows, 880 - 4000t, not the 880 - 2000t in
            // the bracket: it falls from 880 Hz to about 480 Hz at 0.1 s. The fade brings the
            // volume down to almost nothing by the last sample, so the sound doesn't end in a
            // click.
            samples[i] = MathF.Sin(2f * MathF.PI * (880f - 2000f * t) * t) * 0.4f * fade;
        }
        return new AudioClip("demo_beep", samples, rate);
    }
}
