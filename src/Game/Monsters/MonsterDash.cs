namespace Hollowdeep;

/// <summary>
/// The leap shared by <see cref="Fly"/> and <see cref="MonsterJumpPlayerMovement"/>: 2 hostile seconds of tracking
/// the hero (the monster reddens), then a dash at 10 units a second to the spot where the hero stood when it began,
/// then tracking again. Each keeps its own fields and its own swelling; these steps change them.
/// </summary>
static class MonsterDash
{
    public const float TrackSeconds = 2f;
    public const float SwellFactor = 1.5f;
    public static readonly Vector3 RestScale = new(-10f, 10f, 10f);

    const float DashSpeed = 10f;
    const float ArrivedDistance = 0.5f;
    const float ReddenAgainSeconds = 2.5f;

    /// <summary>The start: tracking, reddening over the tracking time, measuring the way to the hero if there is one.</summary>
    public static void Begin(SpriteRenderer? sprite, Vector3 position, out Vector3 startPosition, ref float totalDistanceToTravel, out MonsterState state,
        ref Tween? redden)
    {
        state = MonsterState.FIND_TARGET;
        if (sprite is not null) Tweens.Colour(sprite, Color.red, TrackSeconds, ref redden);
        startPosition = position;
        var hero = MainCharacterController.instance;
        if (hero != null) totalDistanceToTravel = Vector3.Distance(startPosition, hero.transform.position);
    }

    /// <summary>
    /// While tracking: counts the time down and aims at the hero; at zero the dash begins (the sprite turns white and
    /// the way is measured). True in the frame the dash begins.
    /// </summary>
    public static bool Track(ref float timeLeftToDash, ref MonsterState state, ref Vector3 goTarget, ref float totalDistanceToTravel,
        SpriteRenderer? sprite, Vector3 position, Vector3 heroPosition, float dt)
    {
        if (state != MonsterState.FIND_TARGET) return false;
        bool began = false;
        timeLeftToDash -= dt;
        if (timeLeftToDash <= 0f)
        {
            timeLeftToDash = TrackSeconds;
            state = MonsterState.DASH_TO_TARGET;
            totalDistanceToTravel = Vector3.Distance(position, heroPosition);
            if (sprite is not null) sprite.color = Color.white;
            began = true;
        }
        goTarget = heroPosition;
        return began;
    }

    /// <summary>One frame of the dash: the body moves toward the target. The result is how far the hero still is, as a share of the way.</summary>
    public static float Advance(Transform body, Vector3 goTarget, Vector3 heroPosition, float totalDistanceToTravel, float dt)
    {
        body.position = Mathf.MoveTowards(body.position, goTarget, dt * DashSpeed);
        return totalDistanceToTravel > 0f ? Vector3.Distance(body.position, heroPosition) / totalDistanceToTravel : 0f;
    }

    /// <summary>
    /// Near the target the dash ends: redden again, shrink back to rest, and track from here. The two tweens are made
    /// again in the caller's kept slots, so landings allocate nothing.
    /// </summary>
    public static void Arrive(Transform body, Vector3 goTarget, SpriteRenderer? sprite, ref Vector3 startPosition, ref MonsterState state,
        ref Tween? redden, ref Tween? shrink)
    {
        if (Vector3.Distance(body.position, goTarget) >= ArrivedDistance) return;
        if (sprite is not null) Tweens.Colour(sprite, Color.red, ReddenAgainSeconds, ref redden);
        Tweens.Scale(body, RestScale, 1f, ref shrink);
        startPosition = body.position;
        state = MonsterState.FIND_TARGET;
    }
}
