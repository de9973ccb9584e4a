namespace Hollowdeep;

/// <summary>
/// Leaps at the hero: 2 hostile seconds of tracking (the monster reddens), then a dash at 10 units a second to the
/// spot where the hero stood when it began, then tracking again. It survives touching the hero.
/// </summary>
public class MonsterJumpPlayerMovement : MonsterMovementTypeBase
{
    const float TrackSeconds = 2f;
    const float DashSpeed = 10f;
    const float ArrivedDistance = 0.5f;
    const float SwellFactor = 1.5f;
    static readonly Vector3 RestScale = new(-10f, 10f, 10f);
    static readonly Vector3 Swell = new(-20f, 20f, 20f);

    public float timeLeftToDash = TrackSeconds;
    public SpriteRenderer? sprite;
    public Vector3 goTarget;
    public Vector3 startPosition;
    public float totalDistanceToTravel;
    public MonsterState state;

    // The tints and swells of each jump, made again in place.
    Tween? trackTint;
    Tween? dashScale;
    Tween? landTint;
    Tween? landScale;

    public override void Initialize(Monster monster_)
    {
        base.Initialize(monster_);
        state = MonsterState.FIND_TARGET;
        sprite = monster_.GetComponent<SpriteRenderer>();
        if (sprite is not null) Tweens.Colour(sprite, Color.red, TrackSeconds, ref trackTint);
        startPosition = transform.position;
        var hero = MainCharacterController.instance;
        if (hero != null) totalDistanceToTravel = Vector3.Distance(startPosition, hero.transform.position);
        monster_.destroyMonsterOnTouchPlayer = false;
    }

    public override void Tick(float deltaTime)
    {
        var hero = MainCharacterController.instance;
        if (monster == null || monster.isDead || hero == null) return;
        var body = monster.transform;
        var heroPosition = hero.transform.position;
        if (state == MonsterState.FIND_TARGET)
        {
            timeLeftToDash -= deltaTime;
            if (timeLeftToDash <= 0f)
            {
                timeLeftToDash = TrackSeconds;
                Tweens.Scale(body, RestScale, 1f, ref dashScale);
                state = MonsterState.DASH_TO_TARGET;
                totalDistanceToTravel = Vector3.Distance(body.position, heroPosition);
                if (sprite is not null) sprite.color = Color.white;
            }
            goTarget = heroPosition;
        }
        // The dash starts in the frame that switched to it.
        if (state != MonsterState.DASH_TO_TARGET) return;
        body.position = Mathf.MoveTowards(body.position, goTarget, deltaTime * DashSpeed);
        float ratio = totalDistanceToTravel > 0f ? Vector3.Distance(body.position, heroPosition) / totalDistanceToTravel : 0f;
        transform.localScale = RestScale + Swell * ratio * SwellFactor;
        if (Vector3.Distance(body.position, goTarget) >= ArrivedDistance) return;
        if (sprite is not null) Tweens.Colour(sprite, Color.red, 2.5f, ref landTint);
        Tweens.Scale(body, RestScale, 1f, ref landScale);
        startPosition = body.position;
        state = MonsterState.FIND_TARGET;
    }

    public override string GetKey() => ContentKeys.MoveJumpAtPlayer;
}
