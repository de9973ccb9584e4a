namespace Hollowdeep.Engine;

/// <summary>
/// A uniform grid of 1-unit cells over an unbounded plane, folded into a fixed table of buckets by the cell
/// coordinates modulo 64: a collider sits in the bucket of every cell its bounds touch (far-apart cells may
/// share a bucket, which only adds candidates), filed with its id and layer as they were when it was filed,
/// solid colliders and triggers in two tables of their own (the body mover asks for solids only, and a
/// crowd of triggers that do not touch each other is passed over in one go). A change of layer or trigger
/// flag re-files it at the next update. A collider that spans more than <see cref="MaxCells"/> cells goes in
/// a short list that every lookup also reads. Lookups mark the colliders they visit with a stamp so each is
/// seen once.
/// </summary>
internal sealed class SpatialHash
{
    public const float CellSize = 1f;
    const int MaxCells = 64;
    const int BlockShift = 6;
    public const int BlockSide = 1 << BlockShift;
    const float Limit = 1e6f;

    readonly List<Collider> oversized = new();
    int stamp;

    public HashBuckets solids { get; } = new();

    public HashBuckets triggers { get; } = new();

    public List<Collider> Oversized => oversized;

    /// <summary>A stamp no lookup has used lately; never 0, which a walk that needs none passes instead.</summary>
    public int NextStamp() => ++stamp == 0 ? ++stamp : stamp;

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
        var table = c.filedTrigger ? triggers : solids;
        var entry = new HashEntry(c);
        for (int y = c.cellMinY; y <= c.cellMaxY; y++)
            for (int x = c.cellMinX; x <= c.cellMaxX; x++) table.Add(Bucket(x, y), entry);
    }

    public void Remove(Collider c)
    {
        if (c.oversized)
        {
            oversized.Remove(c);
            return;
        }
        var table = c.filedTrigger ? triggers : solids;
        for (int y = c.cellMinY; y <= c.cellMaxY; y++)
            for (int x = c.cellMinX; x <= c.cellMaxX; x++) table.Take(Bucket(x, y), c);
    }

    /// <summary>Re-files the collider after a change; nothing happens while it keeps its cells, layer and trigger flag.</summary>
    public void Update(Collider c)
    {
        if (!CellsChanged(c) && !FlagsChanged(c)) return;
        Remove(c);
        Insert(c);
    }

    /// <summary>
    /// Gives the collider its shape as read now and re-files it as <see cref="Update"/> does. Between steps a
    /// collider is filed in the cells of its shape, so one read where it already was only has its flags checked.
    /// </summary>
    public void Reread(Collider c, in Shape shape)
    {
        bool moved = shape.center != c.shape.center || shape.half != c.shape.half;
        c.shape = shape;
        if (!(moved && CellsChanged(c)) && !FlagsChanged(c)) return;
        Remove(c);
        Insert(c);
    }

    static bool CellsChanged(Collider c)
    {
        var b = c.shape.bounds;
        // Most moves stay inside the cells filed, which needs no rounding to see.
        if (InCell(b.min.X, c.cellMinX) && InCell(b.min.Y, c.cellMinY) && InCell(b.max.X, c.cellMaxX) && InCell(b.max.Y, c.cellMaxY)) return false;
        return Cell(b.min.X) != c.cellMinX || Cell(b.min.Y) != c.cellMinY || Cell(b.max.X) != c.cellMaxX || Cell(b.max.Y) != c.cellMaxY;
    }

    static bool InCell(float coordinate, int cell) => coordinate >= cell * CellSize && coordinate < (cell + 1) * CellSize;

    static bool FlagsChanged(Collider c) => c.sceneObject.layer != c.filedLayer || c.isTrigger != c.filedTrigger;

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
                int bucket = Bucket(x, y);
                foreach (ref readonly var e in solids.At(bucket)) Visit(e.collider, area, visitStamp, into);
                if (solidOnly) continue;
                foreach (ref readonly var e in triggers.At(bucket)) Visit(e.collider, area, visitStamp, into);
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

    // The plane is tiled with 64 × 64 cell blocks, one bucket per cell of a block: cells within 64 of each other
    // never share a bucket, so a room's crowd is never piled together with that of the next cells over.
    public static int Bucket(int x, int y) => (x & (BlockSide - 1)) | ((y & (BlockSide - 1)) << BlockShift);
}
