namespace Hollowdeep.Engine;

/// <summary>
/// Moves its own object along straight path segments toward <see cref="target"/>, in the xy plane (z is kept).
/// Paths come from this scene's <see cref="AstarScanner"/> when it has one, else the path is the straight
/// segment to the target. Each frame, in Update:
/// 1. while <see cref="canSearch"/> and a target is set, re-plan once <see cref="repathRate"/> seconds of engine time
///    have passed since the last search (the first frame always plans);
/// 2. while <see cref="canMove"/>, advance along the path by <see cref="speed"/> × <see cref="DeltaTime"/>; a path
///    that arrives while moving is blended in from the old heading (<see cref="interpolatePathSwitches"/>);
///    with <see cref="enableRotation"/> the object turns toward its heading;
/// 3. when what is left of the path is no longer than <see cref="endReachedDistance"/>, set
///    <see cref="reachedEndOfPath"/> and call <see cref="OnTargetReached"/>: once per path searched.
/// When something else moves the object, the follower carries on from where it was put.
/// A subclass that overrides Update must call the base.
/// </summary>
public class LerpPathFollower : Behaviour
{
    const float MovedElsewhereSquared = 1e-8f;
    const int PathCapacity = 16;

    public Transform? target;
    public float speed = 3f;
    public bool canMove = true;
    public bool canSearch = true;
    public float repathRate = 0.5f;
    public bool enableRotation;

    /// <summary>Turn about z so the object's up axis leads; otherwise its forward (z) axis leads, up toward the viewer.</summary>
    public bool rotationIn2D = true;

    public float rotationSpeed = 10f;
    public bool interpolatePathSwitches = true;
    public float switchPathInterpolationSpeed = 5f;
    public float endReachedDistance = 0.2f;

    // Room for the corners of a long way round at once: a crowd of followers would otherwise keep regrowing theirs.
    readonly List<Vector2> path = new(PathCapacity);
    bool hasPath;
    int nextCorner;
    float lengthAfterNextCorner;
    Vector2 pathPosition;
    Vector2 lastPosition;
    Vector2 heading;
    float lastSearchTime = float.NegativeInfinity;
    bool switching;
    Vector2 switchOrigin;
    Vector2 switchHeading;
    float switchElapsed;

    public bool reachedEndOfPath { get; private set; }

    /// <summary>The frame time the movement uses; a subclass may scale it.</summary>
    protected virtual float DeltaTime => scene.clock.deltaTime;

    /// <summary>Called once when the end of a path is reached.</summary>
    protected virtual void OnTargetReached() { }

    protected internal override void Update()
    {
        if (canSearch && target != null && scene.clock.time - lastSearchTime >= repathRate) SearchPath();
        if (canMove) Move(DeltaTime);
        else heading = Vector2.Zero;
    }

    /// <summary>Plans a new path from here to the target now.</summary>
    public void SearchPath()
    {
        lastSearchTime = scene.clock.time;
        if (target == null) return;
        var here = Flat(transform.position);
        var goal = Flat(target.position);
        var scanner = scene.services.Get<AstarScanner>();
        bool found = true;
        if (scanner is not null)
        {
            found = scanner.FindPath(here, goal, path);
        }
        else
        {
            path.Clear();
            path.Add(here);
            path.Add(goal);
        }
        BeginPath(here, found);
    }

    void BeginPath(Vector2 here, bool found)
    {
        switching = found && hasPath && interpolatePathSwitches && switchPathInterpolationSpeed > 0f && heading != Vector2.Zero;
        switchOrigin = here;
        switchHeading = heading;
        switchElapsed = 0f;
        hasPath = found;
        reachedEndOfPath = false;
        pathPosition = here;
        lastPosition = here;
        nextCorner = 1;
        lengthAfterNextCorner = 0f;
        for (int i = 2; i < path.Count; i++) lengthAfterNextCorner += Vector2.Distance(path[i - 1], path[i]);
    }

    void Move(float dt)
    {
        if (!hasPath)
        {
            heading = Vector2.Zero;
            return;
        }
        var position = transform.position;
        var here = new Vector2(position.X, position.Y);
        if (Vector2.DistanceSquared(here, lastPosition) > MovedElsewhereSquared)
        {
            pathPosition = here;
            switching = false;
        }

        Advance(speed * dt);
        var next = pathPosition;
        if (switching)
        {
            // Lerp from carrying on along the old heading to the new path.
            switchElapsed += dt;
            float blend = switchElapsed * switchPathInterpolationSpeed;
            if (blend >= 1f) switching = false;
            else next = Vector2.Lerp(switchOrigin + switchHeading * (speed * switchElapsed), pathPosition, blend);
        }

        var step = next - here;
        heading = step.LengthSquared() > 1e-12f ? Vector2.Normalize(step) : Vector2.Zero;
        transform.position = new Vector3(next, position.Z);
        lastPosition = next;
        if (enableRotation && heading != Vector2.Zero) Turn(dt);

        if (!reachedEndOfPath && RemainingDistance() <= endReachedDistance)
        {
            reachedEndOfPath = true;
            OnTargetReached();
        }
    }

    void Advance(float distance)
    {
        while (nextCorner < path.Count)
        {
            var corner = path[nextCorner];
            float toCorner = Vector2.Distance(pathPosition, corner);
            if (toCorner > distance)
            {
                pathPosition += (corner - pathPosition) * (distance / toCorner);
                return;
            }
            pathPosition = corner;
            distance -= toCorner;
            nextCorner++;
            if (nextCorner < path.Count) lengthAfterNextCorner -= Vector2.Distance(corner, path[nextCorner]);
        }
    }

    float RemainingDistance() =>
        nextCorner >= path.Count ? 0f : Vector2.Distance(pathPosition, path[nextCorner]) + MathF.Max(lengthAfterNextCorner, 0f);

    void Turn(float dt)
    {
        var wanted = rotationIn2D
            ? Rotation.Euler(0f, 0f, MathF.Atan2(heading.Y, heading.X) * Mathf.Rad2Deg - 90f)
            : LookAlong(new Vector3(heading, 0f), -Vector3.UnitZ);
        transform.rotation = Quaternion.Slerp(transform.rotation, wanted, Mathf.Clamp01(dt * rotationSpeed));
    }

    /// <summary>The rotation that turns the z axis onto forward and the y axis toward up.</summary>
    static Quaternion LookAlong(Vector3 forward, Vector3 up)
    {
        var z = Vector3.Normalize(forward);
        var x = Vector3.Normalize(Vector3.Cross(up, z));
        var y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            x.X, x.Y, x.Z, 0f,
            y.X, y.Y, y.Z, 0f,
            z.X, z.Y, z.Z, 0f,
            0f, 0f, 0f, 1f));
    }

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
