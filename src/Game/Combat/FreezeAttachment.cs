namespace Hollowdeep;

/// <summary>
/// The slowing half of the freeze effect, on a child object of a monster. From 0.25 s after it is switched on,
/// and again every 0.25 s, the monster (and its path follower) moves at 1; when its duration runs out the speed
/// is restored (the follower's to a fifth of it) and it switches itself off. Its duration starts at 3 s and is 2 s
/// after every switch-off, so only a monster's first freeze lasts 3 s.
/// </summary>
public class FreezeAttachment : Behaviour
{
    const float SlowSeconds = 0.25f;
    const float LaterFreezeSeconds = 2f;
    const float FrozenSpeed = 1f;
    const float FollowerSpeedDivisor = 5f;

    public Monster? target;
    float nextApplicationTime = SlowSeconds;
    float duration = 3f;
    float originalFlySpeed = 4f;
    LerpPathFollower? pathController;

    protected override void OnEnable()
    {
        if (target == null) return;
        pathController = (LerpPathFollower?)target.GetComponent<WaypointPathFollowerController>()
            ?? target.GetComponent<SeekObjectFollowerController>();
        originalFlySpeed = target.flyspeed;
    }

    protected override void Update()
    {
        if (target == null) return;
        float dt = HeroClock.HostileTime;
        nextApplicationTime -= dt;
        if (nextApplicationTime <= 0f)
        {
            nextApplicationTime = SlowSeconds;
            target.flyspeed = FrozenSpeed;
            if (pathController != null) pathController.speed = FrozenSpeed;
        }
        duration -= dt;
        if (duration <= 0f)
        {
            duration = LaterFreezeSeconds;
            target.flyspeed = originalFlySpeed;
            if (pathController != null) pathController.speed = originalFlySpeed / FollowerSpeedDivisor;
            sceneObject.SetActive(false);
        }
    }
}
