namespace Hollowdeep;

/// <summary>
/// The path follower of a monster that walks the arena's waypoints: at the end of each path it heads for the
/// next waypoint (in list order from the second one, wrapping; or a random one when
/// <see cref="randomizeWaypoints"/> is set, which may repeat). It moves on plain engine time.
/// </summary>
public class WaypointPathFollowerController : LerpPathFollower
{
    const float RepathSeconds = 5f;
    const float SwitchSmoothing = 3f;

    public List<Transform> waypointList = new();
    public bool randomizeWaypoints = true;
    public Monster? controlledMonster;
    public int waypointIndex;
    public bool didInit;

    protected override void Start() => Init();

    public void Init()
    {
        if (didInit) return;
        didInit = true;
        if (controlledMonster != null) speed = controlledMonster.flyspeed;
        waypointIndex = 0;
        enableRotation = false;
        interpolatePathSwitches = true;
        switchPathInterpolationSpeed = SwitchSmoothing;
        repathRate = RepathSeconds;
        rotationSpeed = 0f;
        target = getNextWayPoint();
        SearchPath();
    }

    /// <summary>The next waypoint; null while the list is empty.</summary>
    public Transform? getNextWayPoint()
    {
        int count = waypointList.Count;
        if (count == 0) return null;
        waypointIndex++;
        if (waypointIndex >= count) waypointIndex = 0;
        if (randomizeWaypoints) waypointIndex = Rng.Range(0, count);
        return waypointList[waypointIndex];
    }

    protected override void OnTargetReached()
    {
        target = getNextWayPoint();
        SearchPath();
    }
}
