using System.Runtime.InteropServices;

namespace Hollowdeep.Engine;

/// <summary>
/// Sorts collider and hit lists by a numeric key held in its own buffer: registration order for colliders,
/// distance then registration order for hits. Sorting by a key array allocates nothing, unlike a comparer.
/// </summary>
internal sealed class KeySorter
{
    int[] ids = new int[64];
    long[] ranks = new long[64];

    public void ByRegistration(List<Collider> colliders)
    {
        int n = colliders.Count;
        if (n < 2) return;
        if (ids.Length < n) ids = new int[Math.Max(n, ids.Length * 2)];
        for (int i = 0; i < n; i++) ids[i] = colliders[i].id;
        ids.AsSpan(0, n).Sort(CollectionsMarshal.AsSpan(colliders));
    }

    public void ByDistance(List<RaycastHit> hits)
    {
        int n = hits.Count;
        if (n < 2) return;
        if (ranks.Length < n) ranks = new long[Math.Max(n, ranks.Length * 2)];
        for (int i = 0; i < n; i++) ranks[i] = Rank(hits[i]);
        ranks.AsSpan(0, n).Sort(CollectionsMarshal.AsSpan(hits));
    }

    /// <summary>Whether <paramref name="a"/> comes before <paramref name="b"/> in distance order.</summary>
    public static bool Before(RaycastHit a, RaycastHit b) => Rank(a) < Rank(b);

    // Distances are never negative, so their bit patterns order like the numbers (+0 for a -0).
    static long Rank(RaycastHit hit) => ((long)BitConverter.SingleToInt32Bits(hit.distance + 0f) << 32) | (uint)(hit.collider?.id ?? 0);
}
