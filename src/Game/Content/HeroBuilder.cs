namespace Hollowdeep.Content;

/// <summary>
/// The hero's scene object: tagged "Player" on "PlayerLayer", a dynamic body without gravity, a circle collider,
/// its sprite with the walk sequences "up", "down" and "right" (left is "right" flipped) and the aim arrow.
/// </summary>
public static class HeroBuilder
{
    /// <summary>Walking speed in units per second; the arena is 7 units wide.</summary>
    public const float MoveSpeed = 3f;

    /// <summary>The 16-pixel hero is 0.8 units tall at this scale.</summary>
    public const float Scale = 10f;

    /// <summary>Collision radius in world units.</summary>
    public const float Radius = 0.35f;

    const int FramesPerSequence = 4;
    const int HeroOrder = 10;
    const int ArrowOrder = 9;
    const float ArrowDistance = 0.6f;
    const float ArrowScale = 0.6f;
    const string ArrowSprite = "aim_arrow";
    static readonly string[] sequences = ["up", "down", "right"];

    public static readonly Vector3 StartPosition = new(ArenaBuilder.Width / 2f, 1.5f, 0f);

    public static MainCharacterController Build(Scene scene)
    {
        var obj = scene.CreateObject("Hero");
        obj.tag = "Player";
        obj.layer = Layers.Get("PlayerLayer");
        obj.transform.position = StartPosition;
        obj.transform.localScale = new Vector3(Scale, Scale, 1f);

        var body = obj.AddComponent<Body>();
        body.bodyType = BodyType.Dynamic;
        body.gravityScale = 0f;
        obj.AddComponent<CircleCollider>().radius = Radius / Scale;

        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sortingOrder = HeroOrder;
        var animator = obj.AddComponent<FrameAnimator>();
        var set = obj.AddComponent<AnimationSet>();
        foreach (var name in sequences) set.Add(name, Frames(name));
        // The hero is created facing up, so that is the sequence it shows first.
        renderer.sprite = SpriteSheets.Find("hero_up_0");

        var indicator = scene.CreateObject("RotationIndicator", obj.transform);
        var arrow = scene.CreateObject("AimArrow", indicator.transform);
        arrow.transform.localPosition = new Vector3(0f, ArrowDistance / Scale, 0f);
        arrow.transform.localScale = new Vector3(ArrowScale, ArrowScale, 1f);
        var arrowRenderer = arrow.AddComponent<SpriteRenderer>();
        arrowRenderer.sprite = SpriteSheets.Find(ArrowSprite);
        arrowRenderer.sortingOrder = ArrowOrder;

        var hero = obj.AddComponent<MainCharacterController>();
        hero.anim = animator;
        hero.rotationIndicator = indicator.transform;
        hero.moveSpeed = MoveSpeed;
        return hero;
    }

    // The forge draws stand, step, stand, other step. A facing's sequence plays once when the hero turns, so it
    // starts on a step and ends on a standing frame, where the hero then rests.
    static readonly int[] FrameOrder = [1, 2, 3, 0];

    static List<Sprite> Frames(string sequence)
    {
        var frames = new List<Sprite>(FramesPerSequence);
        foreach (int i in FrameOrder)
        {
            var sprite = SpriteSheets.Find($"hero_{sequence}_{i}");
            if (sprite is not null) frames.Add(sprite);
        }
        return frames;
    }
}
