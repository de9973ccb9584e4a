namespace Hollowdeep;

/// <summary>
/// Waits 2 hostile seconds (reddening, tracking the hero), then dashes at 10 units a second to the spot where the
/// hero stood, swelling when far from the hero and shrinking as it closes in. It survives touching the hero.
/// Unlike the bare dash, a fly also runs the ordinary monster step after its own, so its touch cooldown runs out
/// and its touch hurts (a monster that rams the hero without harm would be no threat at all).
/// </summary>
public class Fly : Monster
{
    const float TrackSeconds = 2f;
    const float DashSpeed = 10f;
    const float ArrivedDistance = 0.5f;
    const float SwellFactor = 1.5f;
    static readonly Vector3 RestScale = new(-10f, 10f, 10f);
    static readonly Vector3 DashStartScale = new(-12f, 12f, 12f);

    public float timeLeftToDash = TrackSeconds;
    public SpriteRenderer? sprite;
    public Vector3 goTarget;
    public Vector3 startPosition;
    public float totalDistanceToTravel;
    public MonsterState state;

    // The swell toward the dash scale; the dash's own scale takes over from its first frame.
    Tween? swell;

    public override void Initialize()
    {
        state = MonsterState.FIND_TARGET;
        sprite = GetComponent<SpriteRenderer>();
        if (sprite is not null) Tweens.Colour(sprite, Color.red, TrackSeconds);
        startPosition = transform.position;
        var hero = MainCharacterController.instance;
        if (hero != null) totalDistanceToTravel = Vector3.Distance(startPosition, hero.transform.position);
        destroyMonsterOnTouchPlayer = false;
        RememberSpeed();
    }

    public override void Tick()
    {
        var hero = MainCharacterController.instance;
        if (isDead || hero == null) return;
        float dt = HeroClock.HostileTime;
        var heroPosition = hero.transform.position;
        if (state == MonsterState.FIND_TARGET)
        {
            timeLeftToDash -= dt;
            if (timeLeftToDash <= 0f)
            {
                timeLeftToDash = TrackSeconds;
                swell = Tweens.Scale(transform, DashStartScale, 1f);
                state = MonsterState.DASH_TO_TARGET;
                totalDistanceToTravel = Vector3.Distance(transform.position, heroPosition);
                if (sprite is not null) sprite.color = Color.white;
            }
            goTarget = heroPosition;
        }
        if (state == MonsterState.DASH_TO_TARGET) Dash(dt, heroPosition);
        base.Tick();
    }

    void Dash(float dt, Vector3 heroPosition)
    {
        // Left running, the 1 s tween would overwrite the scale set here every frame and hide the swell.
        swell?.Kill();
        swell = null;
        transform.position = Mathf.MoveTowards(transform.position, goTarget, dt * DashSpeed);
        float ratio = totalDistanceToTravel > 0f ? Vector3.Distance(transform.position, heroPosition) / totalDistanceToTravel : 0f;
        transform.localScale = RestScale + RestScale * ratio * SwellFactor;
        if (Vector3.Distance(transform.position, goTarget) >= ArrivedDistance) return;
        if (sprite is not null) Tweens.Colour(sprite, Color.red, 2.5f);
        Tweens.Scale(transform, RestScale, 1f);
        startPosition = transform.position;
        state = MonsterState.FIND_TARGET;
    }
}
