using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>The demo's figure: walks with the arrows (or a stick), faces where it goes, and on Space throws sparks and beeps.</summary>
internal sealed class DemoWalker : Behaviour
{
    public float speed = 3f;
    public Vector2 min = new(1.5f, 1.5f);
    public Vector2 max = new(5.5f, 11.5f);
    public ParticleBurst? sparks;
    public AudioSource? voice;
    public AudioClip? beep;

    AnimationSet? animations;
    SpriteRenderer? body;
    string facing = "down";

    protected override void Awake()
    {
        animations = GetComponent<AnimationSet>();
        body = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var move = Input.activeDevice == InputDevice.None ? Keys() : Input.Direction;
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        var p = transform.position;
        var next = new Vector2(p.X, p.Y) + move * speed * Time.deltaTime;
        next = Vector2.Clamp(next, min, max);
        // Depth follows height: figures higher up the screen are farther away.
        transform.position = new Vector3(next, next.Y * 0.01f);
        Face(move);

        if (Input.GetKeyDown(Key.Space))
        {
            sparks?.Play();
            voice?.PlayOneShot(beep);
        }
    }

    static Vector2 Keys()
    {
        float x = (Input.GetKey(Key.RightArrow) ? 1f : 0f) - (Input.GetKey(Key.LeftArrow) ? 1f : 0f);
        float y = (Input.GetKey(Key.UpArrow) ? 1f : 0f) - (Input.GetKey(Key.DownArrow) ? 1f : 0f);
        return new Vector2(x, y);
    }

    void Face(Vector2 move)
    {
        if (animations is null || body is null) return;
        if (move == Vector2.Zero)
        {
            animations.animator?.Stop();
            return;
        }
        string want = MathF.Abs(move.X) > MathF.Abs(move.Y) ? "right" : move.Y > 0f ? "up" : "down";
        if (MathF.Abs(move.X) > MathF.Abs(move.Y)) body.flipX = move.X < 0f;
        animations.Play(want, reverse: false, loop: true, restart: want != facing);
        facing = want;
    }
}
