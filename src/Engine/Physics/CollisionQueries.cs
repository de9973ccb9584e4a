/*
 * Answers shape overlaps and ray or circle sweeps against one world's colliders. Both entry points
 * call ReadFresh first, then narrow the colliders down and run the exact test on their stored
 * shapes. A sweep is cut to the length that can matter; a ray crossing few enough cells then walks
 * them in order, while other sweeps gather what lies near their bounding rectangle. Both routes
 * end in Test, which fills the shared hit list.
 */
namespace Hollowdeep.Engine;

/// <summary>
/// The machinery behind <see cref="PhysicsWorld"/>'s queries: candidates from the spatial hash (a grid walk
/// for rays), exact tests with the pure shape functions, results in the world's order. Results go into the
/// caller's list or into this class's own, which the world copies out before returning.
/// </summary>
internal sealed class CollisionQueries
{
    readonly PhysicsWorld world;
    readonly List<Collider> gathered = new();
    /// <summary>
    /// Cleared by each Cast and handed out as its result, so a returned list holds only until the
    /// next Cast.
    /// </summary>
    readonly List<RaycastHit> hits = new();
    readonly KeySorter sorter = new();

    public CollisionQueries(PhysicsWorld owner) => world = owner;

    public void Overlap(Shape probe, int layerMask, List<Collider> results)
    {
        world.ReadFresh();
        results.Clear();
        world.Gather(probe.bounds, gathered);
        foreach (var c in gathered)
            if (world.Accepts(c, layerMask) && ShapeOverlap.Overlaps(probe, c.shape)) results.Add(c);
        sorter.ByRegistration(results);
    }

