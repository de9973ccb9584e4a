using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// A stand-in scene until the game's own scene builder is wired in: a 7 × 13 room with a tiled floor, walls,
/// two torches, a few pillars and a figure walked with the arrows, under a dim main light.
/// </summary>
internal static class DemoScene
{
    public const int Columns = 7, Rows = 13;
    public const int StressSprites = 600;

    public static Scene Build(int seed, bool stress)
    {
        var scene = new Scene(seed);
        var sheet = SpriteSheets.Get(DemoSheet.Name) ?? Register(DemoSheet.Build());

        var cameraObject = scene.CreateObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        cameraObject.transform.position = new Vector3(Columns * 0.5f, Rows * 0.5f, -10f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographicSize = Rows * 0.5f + 0.25f;
        var pixelation = cameraObject.AddComponent<PixelationEffect>();
        pixelation.enabled = false;
        cameraObject.AddComponent<DemoPixelPulse>().effect = pixelation;

        var sun = scene.CreateObject("Main Light").AddComponent<Light2D>();
        sun.isMain = true;
        sun.color = new Color(0.75f, 0.8f, 1f);
        sun.intensity = 0.55f;

        BuildFloor(scene, sheet);
        BuildWalls(scene, sheet);
        Torch(scene, sheet, new Vector2(1f, 12f));
        Torch(scene, sheet, new Vector2(6f, 12f));
        BuildWalker(scene, sheet);
        if (stress) scene.CreateObject("Swarm").AddComponent<DemoSwarm>().Spawn(sheet, StressSprites);
        return scene;
    }

    static SpriteSheet Register(SpriteSheet sheet)
    {
        SpriteSheets.Register(sheet);
        return sheet;
    }

    static void BuildFloor(Scene scene, SpriteSheet sheet)
    {
        var map = scene.CreateObject("Floor").AddComponent<TileMap>();
        map.sortingOrder = -10;
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
                map.SetTile(x, y, sheet[(x + y) % 2 == 0 ? DemoSheet.Floor : DemoSheet.FloorDark]);
    }

    static void BuildWalls(Scene scene, SpriteSheet sheet)
    {
        var walls = scene.CreateObject("Walls");
        for (int y = 0; y < Rows; y++)
        {
            for (int x = 0; x < Columns; x++)
            {
                bool border = x == 0 || y == 0 || x == Columns - 1 || y == Rows - 1;
                bool pillar = (x == 2 || x == 4) && (y == 4 || y == 8);
                if (border || pillar) Block(scene, sheet[DemoSheet.Wall], walls.transform, new Vector2(x + 0.5f, y + 0.5f));
            }
        }
    }

    static void Block(Scene scene, Sprite sprite, Transform parent, Vector2 at)
    {
        var obj = scene.CreateObject("Wall", parent);
        obj.tag = "Wall";
        obj.transform.position = new Vector3(at, at.Y * 0.01f);
        obj.AddComponent<SpriteRenderer>().sprite = sprite;
    }

    static void Torch(Scene scene, SpriteSheet sheet, Vector2 at)
    {
        var obj = scene.CreateObject("Torch");
        obj.transform.position = new Vector3(at.X, at.Y - 0.5f, 0f);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = sheet[DemoSheet.Torch];
        renderer.sortingOrder = 1;
        var light = obj.AddComponent<Light2D>();
        light.color = new Color(1f, 0.7f, 0.35f);
        light.radius = 2.5f;
        var flame = scene.CreateObject("Flame", obj.transform);
        flame.transform.localPosition = new Vector3(0f, 0.35f, 0f);
        var embers = flame.AddComponent<ParticleBurst>();
        embers.sortingOrder = 2;
        embers.loop = true;
        embers.burstCount = 0;
        embers.emissionRate = 12f;
        embers.minSpeed = 0.6f;
        embers.maxSpeed = 1.2f;
        embers.minLifetime = 0.6f;
        embers.maxLifetime = 1.2f;
        embers.spreadAngle = 50f;
        embers.startColor = new Color(1f, 0.85f, 0.3f);
        embers.endColor = new Color(1f, 0.3f, 0.1f, 0f);
        embers.Play();
    }

    static void BuildWalker(Scene scene, SpriteSheet sheet)
    {
        var obj = scene.CreateObject("Walker");
        obj.tag = "Player";
        obj.transform.position = new Vector3(3.5f, 3f, 0.03f);
        obj.AddComponent<SpriteRenderer>();
        var animator = obj.AddComponent<FrameAnimator>();
        animator.speed = 0.15f;
        var animations = obj.AddComponent<AnimationSet>();
        animations.Add("down", Frames(sheet, DemoSheet.Down));
        animations.Add("up", Frames(sheet, DemoSheet.Up));
        animations.Add("right", Frames(sheet, DemoSheet.Right));
        animations.Play("down");

        var glow = obj.AddComponent<Light2D>();
        glow.color = new Color(0.9f, 0.9f, 1f);
        glow.radius = 3f;
        glow.intensity = 0.8f;

        var sparks = obj.AddComponent<ParticleBurst>();
        sparks.sortingOrder = 5;
        sparks.burstCount = 24;
        sparks.duration = 0f;
        sparks.minSpeed = 1.5f;
        sparks.maxSpeed = 3f;
        sparks.startColor = new Color(0.6f, 0.9f, 1f);
        sparks.endColor = new Color(0.2f, 0.4f, 1f, 0f);

        var walker = obj.AddComponent<DemoWalker>();
        walker.sparks = sparks;
        walker.voice = obj.AddComponent<AudioSource>();
        walker.beep = Beep();
        sparks.Play();

        var aim = scene.CreateObject("Aim").AddComponent<LineRenderer>();
        aim.sortingOrder = 3;
        aim.width = 0.06f;
        aim.startColor = new Color(1f, 0.2f, 0.2f, 0.9f);
        aim.endColor = new Color(1f, 0.2f, 0.2f, 0.1f);
        obj.AddComponent<DemoAim>().line = aim;
    }

    static List<Sprite> Frames(SpriteSheet sheet, int first) => new() { sheet[first + 1], sheet[first], sheet[first + 2], sheet[first] };

    /// <summary>A short falling chirp.</summary>
    static AudioClip Beep()
    {
        const int rate = 22050;
        var samples = new float[rate / 10];
        for (int i = 0; i < samples.Length; i++)
        {
            float t = i / (float)rate;
            float fade = 1f - i / (float)samples.Length;
            samples[i] = MathF.Sin(2f * MathF.PI * (880f - 2000f * t) * t) * 0.4f * fade;
        }
        return new AudioClip("demo_beep", samples, rate);
    }
}
