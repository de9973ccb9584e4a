namespace Hollowdeep.Engine;

/// <summary>
/// A rectangle of square nodes, each walkable or not, searched with A*.
/// Node (x, y) has index y × width + x; x grows along world x, y along world y.
/// A step goes to one of the 8 neighbours; a diagonal step needs both orthogonal neighbours walkable,
/// so a path never cuts a corner; the steps each node may take are worked out once per scan. Costs are 10 per
/// straight and 14 per diagonal step, with the octile distance as the heuristic, and the open nodes wait in a
/// <see cref="BucketQueue"/> (a binary heap costs twice as much on a long search across the arena). The search
/// arrays are kept between searches, so a warm search allocates nothing but the growth of the caller's result list.
/// </summary>
public sealed class GridGraph
{
    const int StraightCost = 10;
    const int DiagonalCost = 14;

    // East, west, north, south, then the diagonals NE, NW, SE, SW.
    static ReadOnlySpan<int> StepX => [1, -1, 0, 0, 1, -1, 1, -1];

    static ReadOnlySpan<int> StepY => [0, 0, 1, -1, 1, 1, -1, -1];

    // Internally the grid has a one-node unwalkable border, so neighbour steps need no bounds checks.
    readonly int stride;
    readonly bool[] walkable;
    readonly byte[] moves;
    readonly int[] cost;
    readonly int[] parent;
    readonly int[] seenIn;
    readonly int[] neighbourOffset;
    readonly BucketQueue open;
    // The node-by-node way, before its straight runs are dropped: one buffer for every search, so a caller's
    // list only ever holds the corners.
    readonly List<Vector2> way = new();
    int searchId;

    public GridGraph(Vector2 center, int width, int depth, float nodeSize)
    {
        if (width < 1 || depth < 1) throw new ArgumentOutOfRangeException(nameof(width), "A grid needs at least one node.");
        if (nodeSize <= 0f) throw new ArgumentOutOfRangeException(nameof(nodeSize), "A node needs a positive size.");
        this.center = center;
        this.width = width;
        this.depth = depth;
        this.nodeSize = nodeSize;
        origin = center - new Vector2(width, depth) * (nodeSize * 0.5f);
        stride = width + 2;
        int padded = stride * (depth + 2);
        walkable = new bool[padded];
        moves = new byte[padded];
        cost = new int[padded];
        parent = new int[padded];
        seenIn = new int[padded];
        open = new BucketQueue(padded, DiagonalCost);
        neighbourOffset = new int[8];
        for (int k = 0; k < 8; k++) neighbourOffset[k] = StepY[k] * stride + StepX[k];
        for (int i = 0; i < nodeCount; i++) walkable[Inner(i)] = true;
        FindMoves();
    }

    public Vector2 center { get; }

    public int width { get; }

    public int depth { get; }

    public float nodeSize { get; }

    public int nodeCount => width * depth;

    /// <summary>The world position of the rectangle's lower-left corner.</summary>
    public Vector2 origin { get; }

    public bool IsWalkable(int node) => walkable[Inner(node)];

    public Vector2 NodeToWorld(int node) =>
        origin + new Vector2(node % width + 0.5f, node / width + 0.5f) * nodeSize;

    /// <summary>The node containing the point, or the nearest edge node when the point lies outside.</summary>
    public int GetNearest(Vector2 world)
    {
        var local = (world - origin) / nodeSize;
        int x = Math.Clamp((int)MathF.Floor(local.X), 0, width - 1);
        int y = Math.Clamp((int)MathF.Floor(local.Y), 0, depth - 1);
        return y * width + x;
    }

    public bool Contains(Vector2 world)
    {
        var local = world - origin;
        return local.X >= 0f && local.Y >= 0f && local.X < width * nodeSize && local.Y < depth * nodeSize;
    }

    /// <summary>Marks every node walkable except those for which isBlocked(node centre, node size) is true.</summary>
    public void Scan(Func<Vector2, float, bool> isBlocked)
    {
        for (int i = 0; i < nodeCount; i++) walkable[Inner(i)] = !isBlocked(NodeToWorld(i), nodeSize);
        FindMoves();
    }

    /// <summary>
    /// Marks every node walkable except those whose centre lies within <paramref name="radius"/> of a collider of the
    /// world on the masked layers: the same test as a circle query per node, but worked collider by collider over the
    /// few nodes each one's bounds cover, so a scan costs the walls' area rather than a query for every node.
    /// </summary>
    internal void ScanColliders(PhysicsWorld world, int layerMask, float radius)
    {
        for (int i = 0; i < nodeCount; i++) walkable[Inner(i)] = true;
        foreach (var collider in world.colliderSlots)
        {
            if (collider is null || !world.Accepts(collider, layerMask)) continue;
            var shape = collider.shape;
            var bounds = shape.bounds;
            // One node of margin each way; the exact test below decides.
            int x0 = Math.Max(0, (int)MathF.Floor((bounds.min.X - radius - origin.X) / nodeSize) - 1);
            int x1 = Math.Min(width - 1, (int)MathF.Floor((bounds.max.X + radius - origin.X) / nodeSize) + 1);
            int y0 = Math.Max(0, (int)MathF.Floor((bounds.min.Y - radius - origin.Y) / nodeSize) - 1);
            int y1 = Math.Min(depth - 1, (int)MathF.Floor((bounds.max.Y + radius - origin.Y) / nodeSize) + 1);
            for (int y = y0; y <= y1; y++)
            {
                for (int x = x0; x <= x1; x++)
                {
                    int node = y * width + x;
                    int inner = Inner(node);
                    if (walkable[inner] && ShapeOverlap.Overlaps(Shape.Circle(NodeToWorld(node), radius), shape)) walkable[inner] = false;
                }
            }
        }
        FindMoves();
    }

