namespace Hollowdeep;

/// <summary>
/// Leaps at the hero: 2 hostile seconds of tracking (the monster reddens), then a dash at 10 units a second to the
/// spot where the hero stood when it began, then tracking again. It survives touching the hero.
/// </summary>
public class MonsterJumpPlayerMovement : MonsterMovementTypeBase
{
    static readonly Vector3 Swell = new(-20f, 20f, 20f);

    public float timeLeftToDash = MonsterDash.TrackSeconds;
    public SpriteRenderer? sprite;
    public Vector3 goTarget;
    public Vector3 startPosition;
    public float totalDistanceToTravel;
    public MonsterState state;

    // The swell and the landing's tint and shrink, made again in place each leap.
    Tween? trackTint;
    Tween? dashScale;
    Tween? landTint;
    Tween? landScale;

    public override void Initialize(Monster monster_)
    {
        base.Initialize(monster_);
        sprite = monster_.GetComponent<SpriteRenderer>();
        MonsterDash.Begin(sprite, transform.position, out startPosition, ref totalDistanceToTravel, out state, ref trackTint);
        monster_.destroyMonsterOnTouchPlayer = false;
    }

    public override void Tick(float deltaTime)
    {
        var hero = MainCharacterController.instance;
        if (monster == null || monster.isDead || hero == null) return;
        var body = monster.transform;
        var heroPosition = hero.transform.position;
        if (MonsterDash.Track(ref timeLeftToDash, ref state, ref goTarget, ref totalDistanceToTravel, sprite, body.position, heroPosition, deltaTime))
            Tweens.Scale(body, MonsterDash.RestScale, 1f, ref dashScale);
        // The dash starts in the frame that switched to it.
        if (state != MonsterState.DASH_TO_TARGET) return;
        float ratio = MonsterDash.Advance(body, goTarget, heroPosition, totalDistanceToTravel, deltaTime);
        transform.localScale = MonsterDash.RestScale + Swell * ratio * MonsterDash.SwellFactor;
        MonsterDash.Arrive(body, goTarget, sprite, ref startPosition, ref state, ref landTint, ref landScale);
    }

    public override string GetKey() => ContentKeys.MoveJumpAtPlayer;
}
