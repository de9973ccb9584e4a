using Hollowdeep.Content;

namespace Hollowdeep;

/// <summary>
/// The scripted player's way round the walls: its own path grid over the arena, finer than the monsters' so that the
/// town's one-unit lanes stay open to the hero, scanned again when asked (new walls) or when the hero is stuck, and a
/// path to the goal searched again every half second.
/// </summary>
public sealed class PilotRoute
{
    const float NodeSize = 0.25f;

    /// <summary>The hero's collision radius: a node is open when the hero fits on it.</summary>
    const float Clearance = HeroBuilder.Radius;

    const float WaypointReach = 0.1f;
    const float RepathSeconds = 0.5f;
    const float StuckSeconds = 1f;
    const float StuckDistance = 0.05f;

    readonly GridGraph grid;
    readonly Func<Vector2, float, bool> blocked;
    readonly List<Collider> hits = new();
    readonly List<Vector2> path = new();
    int pathIndex;
    float repathLeft;
    float scanLeft = -1f;
    Vector2 stuckFrom;
    float stuckSeconds;

    public PilotRoute(int wallMask)
    {
        grid = new GridGraph(
            new Vector2(ArenaBuilder.Width / 2f, ArenaBuilder.Height / 2f),
            (int)(ArenaBuilder.Width / NodeSize), (int)(ArenaBuilder.Height / NodeSize), NodeSize);
        blocked = (point, _) => Physics2D.OverlapCircle(point, Clearance, wallMask, hits) > 0;
    }

    /// <summary>The goal of the last search.</summary>
    public Vector2 goal { get; private set; }

    /// <summary>The last step found the hero at the end of its path.</summary>
    public bool arrived { get; private set; }

    /// <summary>Scan the walls again after the delay (walls made or shown this frame settle first).</summary>
    public void RescanSoon(float delaySeconds)
    {
        scanLeft = delaySeconds;
        path.Clear();
    }

    /// <summary>Counts down to a pending scan and runs it.</summary>
    public void Update(float frameSeconds)
    {
        if (scanLeft < 0f) return;
        scanLeft -= frameSeconds;
        if (scanLeft > 0f) return;
        scanLeft = -1f;
        Physics2D.SyncTransforms();
        grid.Scan(blocked);
        path.Clear();
    }

    /// <summary>The direction of the next step towards the goal; false at the end of the path or while a scan is pending.</summary>
    public bool TryStep(Vector2 here, Vector2 to, float frameSeconds, out Vector2 direction)
    {
        direction = Vector2.Zero;
        arrived = false;
        if (scanLeft >= 0f) return false;
        repathLeft -= frameSeconds;
        if (path.Count == 0 || to != goal || repathLeft <= 0f) Search(here, to);
        while (pathIndex < path.Count && Vector2.Distance(here, path[pathIndex]) < WaypointReach) pathIndex++;
        if (pathIndex >= path.Count)
        {
            arrived = true;
            return false;
        }
        if (Stuck(here, frameSeconds))
        {
            // Walls the grid does not know yet: look again.
            RescanSoon(0f);
            return false;
        }
        direction = Vector2.Normalize(path[pathIndex] - here);
        return true;
    }

    void Search(Vector2 here, Vector2 to)
    {
        if (to != goal) stuckSeconds = 0f;
        repathLeft = RepathSeconds;
        goal = to;
        pathIndex = 1;
        if (grid.FindPath(here, to, path)) return;
        path.Clear();
        path.Add(here);
        path.Add(to);
    }

    bool Stuck(Vector2 here, float frameSeconds)
    {
        if (Vector2.Distance(here, stuckFrom) > StuckDistance)
        {
            stuckFrom = here;
            stuckSeconds = 0f;
            return false;
        }
        stuckSeconds += frameSeconds;
        if (stuckSeconds < StuckSeconds) return false;
        stuckSeconds = 0f;
        return true;
    }
}