    /// <summary>Records for each node, as bits by neighbour, the steps it may take.</summary>
    void FindMoves()
    {
        for (int i = 0; i < nodeCount; i++)
        {
            int node = Inner(i);
            int allowed = 0;
            if (walkable[node])
                for (int k = 0; k < 8; k++)
                {
                    int next = node + neighbourOffset[k];
                    if (!walkable[next]) continue;
                    // A diagonal needs both orthogonal neighbours it passes between open.
                    if (k >= 4 && (!walkable[node + StepX[k]] || !walkable[next - StepX[k]])) continue;
                    allowed |= 1 << k;
                }
            moves[node] = (byte)allowed;
        }
    }

    /// <summary>
    /// Fills result with the way from one point to another: the start point itself, the centre of the
    /// start node when the start had to be snapped, the centres of the nodes where the way turns, and the
    /// end point (the end node's centre when the end had to be snapped). A start or end outside the grid
    /// or on an unwalkable node snaps to the nearest walkable node. Returns false, with result empty, when
    /// no way exists.
    /// </summary>
    public bool FindPath(Vector2 from, Vector2 to, List<Vector2> result)
    {
        result.Clear();
        int fromNode = GetNearest(from), toNode = GetNearest(to);
        bool startSnapped = !Contains(from) || !IsWalkable(fromNode);
        bool endSnapped = !Contains(to) || !IsWalkable(toNode);
        int start = startSnapped ? NearestWalkable(from) : fromNode;
        int goal = endSnapped ? NearestWalkable(to) : toNode;
        if (start < 0 || goal < 0 || !Search(Inner(start), Inner(goal))) return false;

        // Walk back from the goal, then turn the list around.
        way.Clear();
        way.Add(endSnapped ? NodeToWorld(goal) : to);
        int startInner = Inner(start);
        for (int n = parent[Inner(goal)]; n != startInner; n = parent[n])
            way.Add(NodeToWorld(Outer(n)));
        if (startSnapped) way.Add(NodeToWorld(start));
        way.Add(from);
        way.Reverse();
        RemoveStraightRuns(way);
        result.AddRange(way);
        return true;
    }

    bool Search(int start, int goal)
    {
        if (++searchId == int.MaxValue)
        {
            Array.Clear(seenIn);
            searchId = 1;
        }
        int id = searchId;
        int goalY = goal / stride, goalX = goal - goalY * stride;
        open.Clear();
        cost[start] = 0;
        parent[start] = start;
        seenIn[start] = id;
        open.Push(start, 0);

        // With a consistent heuristic a popped node's cost is final, so a node is never reopened.
        while (open.TryPop(out int node))
        {
            if (node == goal) return true;
            int baseCost = cost[node];
            int y = node / stride, x = node - y * stride;
            for (int allowed = moves[node]; allowed != 0; allowed &= allowed - 1)
            {
                int k = BitOperations.TrailingZeroCount(allowed);
                int next = node + neighbourOffset[k];
                int step = k >= 4 ? DiagonalCost : StraightCost;
                int nextCost = baseCost + step;
                if (seenIn[next] == id && cost[next] <= nextCost) continue;
                seenIn[next] = id;
                cost[next] = nextCost;
                parent[next] = node;
                open.Push(next, nextCost + Heuristic(Math.Abs(x + StepX[k] - goalX), Math.Abs(y + StepY[k] - goalY)));
            }
        }
        return false;
    }

    /// <summary>The octile distance: the cost of the way with no obstacles.</summary>
    static int Heuristic(int dx, int dy) => StraightCost * (dx + dy) + (DiagonalCost - 2 * StraightCost) * Math.Min(dx, dy);

    /// <summary>The walkable node whose centre is nearest the point, or -1 when no node is walkable.</summary>
    int NearestWalkable(Vector2 world)
    {
        int home = GetNearest(world);
        int hx = home % width, hy = home / width;
        int best = -1;
        float bestDistance = float.MaxValue;
        int maxRing = Math.Max(width, depth);
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every node of this ring lies at least ring - 1/2 nodes from the point: no nearer node remains.
            if (best >= 0 && (ring - 0.5f) * nodeSize > bestDistance) break;
            for (int y = hy - ring; y <= hy + ring; y++)
            {
                if (y < 0 || y >= depth) continue;
                bool edgeRow = y == hy - ring || y == hy + ring;
                int step = edgeRow ? 1 : 2 * ring;
                for (int x = hx - ring; x <= hx + ring; x += step)
                {
                    if (x < 0 || x >= width) continue;
                    int node = y * width + x;
                    if (!IsWalkable(node)) continue;
                    float distance = Vector2.Distance(world, NodeToWorld(node));
                    if (distance < bestDistance)
                    {
                        bestDistance = distance;
                        best = node;
                    }
                }
            }
        }
        return best;
    }

    /// <summary>Drops inner points that lie on the straight line through their neighbours (and repeated points).</summary>
    static void RemoveStraightRuns(List<Vector2> points)
    {
        int kept = 1;
        for (int i = 1; i < points.Count - 1; i++)
        {
            var incoming = points[i] - points[kept - 1];
            var outgoing = points[i + 1] - points[i];
            float cross = incoming.X * outgoing.Y - incoming.Y * outgoing.X;
            bool straight = MathF.Abs(cross) <= 1e-5f * incoming.Length() * outgoing.Length()
                && Vector2.Dot(incoming, outgoing) >= 0f;
            if (!straight) points[kept++] = points[i];
        }
        points[kept++] = points[^1];
        points.RemoveRange(kept, points.Count - kept);
    }

    int Inner(int node) => (node / width + 1) * stride + node % width + 1;

    int Outer(int inner) => (inner / stride - 1) * width + inner % stride - 1;
}
