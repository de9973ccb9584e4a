namespace Hollowdeep;

/// <summary>
/// Wandering for hand-made monsters: the lerp follower on the same object walks to a spot within 2 units of
/// here; a new spot is picked after lingering 3 s near the old one, or after 5 s at the latest. Plain frame time.
/// </summary>
public class MonsterWanderMovement : Behaviour
{
    const float Reach = 2f;
    const float NearDistance = 1f;
    const float ForceRepathSeconds = 5f;

    LerpPathFollower? lerper;
    SceneObject? newTarget;
    public float timeBetweenScans = 3f;
    public float timeLeftUntilScanAgain = 3f;
    public float forceRepathTime = ForceRepathSeconds;
    public MoveState state;

    protected override void Start()
    {
        newTarget = scene.CreateObject(name + " wander target");
        var box = newTarget.AddComponent<BoxCollider>();
        box.enabled = false;
        newTarget.AddComponent<Body>().gravityScale = 0f;
        lerper = GetComponent<LerpPathFollower>();
        if (lerper is not null) lerper.target = newTarget.transform;
    }

    protected override void Update()
    {
        if (newTarget == null) return;
        float dt = Time.deltaTime;
        if (state == MoveState.FIND_WANDER_PLACE)
        {
            timeLeftUntilScanAgain = timeBetweenScans;
            forceRepathTime = ForceRepathSeconds;
            state = MoveState.DO_WANDER;
            newTarget.transform.position = transform.position + new Vector3(Rng.Range(-Reach, Reach), Rng.Range(-Reach, Reach), 0f);
        }
        forceRepathTime -= dt;
        if (forceRepathTime <= 0f)
        {
            state = MoveState.FIND_WANDER_PLACE;
            return;
        }
        if (Vector3.Distance(transform.position, newTarget.transform.position) >= NearDistance) return;
        timeLeftUntilScanAgain -= dt;
        if (timeLeftUntilScanAgain < 0f) state = MoveState.FIND_WANDER_PLACE;
    }

    // The wander target is this component's own object; it goes with it.
    protected override void OnDestroy()
    {
        if (newTarget != null) Destroy(newTarget);
    }
}
