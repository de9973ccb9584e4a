namespace Hollowdeep;

/// <summary>
/// The path follower of a seeking monster. Linked to a monster (<see cref="controlledMonster"/>) it moves at a
/// fifth of the monster's speed and re-plans at least once a second; unlinked it keeps the follower's own speed
/// and re-plan rate.
/// </summary>
public class SeekObjectFollowerController : LerpPathFollower
{
    const float SpeedDivisor = 5f;
    const float ScanSeconds = 1f;

    public Monster? controlledMonster;
    public bool didInit;
    public float timeToScan = ScanSeconds;

    public void Init(SceneObject targetObject)
    {
        if (didInit) return;
        didInit = true;
        switchPathInterpolationSpeed = 3f;
        enableRotation = false;
        rotationIn2D = false;
        rotationSpeed = 0f;
        repathRate = ScanSeconds;
        if (controlledMonster != null) speed = controlledMonster.flyspeed / SpeedDivisor;
        target = targetObject.transform;
    }

    protected override void FixedUpdate()
    {
        if (controlledMonster == null) return;
        timeToScan -= Time.fixedDeltaTime;
        if (timeToScan > 0f) return;
        timeToScan = ScanSeconds;
        SearchPath();
    }
}
