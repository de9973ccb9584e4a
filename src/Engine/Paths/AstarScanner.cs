namespace Hollowdeep.Engine;

/// <summary>
/// The path-finding grid of a scene, on the object tagged "ASTAR"; the scene's services hold the last one awoken. The settings describe the grid; <see cref="Scan"/>
/// rebuilds it when they changed and marks as unwalkable every node where <see cref="obstacleTest"/> reports an
/// obstacle within <see cref="collisionRadius"/> of the node's centre.
/// </summary>
public sealed class AstarScanner : Behaviour
{
    public Vector2 center;
    public int width = 10;
    public int depth = 10;
    public float nodeSize = 1f;

    /// <summary>The layers that hold obstacles, for an <see cref="obstacleTest"/> that asks the collision world.</summary>
    public int obstacleLayerMask;

    public float collisionRadius = 0.5f;

    /// <summary>
    /// obstacleTest(point, radius): is any obstacle within radius of point? Unset, the colliders on
    /// <see cref="obstacleLayerMask"/> are the obstacles (every node is walkable when that is empty too).
    /// </summary>
    public Func<Vector2, float, bool>? obstacleTest;

    public AstarScanner() => graph = new GridGraph(center, width, depth, nodeSize);

    /// <summary>The grid as last scanned; every node walkable until the first scan.</summary>
    public GridGraph graph { get; private set; }

    protected internal override void Awake()
    {
        scene.services.Register(this);
        Scan();
    }

    protected internal override void OnDestroy() => scene.services.Unregister(this);

    public void Scan()
    {
        if (graph.center != center || graph.width != width || graph.depth != depth || graph.nodeSize != nodeSize)
            graph = new GridGraph(center, width, depth, nodeSize);
        if (obstacleTest is not null) graph.Scan(Blocked);
        else if (obstacleLayerMask != 0) graph.ScanColliders(scene.physics, obstacleLayerMask, collisionRadius);
        else graph.Scan(static (_, _) => false);
    }

    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> result) => graph.FindPath(from, to, result);

    bool Blocked(Vector2 nodeCenter, float size) => obstacleTest!(nodeCenter, collisionRadius);
}
