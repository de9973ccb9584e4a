namespace Hollowdeep.Engine;

/// <summary>
/// A rectangle of square nodes, each walkable or not, searched with A*.
/// Node (x, y) has index y × width + x; x grows along world x, y along world y.
/// A step goes to one of the 8 neighbours; a diagonal step needs both orthogonal neighbours walkable,
/// so a path never cuts a corner. Costs are 10 per straight and 14 per diagonal step, with the octile
/// distance as the heuristic. The search arrays are kept between searches, so a warm search allocates
/// nothing but the growth of the caller's result list.
/// </summary>
public sealed class GridGraph
{
    const int StraightCost = 10;
    const int DiagonalCost = 14;

    // Internally the grid has a one-node unwalkable border, so neighbour steps need no bounds checks.
    readonly int stride;
    readonly bool[] walkable;
    readonly int[] cost;
    readonly int[] parent;
    readonly int[] seenIn;
    readonly int[] closedIn;
    readonly int[] neighbourOffset;
    readonly PriorityQueue<int, long> open = new();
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
        cost = new int[padded];
        parent = new int[padded];
        seenIn = new int[padded];
        closedIn = new int[padded];
        // East, west, north, south, then the diagonals NE, NW, SE, SW.
        neighbourOffset = [1, -1, stride, -stride, stride + 1, stride - 1, -stride + 1, -stride - 1];
        for (int i = 0; i < nodeCount; i++) walkable[Inner(i)] = true;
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
        result.Add(endSnapped ? NodeToWorld(goal) : to);
        int startInner = Inner(start);
        for (int n = parent[Inner(goal)]; n != startInner; n = parent[n])
            result.Add(NodeToWorld(Outer(n)));
        if (startSnapped) result.Add(NodeToWorld(start));
        result.Add(from);
        result.Reverse();
        RemoveStraightRuns(result);
        return true;
    }

    bool Search(int start, int goal)
    {
        if (++searchId == int.MaxValue)
        {
            Array.Clear(seenIn);
            Array.Clear(closedIn);
            searchId = 1;
        }
        int id = searchId;
        open.Clear();
        cost[start] = 0;
        parent[start] = start;
        seenIn[start] = id;
        open.Enqueue(start, Priority(0, start, goal));

        while (open.TryDequeue(out int node, out _))
        {
            if (closedIn[node] == id) continue;
            if (node == goal) return true;
            closedIn[node] = id;
            int baseCost = cost[node];
            for (int k = 0; k < 8; k++)
            {
                int next = node + neighbourOffset[k];
                if (!walkable[next] || closedIn[next] == id) continue;
                int step = StraightCost;
                if (k >= 4)
                {
                    // Diagonal: both orthogonal neighbours it passes between must be open.
                    int dx = (k & 1) == 0 ? 1 : -1;
                    if (!walkable[node + dx] || !walkable[next - dx]) continue;
                    step = DiagonalCost;
                }
                int nextCost = baseCost + step;
                if (seenIn[next] == id && cost[next] <= nextCost) continue;
                seenIn[next] = id;
                cost[next] = nextCost;
                parent[next] = node;
                open.Enqueue(next, Priority(nextCost, next, goal));
            }
        }
        return false;
    }

    /// <summary>Estimated total cost first; among equals the node nearer the goal, which keeps open areas cheap.</summary>
    long Priority(int costSoFar, int node, int goal)
    {
        int dx = Math.Abs(node % stride - goal % stride);
        int dy = Math.Abs(node / stride - goal / stride);
        int h = StraightCost * (dx + dy) + (DiagonalCost - 2 * StraightCost) * Math.Min(dx, dy);
        return ((long)(costSoFar + h) << 32) | (uint)h;
    }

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
