namespace Hollowdeep.Engine;

/// <summary>
/// A uniform grid of 1-unit cells over an unbounded plane, folded into a fixed table of buckets by a hash of
/// the cell coordinates: a collider sits in the bucket of every cell its bounds touch (far-apart cells may
/// share a bucket, which only adds candidates), filed with its id, layer and trigger flag as they were when
/// it was filed; a change of layer or trigger flag re-files it at the next update. A collider that spans
/// more than <see cref="MaxCells"/> cells goes in a short list that every lookup also reads. Lookups mark
/// the colliders they visit with a stamp so each is seen once. Buffers only grow: a warm world allocates
/// nothing here.
/// </summary>
internal sealed class SpatialHash
{
    public const float CellSize = 1f;
    const int MaxCells = 64;
    const int BucketCount = 4096;
    const float Limit = 1e6f;
    const int BucketCapacity = 32;

    readonly HashEntry[]?[] buckets = new HashEntry[]?[BucketCount];
    readonly int[] counts = new int[BucketCount];
    readonly List<Collider> oversized = new();
    int stamp;

    public List<Collider> Oversized => oversized;

    public int NextStamp() => ++stamp;

    public static int Cell(float coordinate)
    {
        if (float.IsNaN(coordinate)) return 0;
        return (int)MathF.Floor(Math.Clamp(coordinate, -Limit, Limit) / CellSize);
    }

    public static long CellCount(Bounds area) =>
        (long)(Cell(area.max.X) - Cell(area.min.X) + 1) * (Cell(area.max.Y) - Cell(area.min.Y) + 1);

    public void Insert(Collider c)
    {
        c.filedLayer = c.sceneObject.layer;
        c.filedTrigger = c.isTrigger;
        var b = c.shape.bounds;
        c.cellMinX = Cell(b.min.X);
        c.cellMinY = Cell(b.min.Y);
        c.cellMaxX = Cell(b.max.X);
        c.cellMaxY = Cell(b.max.Y);
        c.oversized = (long)(c.cellMaxX - c.cellMinX + 1) * (c.cellMaxY - c.cellMinY + 1) > MaxCells;
        if (c.oversized)
        {
            oversized.Add(c);
            return;
        }
        for (int y = c.cellMinY; y <= c.cellMaxY; y++)
            for (int x = c.cellMinX; x <= c.cellMaxX; x++) Add(Bucket(x, y), new HashEntry(c));
    }

    public void Remove(Collider c)
    {
        if (c.oversized)
        {
            oversized.Remove(c);
            return;
        }
        for (int y = c.cellMinY; y <= c.cellMaxY; y++)
            for (int x = c.cellMinX; x <= c.cellMaxX; x++) Take(Bucket(x, y), c);
    }

    /// <summary>Re-files the collider after a change; nothing happens while it keeps its cells, layer and trigger flag.</summary>
    public void Update(Collider c)
    {
        var b = c.shape.bounds;
        if (Cell(b.min.X) == c.cellMinX && Cell(b.min.Y) == c.cellMinY && Cell(b.max.X) == c.cellMaxX && Cell(b.max.Y) == c.cellMaxY
            && c.sceneObject.layer == c.filedLayer && c.isTrigger == c.filedTrigger) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>The colliders filed in the bucket of one cell (possibly also some of other cells).</summary>
    public ReadOnlySpan<HashEntry> At(int x, int y)
    {
        int bucket = Bucket(x, y);
        var items = buckets[bucket];
        return items is null ? default : new ReadOnlySpan<HashEntry>(items, 0, counts[bucket]);
    }

    /// <summary>
    /// Adds to <paramref name="into"/> every collider whose bounds touch the area, once each, with the given stamp;
    /// only solid ones when asked (by the flag as filed: right for the physics step, which files first).
    /// </summary>
    public void Gather(Bounds area, int visitStamp, bool solidOnly, List<Collider> into)
    {
        int minX = Cell(area.min.X), minY = Cell(area.min.Y), maxX = Cell(area.max.X), maxY = Cell(area.max.Y);
        for (int y = minY; y <= maxY; y++)
        {
            for (int x = minX; x <= maxX; x++)
            {
                foreach (ref readonly var e in At(x, y))
                    if (!(solidOnly && e.isTrigger)) Visit(e.collider, area, visitStamp, into);
            }
        }
        foreach (var c in oversized)
            if (!(solidOnly && c.filedTrigger)) Visit(c, area, visitStamp, into);
    }

    static void Visit(Collider c, Bounds area, int visitStamp, List<Collider> into)
    {
        if (c.visit == visitStamp) return;
        c.visit = visitStamp;
        if (c.shape.bounds.Intersects(area)) into.Add(c);
    }

    static int Bucket(int x, int y) => (int)(((uint)x * 73856093u) ^ ((uint)y * 19349663u)) & (BucketCount - 1);

    void Add(int bucket, HashEntry entry)
    {
        ref var items = ref buckets[bucket];
        // Room enough for a crowded cell at once, so that crowds peaking now and then do not keep regrowing it.
        items ??= new HashEntry[BucketCapacity];
        int n = counts[bucket];
        if (n == items.Length) Array.Resize(ref items, n * 2);
        items[n] = entry;
        counts[bucket] = n + 1;
    }

    void Take(int bucket, Collider c)
    {
        var items = buckets[bucket];
        if (items is null) return;
        int n = counts[bucket];
        for (int i = 0; i < n; i++)
        {
            if (!ReferenceEquals(items[i].collider, c)) continue;
            items[i] = items[n - 1];
            items[n - 1] = default;
            counts[bucket] = n - 1;
            return;
        }
    }
}
