using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// The demo's figure: its body walks with the arrows or WASD (or a stick, or a drag on the play area) and the walls
/// stop it; it faces where it goes, and on Space throws sparks and beeps.
/// </summary>
internal sealed class DemoWalker : Behaviour
{
    public const string PlayerTag = "Player";

    public float speed = 2.5f;
    public ParticleBurst? sparks;
    public AudioSource? voice;
    public AudioClip? beep;

    Body? body;
    AnimationSet? animations;
    SpriteRenderer? look;
    string facing = "down";

    protected override void Awake()
    {
        body = GetComponent<Body>();
        animations = GetComponent<AnimationSet>();
        look = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        var move = Input.activeDevice == InputDevice.None ? Keys() : Input.Direction;
        if (move.LengthSquared() > 1f) move = Vector2.Normalize(move);
        if (body is not null) body.velocity = move * speed;
        // Depth follows height: figures higher up the screen are farther away.
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, p.Y * 0.01f);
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
        if (animations is null || look is null) return;
        if (move == Vector2.Zero)
        {
            animations.animator?.Stop();
            return;
        }
        string want = MathF.Abs(move.X) > MathF.Abs(move.Y) ? "right" : move.Y > 0f ? "up" : "down";
        if (MathF.Abs(move.X) > MathF.Abs(move.Y)) look.flipX = move.X < 0f;
        animations.Play(want, reverse: false, loop: true, restart: want != facing);
        facing = want;
    }
}
