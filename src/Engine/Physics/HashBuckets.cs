namespace Hollowdeep.Engine;

/// <summary>
/// One table of the spatial hash's buckets: each bucket lists its entries and keeps the layers they are on as
/// a bit set (bit = 1 &lt;&lt; layer), so a lookup can pass over a bucket that holds nothing its layers collide with.
/// A bucket that outgrows its array moves to one twice as long, and one left mostly empty moves back to a
/// shorter one; the arrays left behind are all kept for the next bucket that needs that length, so a crowd moving
/// about hands its long arrays along instead of leaving a trail of them: a table allocates only to reach a size
/// it never had before, and a warm one allocates nothing.
/// </summary>
internal sealed class HashBuckets
{
    // One bucket per cell of a block of the grid.
    const int Count = SpatialHash.BlockSide * SpatialHash.BlockSide;
    const int BucketCapacity = 32;
    const int SizeClasses = 24;

    readonly HashEntry[]?[] buckets = new HashEntry[]?[Count];
    readonly int[] counts = new int[Count];
    readonly uint[] layers = new uint[Count];
    // Spare bucket arrays by length: class k holds arrays of BucketCapacity << k entries. None is ever dropped, so
    // an array once made is never made again.
    readonly Stack<HashEntry[]>[] spares = new Stack<HashEntry[]>[SizeClasses];

    public ReadOnlySpan<HashEntry> At(int bucket)
    {
        var items = buckets[bucket];
        return items is null ? default : new ReadOnlySpan<HashEntry>(items, 0, counts[bucket]);
    }

    /// <summary>Bit l is set when the bucket holds an entry on layer l.</summary>
    public uint LayersAt(int bucket) => layers[bucket];

    public void Add(int bucket, HashEntry entry)
    {
        ref var items = ref buckets[bucket];
        // Room enough for a crowded cell at once, so that crowds peaking now and then do not keep regrowing it.
        items ??= new HashEntry[BucketCapacity];
        int n = counts[bucket];
        if (n == items.Length) items = Moved(items, n, TakeSpare(n * 2) ?? new HashEntry[n * 2]);
        items[n] = entry;
        counts[bucket] = n + 1;
        layers[bucket] |= 1u << entry.layer;
    }

    public void Take(int bucket, Collider c)
    {
        var items = buckets[bucket];
        if (items is null) return;
        int n = counts[bucket];
        for (int i = 0; i < n; i++)
        {
            if (!ReferenceEquals(items[i].collider, c)) continue;
            uint bit = 1u << items[i].layer;
            items[i] = items[n - 1];
            items[n - 1] = default;
            counts[bucket] = --n;
            if (!Holds(items, n, bit)) layers[bucket] &= ~bit;
            if (items.Length > BucketCapacity && n <= items.Length / 4 && TakeSpare(items.Length / 2) is { } shorter)
                buckets[bucket] = Moved(items, n, shorter);
            return;
        }
    }

    // In a crowd of one layer the first entry looked at is usually on it.
    static bool Holds(HashEntry[] items, int count, uint bit)
    {
        for (int i = 0; i < count; i++)
            if (1u << items[i].layer == bit) return true;
        return false;
    }

    /// <summary>The bucket's entries copied into <paramref name="into"/>; the array they leave is kept as a spare.</summary>
    HashEntry[] Moved(HashEntry[] items, int count, HashEntry[] into)
    {
        items.AsSpan(0, count).CopyTo(into);
        Array.Clear(items, 0, count);
        int k = SizeClass(items.Length);
        if (k >= 0) (spares[k] ??= new Stack<HashEntry[]>()).Push(items);
        return into;
    }

    HashEntry[]? TakeSpare(int length)
    {
        int k = SizeClass(length);
        return k >= 0 && spares[k] is { } kept && kept.TryPop(out var items) ? items : null;
    }

    static int SizeClass(int length)
    {
        int k = BitOperations.Log2((uint)(length / BucketCapacity));
        return length == BucketCapacity << k && k < SizeClasses ? k : -1;
    }
}
