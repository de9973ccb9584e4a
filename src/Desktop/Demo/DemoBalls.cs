using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// Fireballs that bounce off everything solid without losing speed (restitution 1). <see cref="Launch"/> throws a
/// new one from the room's middle; one more is thrown by itself each time the charge fills. The oldest goes when
/// there are too many.
/// </summary>
internal sealed class DemoBalls : Behaviour
{
    public const int Most = 6;

    public float speed = 3f;
    public float chargeSeconds = 4f;
    public List<Sprite> frames = new();

    readonly List<SceneObject> balls = new();
    float charged;

    public int count => balls.Count;

    /// <summary>How full the charge is, 0..1.</summary>
    public float charge => chargeSeconds > 0f ? charged / chargeSeconds : 0f;

    protected override void Update()
    {
        charged += Time.deltaTime;
        if (charged < chargeSeconds) return;
        Launch();
    }

    public void Launch()
    {
        charged = 0f;
        if (balls.Count >= Most)
        {
            Destroy(balls[0]);
            balls.RemoveAt(0);
        }
        var ball = scene.CreateObject("Ball", transform);
        var at = DemoRoom.At(DemoRoom.Columns / 2, 7);
        ball.transform.position = new Vector3(at, 0f);
        ball.transform.localScale = new Vector3(DemoRoom.SpriteScale, DemoRoom.SpriteScale, 1f);
        var look = ball.AddComponent<SpriteRenderer>();
        look.sortingOrder = 1;
        var animator = ball.AddComponent<FrameAnimator>();
        animator.frames = frames;
        animator.speed = 0.12f;
        var glow = ball.AddComponent<Light2D>();
        glow.color = new Color(1f, 0.6f, 0.25f);
        glow.radius = 1.2f;
        glow.intensity = 0.7f;
        ball.AddComponent<CircleCollider>().radius = 0.14f / DemoRoom.SpriteScale;
        var body = ball.AddComponent<Body>();
        body.restitution = 1f;
        body.gravityScale = 0f;
        float angle = Rng.Range(20f, 70f) * Mathf.Deg2Rad + Rng.Range(0, 4) * MathF.PI * 0.5f;
        body.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        balls.Add(ball);
    }
}
