namespace Hollowdeep;

/// <summary>
/// Waits 2 hostile seconds (reddening, tracking the hero), then dashes at 10 units a second to the spot where the
/// hero stood, swelling when far from the hero and shrinking as it closes in. It survives touching the hero.
/// Unlike the bare dash, a fly also runs the ordinary monster step after its own, so its touch cooldown runs out
/// and its touch hurts (a monster that rams the hero without harm would be no threat at all).
/// </summary>
public class Fly : Monster
{
    static readonly Vector3 DashStartScale = new(-12f, 12f, 12f);

    public float timeLeftToDash = MonsterDash.TrackSeconds;
    public SpriteRenderer? sprite;
    public Vector3 goTarget;
    public Vector3 startPosition;
    public float totalDistanceToTravel;
    public MonsterState state;

    // The swell toward the dash scale; the dash's own scale takes over from its first frame.
    Tween? swell;

    // The swell and the landing's tint and shrink, made again in place each leap.
    Tween? trackTint;
    Tween? dashScale;
    Tween? landTint;
    Tween? landScale;

    public override void Initialize()
    {
        sprite = GetComponent<SpriteRenderer>();
        MonsterDash.Begin(sprite, transform.position, out startPosition, ref totalDistanceToTravel, out state, ref trackTint);
        destroyMonsterOnTouchPlayer = false;
        RememberSpeed();
    }

    public override void Tick()
    {
        var hero = MainCharacterController.instance;
        if (isDead || hero == null) return;
        float dt = HeroClock.HostileTime;
        var heroPosition = hero.transform.position;
        if (MonsterDash.Track(ref timeLeftToDash, ref state, ref goTarget, ref totalDistanceToTravel, sprite, transform.position, heroPosition, dt))
            swell = Tweens.Scale(transform, DashStartScale, 1f, ref dashScale);
        if (state == MonsterState.DASH_TO_TARGET)
        {
            // Left running, the 1 s tween would overwrite the scale set here every frame and hide the swell.
            swell?.Kill();
            swell = null;
            float ratio = MonsterDash.Advance(transform, goTarget, heroPosition, totalDistanceToTravel, dt);
            transform.localScale = MonsterDash.RestScale + MonsterDash.RestScale * ratio * MonsterDash.SwellFactor;
            MonsterDash.Arrive(transform, goTarget, sprite, ref startPosition, ref state, ref landTint, ref landScale);
        }
        base.Tick();
    }
}
