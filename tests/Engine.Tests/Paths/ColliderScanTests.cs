/*
 * Scans one set of colliders in two ways and compares the grids node by node. The scanner first
 * works from the colliders themselves; a second grid then asks Physics2D.OverlapCircle at each
 * node with the same centre, spacing and radius. The class shares a test collection named after
 * AstarScanner, and xUnit does not run the tests of one collection side by side.
 */
namespace Hollowdeep.Engine.Tests.Paths;

/// <summary>A scanner without an obstacle test blocks the nodes near colliders of its layers, as a circle query per node would.</summary>
[Collection(nameof(AstarScanner))]
public class ColliderScanTests
{
    [Fact]
    public void Scanning_the_colliders_blocks_exactly_the_nodes_a_circle_query_finds()
    {
        var scene = new Scene();
        scene.MakeCurrent();
        int wall = 3, other = 4;
        void Box(float x, float y, float w, float h, int layer, bool trigger = false)
        {
            var obj = scene.CreateObject("box");
            obj.layer = layer;
            obj.transform.position = new Vector3(x, y, 0f);
            var box = obj.AddComponent<BoxCollider>();
            box.size = new Vector2(w, h);
            box.isTrigger = trigger;
        }
        Box(2f, 2f, 1f, 3f, wall);
        Box(7.3f, 6.1f, 2.2f, 0.4f, wall);
        Box(5f, 9.9f, 10f, 0.5f, wall);
        // A box on another layer and a trigger on the wall layer: both ways must treat them alike.
        Box(5f, 5f, 1f, 1f, other);
        Box(8f, 2f, 1f, 1f, wall, trigger: true);
        var ball = scene.CreateObject("ball");
        ball.layer = wall;
        ball.transform.position = new Vector3(4.1f, 7.3f, 0f);
        ball.AddComponent<CircleCollider>().radius = 0.7f;
        // Nothing is moved after this tick, so both scans see the same colliders.
        scene.Tick(0.02f);

        var holder = scene.CreateObject("grid");
        var scanner = holder.AddComponent<AstarScanner>();
        scanner.center = new Vector2(5f, 5f);
        // 40 nodes of 0.25 span 10 units around (5, 5), which covers the shapes placed above.
        scanner.width = 40;
        scanner.depth = 40;
        scanner.nodeSize = 0.25f;
        scanner.collisionRadius = 0.3f;
        scanner.obstacleLayerMask = 1 << wall;
        // Runs while obstacleTest is still unset, which is what makes the scanner use the
        // colliders. Setting the test earlier would compare the circle query with itself.
        scanner.Scan();
        var byColliders = scanner.graph;

        var hits = new List<Collider>();
        scanner.obstacleTest = (p, r) => Physics2D.OverlapCircle(p, r, 1 << wall, hits) > 0;
        var byQueries = new GridGraph(scanner.center, scanner.width, scanner.depth, scanner.nodeSize);
        // The radius comes from the scanner, not from the ignored second argument, so both grids
        // use 0.3.
        byQueries.Scan((p, _) => scanner.obstacleTest(p, scanner.collisionRadius));

        int blocked = 0;
        for (int node = 0; node < byQueries.nodeCount; node++)
        {
            Assert.True(byQueries.IsWalkable(node) == byColliders.IsWalkable(node), $"node {node} at {byQueries.NodeToWorld(node)}");
            if (!byQueries.IsWalkable(node)) blocked++;
        }
        // Two grids with nothing blocked would also agree, so a good share of the 1600 nodes has
        // to be blocked.
        Assert.True(blocked > 100, $"{blocked} blocked nodes");
    }
}