    /// <summary>The hits of a sweep (radius 0: a ray) by distance; with <paramref name="firstOnly"/> only the nearest.</summary>
    public List<RaycastHit> Cast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, bool firstOnly)
    {
        world.ReadFresh();
        hits.Clear();
        // The negated comparison refuses a NaN distance along with negative ones.
        if (direction == Vector2.Zero || !(distance >= 0f)) return hits;
        var dir = Vector2.Normalize(direction);
        float length = Reach(origin, radius, dir, distance);
        if (length < 0f) return hits;
        // Fractions are of the distance asked for, not of the shortened length: a hit at 4 of 10
        // gives 0.4. An infinite or zero distance gives 0.
        float fractionScale = float.IsPositiveInfinity(distance) || distance == 0f ? 0f : 1f / distance;
        var end = origin + dir * length;
        // With 10 colliders a ray may cross up to 74 cells before the gather takes over.
        if (radius == 0f && WalkCells(origin, end) <= world.colliderCount + 64)
        {
            RayWalk(origin, dir, length, layerMask, fractionScale, firstOnly);
        }
        else
        {
            world.Gather(new Bounds(Vector2.Min(origin, end), Vector2.Max(origin, end)).Expand(radius), gathered);
            foreach (var c in gathered) Test(c, origin, radius, dir, length, layerMask, fractionScale, firstOnly);
        }
        if (!firstOnly) sorter.ByDistance(hits);
        return hits;
    }

    /// <summary>How far a sweep needs to go to leave the world's colliders behind; negative when it never meets them.</summary>
    float Reach(Vector2 origin, float radius, Vector2 dir, float distance)
    {
        if (!world.TryGetExtent(out var extent)) return -1f;
        var area = Shape.Box(extent.center, extent.size + new Vector2(2f * (radius + 0.01f)));
        if (area.Contains(origin))
        {
            // From inside, no point ahead in the area is farther than the corner the ray heads
            // for.
            var far = new Vector2(dir.X > 0f ? area.max.X : area.min.X, dir.Y > 0f ? area.max.Y : area.min.Y);
            return MathF.Min(distance, Vector2.Distance(origin, far));
        }
        if (!ShapeCast.Cast(area, origin, 0f, dir, distance, out float enter, out _, out _)) return -1f;
        // Twice the half-size's length is the diagonal, the longest path through the area after
        // entry.
        return MathF.Min(distance, enter + area.half.Length() * 2f);
    }

    /// <summary>
    /// One cell for the start and one per grid line crossed: from cell (0, 0) to (3, 2) is 3 + 2 +
    /// 1 = 6.
    /// </summary>
    static long WalkCells(Vector2 from, Vector2 to) =>
        (long)Math.Abs(SpatialHash.Cell(to.X) - SpatialHash.Cell(from.X)) + Math.Abs(SpatialHash.Cell(to.Y) - SpatialHash.Cell(from.Y)) + 1;

    // Cell by cell along the ray (a grid walk); the nearest hit is final once the walk passes its distance.
    void RayWalk(Vector2 origin, Vector2 dir, float length, int layerMask, float fractionScale, bool firstOnly)
    {
        // One stamp per walk, so a collider filed in several cells is tested only once.
        int stamp = world.hash.NextStamp();
        foreach (var c in world.hash.Oversized)
        {
            c.visit = stamp;
            Test(c, origin, 0f, dir, length, layerMask, fractionScale, firstOnly);
        }
        int x = SpatialHash.Cell(origin.X), y = SpatialHash.Cell(origin.Y);
        int stepX = dir.X > 0f ? 1 : -1, stepY = dir.Y > 0f ? 1 : -1;
        float size = SpatialHash.CellSize;
        // Distance along the ray to the next grid line: a quarter into a cell with dir.X 0.5, that
        // is 0.75 / 0.5 = 1.5 cell sizes, then 2 more per column. A zero component gives infinity,
        // so that axis is not stepped.
        float nextX = dir.X == 0f ? float.PositiveInfinity : (dir.X > 0f ? (x + 1) * size - origin.X : origin.X - x * size) / MathF.Abs(dir.X);
        float nextY = dir.Y == 0f ? float.PositiveInfinity : (dir.Y > 0f ? (y + 1) * size - origin.Y : origin.Y - y * size) / MathF.Abs(dir.Y);
        float deltaX = size / MathF.Abs(dir.X), deltaY = size / MathF.Abs(dir.Y);
        long cellsLeft = WalkCells(origin, origin + dir * length) + 1;
        while (cellsLeft-- > 0)
        {
            int bucket = SpatialHash.Bucket(x, y);
            TestAll(world.hash.solids.At(bucket), stamp, origin, dir, length, layerMask, fractionScale, firstOnly);
            TestAll(world.hash.triggers.At(bucket), stamp, origin, dir, length, layerMask, fractionScale, firstOnly);
            float cellExit = MathF.Min(nextX, nextY);
            // Colliders first found in later cells are met beyond this cell's exit, so a hit
            // within it cannot be beaten; a farther one still can.
            if ((firstOnly && hits.Count > 0 && hits[0].distance <= cellExit) || cellExit > length) return;
            if (nextX < nextY)
            {
                x += stepX;
                nextX += deltaX;
            }
            else
            {
                y += stepY;
                nextY += deltaY;
            }
        }
    }

    void TestAll(ReadOnlySpan<HashEntry> entries, int stamp, Vector2 origin, Vector2 dir, float length, int layerMask, float fractionScale, bool firstOnly)
    {
        foreach (ref readonly var e in entries)
        {
            var c = e.collider;
            if (c.visit == stamp) continue;
            c.visit = stamp;
            Test(c, origin, 0f, dir, length, layerMask, fractionScale, firstOnly);
        }
    }

    void Test(Collider c, Vector2 origin, float radius, Vector2 dir, float length, int layerMask, float fractionScale, bool firstOnly)
    {
        if (!world.Accepts(c, layerMask) || !ShapeCast.Cast(c.shape, origin, radius, dir, length, out float t, out var normal, out var point)) return;
        var hit = new RaycastHit(c, point, normal, t, t * fractionScale);
        if (!firstOnly)
        {
            hits.Add(hit);
        }
        else if (hits.Count == 0)
        {
            hits.Add(hit);
        }
        else if (KeySorter.Before(hit, hits[0]))
        {
            // Equal distances fall to the lower registration id, so the winner does not depend on
            // the test order.
            hits[0] = hit;
        }
    }
}
