namespace Hollowdeep.Engine;

/// <summary>
/// The open nodes of an A* search, in buckets by estimated total cost. With integer step costs and a consistent
/// heuristic, every open estimate lies within the lowest one plus twice the largest step, so a small ring of
/// buckets holds them all and pushing, re-pushing and popping take constant time. Each node is in at most one
/// bucket (a re-push moves it); within a bucket the newest node comes out first, which favours the node that is
/// farthest along and so nearest the goal.
/// </summary>
internal sealed class BucketQueue
{
    const int Empty = -1;

    readonly int[] head;
    readonly int[] next;
    readonly int[] previous;
    readonly int[] bucketOf;
    readonly int mask;
    int lowest;
    int count;

    public BucketQueue(int nodeCount, int largestStep)
    {
        int ring = 1;
        while (ring <= 2 * largestStep) ring <<= 1;
        mask = ring - 1;
        head = new int[ring];
        next = new int[nodeCount];
        previous = new int[nodeCount];
        bucketOf = new int[nodeCount];
        Array.Fill(head, Empty);
        Array.Fill(bucketOf, Empty);
    }

    public void Clear()
    {
        for (int b = 0; b < head.Length; b++)
        {
            for (int n = head[b]; n != Empty; n = next[n]) bucketOf[n] = Empty;
            head[b] = Empty;
        }
        count = 0;
    }

    /// <summary>Adds the node with this estimate, or moves it there if it is already open.</summary>
    public void Push(int node, int estimate)
    {
        if (bucketOf[node] != Empty) Unlink(node);
        else count++;
        if (count == 1 || estimate < lowest) lowest = estimate;
        int b = estimate & mask;
        bucketOf[node] = b;
        previous[node] = Empty;
        next[node] = head[b];
        if (head[b] != Empty) previous[head[b]] = node;
        head[b] = node;
    }

    public bool TryPop(out int node)
    {
        node = Empty;
        if (count == 0) return false;
        while (head[lowest & mask] == Empty) lowest++;
        node = head[lowest & mask];
        Unlink(node);
        bucketOf[node] = Empty;
        count--;
        return true;
    }

    void Unlink(int node)
    {
        int b = bucketOf[node];
        if (previous[node] != Empty) next[previous[node]] = next[node];
        else head[b] = next[node];
        if (next[node] != Empty) previous[next[node]] = previous[node];
    }
}
