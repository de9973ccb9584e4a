/*
 * Runs followers against a scanned grid with obstacles, and checks the scan itself. AddScanner
 * lays 40 × 40 nodes of 0.25 over the room from (0, 0) to (10, 10) and marks them through an
 * obstacle test that is given a point and the collision radius. Followers then plan on that grid,
 * so a scanner has to be added to the follower's scene before the first Run or SearchPath.
 */
namespace Hollowdeep.Engine.Tests.Paths;

/// <summary>Followers planning on the scene's scanner.</summary>
public class ScannedWorldTests
{
    // A wall from the bottom edge up to y = 8, between x = 4.5 and 5.5, in a 10 × 10 room.
    static readonly Vector2 WallMin = new(4.5f, 0f);
    static readonly Vector2 WallMax = new(5.5f, 8f);

    static AstarScanner AddScanner(Scene scene, Func<Vector2, float, bool>? obstacleTest)
    {
        var holder = scene.CreateObject("grid");
        holder.tag = "ASTAR";
        var scanner = holder.AddComponent<AstarScanner>();
        scanner.center = new Vector2(5f, 5f);
        scanner.width = 40;
        scanner.depth = 40;
        scanner.nodeSize = 0.25f;
        scanner.collisionRadius = 0.3f;
        scanner.obstacleTest = obstacleTest;
        // The settings above are assigned after AddComponent, so the scan has to come after them
        // to build the graph from them.
        scanner.Scan();
        return scanner;
    }

    static bool InWall(Vector2 p) => p.X > WallMin.X && p.X < WallMax.X && p.Y > WallMin.Y && p.Y < WallMax.Y;

    /// <summary>
    /// Clamping p to the wall's rectangle gives the wall point nearest to it, and p itself when it
    /// lies inside, where the distance is 0.
    /// </summary>
    static bool NearWall(Vector2 p, float radius) =>
        Vector2.Distance(p, Vector2.Clamp(p, WallMin, WallMax)) <= radius;

    [Fact]
    public void Follower_WalksAroundWall_AndReportsArrivalOnce()
    {
        var follower = TestFollower.InNewScene(new Vector3(2f, 2f, 1.5f), new Vector3(8f, 2f, 0f));
        AddScanner(follower.scene, NearWall);

        int frames = 0;
        while (!follower.reachedEndOfPath && frames++ < 600)
        {
            follower.Run(1f / 60f);
            Assert.False(InWall(follower.flat), $"inside the wall at {follower.flat}");
        }
        // Without new searches the extra second cannot start another path, so the arrival count
        // must stay at 1.
        follower.canSearch = false;
        follower.Run(1f);

        // The straight line is 6 units, the way over the wall's top at least 14, so an early
        // arrival betrays a shortcut.
        Assert.True(frames > 4 * 60, $"arrived after {frames} frames: through the wall rather than around it");
        Assert.Equal(1, follower.arrivals);
        Assert.True(Vector2.Distance(new Vector2(8f, 2f), follower.flat) < 1e-3f, $"stopped at {follower.flat}");
        Assert.Equal(1.5f, follower.transform.position.Z);
    }

    [Fact]
    public void Follower_ArrivingOnNewPath_ReportsAgain()
    {
        var follower = TestFollower.InNewScene(new Vector3(2f, 2f, 0f), new Vector3(3f, 2f, 0f));
        AddScanner(follower.scene, NearWall);
        follower.canSearch = false;
        follower.SearchPath();
        follower.Run(1f);

        follower.target!.position = new Vector3(3f, 4f, 0f);
        follower.SearchPath();
        follower.Run(1f);

        Assert.Equal(2, follower.arrivals);
    }

    [Fact]
    public void Follower_WithTargetWalledIn_StandsStill()
    {
        var follower = TestFollower.InNewScene(new Vector3(2f, 2f, 0f), new Vector3(8f, 8f, 0f));
        // With radius 0.3 this blocks a ring from 0.7 to 1.3 around the target, thicker than a
        // node, while the target's own node stays open but cut off.
        AddScanner(follower.scene, (p, r) => MathF.Abs(Vector2.Distance(p, new Vector2(8f, 8f)) - 1f) <= r);

        follower.Run(1f);

        Assert.Equal(new Vector2(2f, 2f), follower.flat);
        Assert.Equal(0, follower.arrivals);
    }

    [Fact]
    public void Scan_UsesSettingsSetAfterAwake_AndAsksWithCollisionRadius()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        float asked = 0f;
        var scanner = AddScanner(scene, (p, r) =>
        {
            asked = r;
            return NearWall(p, r);
        });

        Assert.Same(scanner, scene.services.Get<AstarScanner>());
        Assert.Equal((40, 40, 0.25f), (scanner.graph.width, scanner.graph.depth, scanner.graph.nodeSize));
        Assert.Equal(0.3f, asked);
        Assert.False(scanner.graph.IsWalkable(scanner.graph.GetNearest(new Vector2(5f, 4f))));
        // The nearest node centre has x 4.375: outside the wall, but only 0.125 from its face and
        // so within the radius of 0.3.
        Assert.False(scanner.graph.IsWalkable(scanner.graph.GetNearest(new Vector2(4.3f, 4f))));
        Assert.True(scanner.graph.IsWalkable(scanner.graph.GetNearest(new Vector2(5f, 9f))));

        scanner.obstacleTest = null;
        scanner.Scan();
        Assert.True(scanner.graph.IsWalkable(scanner.graph.GetNearest(new Vector2(5f, 4f))));
    }
}
