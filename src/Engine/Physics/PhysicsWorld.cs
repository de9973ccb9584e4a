namespace Hollowdeep.Engine;

/// <summary>
/// The arcade collision world of one scene. Colliders and bodies join it while active and enabled, in
/// registration order, which is the order of every tie below. <see cref="Step"/> runs once per fixed step,
/// after the FixedUpdate hooks:
/// 1. every collider reads its transform (objects are moved by game code, tweens and bodies alike); one that
///    changed cells is re-filed in the spatial hash;
/// 2. bodies move in registration order (<see cref="BodyMover"/>): velocity, push-out, slide or bounce;
/// 3. trigger contacts are found and compared with the last step's (<see cref="TriggerTracker"/>), and the
///    enter / stay / exit callbacks run last, so they see the world after the step.
///
/// Queries read the shapes as of the last step (a collider added since is read at the next query), not
/// transforms moved since; <see cref="SyncTransforms"/> re-reads them all. They report triggers while
/// <see cref="queriesHitTriggers"/> is on, filter by the layer mask (bit = 1 &lt;&lt; layer), and treat touching
/// as overlapping. Overlap results are in registration order; ray and sweep results by distance, then
/// registration order. An unlimited distance ends where the world's colliders end. Array results are fresh.
/// </summary>
public sealed class PhysicsWorld
{
    readonly Scene scene;
    readonly BehaviourList colliders = new(static b => ((Collider)b).slot, static (b, s) => ((Collider)b).slot = s);
    readonly BehaviourList bodies = new(static b => ((Body)b).slot, static (b, s) => ((Body)b).slot = s);
    readonly List<Collider> fresh = new();
    readonly List<Collider> gathered = new();
    readonly List<Collider> found = new();
    readonly List<RaycastHit> hits = new();
    readonly KeySorter sorter = new();
    readonly BodyMover mover;
    readonly TriggerTracker triggers;
    int nextColliderId;
    int nextBodyId;
    Bounds extent;
    bool hasExtent;

    internal PhysicsWorld(Scene owner)
    {
        scene = owner;
        mover = new BodyMover(this);
        triggers = new TriggerTracker(this);
    }

    public Vector2 gravity { get; set; }

    public bool queriesHitTriggers { get; set; } = true;

    internal Scene owner => scene;

    internal SpatialHash hash { get; } = new();

    internal int colliderCount => colliders.count;

    /// <summary>The collider in a registration slot, or null for a hole left by a removal in this step.</summary>
    internal Collider? ColliderAt(int index) => (Collider?)colliders[index];

    internal void Step(float dt)
    {
        colliders.Compact();
        bodies.Compact();
        ReadTransforms();
        for (int i = 0; i < bodies.count; i++)
            if (bodies[i] is Body body) mover.Move(body, dt);
        UpdateExtent();
        triggers.Step();
    }

    /// <summary>Re-reads every collider's transform now, for queries right after objects were moved.</summary>
    public void SyncTransforms()
    {
        ReadTransforms();
        UpdateExtent();
    }

    void ReadTransforms()
    {
        fresh.Clear();
        for (int i = 0; i < colliders.count; i++)
        {
            if (colliders[i] is not Collider c) continue;
            c.shape = c.WorldShape();
            hash.Update(c);
        }
    }

    void UpdateExtent()
    {
        hasExtent = false;
        for (int i = 0; i < colliders.count; i++)
            if (colliders[i] is Collider c) Encapsulate(c.shape.bounds);
    }

    void Encapsulate(Bounds b)
    {
        extent = hasExtent ? extent.Encapsulate(b) : b;
        hasExtent = true;
    }

    // Colliders added since the last read take their settings (radius, size, offset) as they are now.
    void ReadFresh()
    {
        foreach (var c in fresh)
        {
            if (!c.registered) continue;
            c.shape = c.WorldShape();
            hash.Update(c);
            Encapsulate(c.shape.bounds);
        }
        fresh.Clear();
    }

    // ---- membership ----

    internal void Register(Collider c)
    {
        if (c.registered) return;
        c.id = ++nextColliderId;
        colliders.Add(c);
        c.shape = c.WorldShape();
        hash.Insert(c);
        fresh.Add(c);
        Encapsulate(c.shape.bounds);
    }

    internal void Unregister(Collider c)
    {
        if (!c.registered) return;
        hash.Remove(c);
        colliders.Remove(c);
        c.id = 0;
    }

    internal void Register(Body b)
    {
        if (b.slot >= 0) return;
        b.id = ++nextBodyId;
        bodies.Add(b);
    }

    internal void Unregister(Body b) => bodies.Remove(b);

    /// <summary>Moves an object and the colliders of its subtree by a world offset, re-filing them when asked.</summary>
    internal void MoveObject(SceneObject obj, Vector2 delta, bool refile)
    {
        obj.transform.position += new Vector3(delta, 0f);
        ShiftColliders(obj, delta, refile);
    }

    internal void Refile(SceneObject obj) => ShiftColliders(obj, Vector2.Zero, refile: true);

    void ShiftColliders(SceneObject obj, Vector2 delta, bool refile)
    {
        var behaviours = obj.behaviours;
        for (int i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is not Collider c || !c.registered) continue;
            c.shape = c.shape.Moved(delta);
            if (refile) hash.Update(c);
        }
        var t = obj.transform;
        for (int i = 0; i < t.childCount; i++) ShiftColliders(t.GetChild(i).sceneObject, delta, refile);
    }

    /// <summary>Fills <paramref name="into"/> with the colliders whose bounds touch the area, once each, in no order.</summary>
    internal void Gather(Bounds area, List<Collider> into, bool solidOnly = false)
    {
        into.Clear();
        int stamp = hash.NextStamp();
        if (SpatialHash.CellCount(area) <= colliders.count + 64)
        {
            hash.Gather(area, stamp, solidOnly, into);
            return;
        }
        for (int i = 0; i < colliders.count; i++)
            if (colliders[i] is Collider c && !(solidOnly && c.isTrigger) && c.shape.bounds.Intersects(area)) into.Add(c);
    }

    // ---- queries ----

    bool Accepts(Collider c, int layerMask) => (layerMask & (1 << c.sceneObject.layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

    public RaycastHit Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Cast(origin, 0f, direction, distance, layerMask, firstOnly: true);
        return hits.Count > 0 ? hits[0] : default;
    }

    public RaycastHit[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Cast(origin, 0f, direction, distance, layerMask, firstOnly: false);
        return hits.ToArray();
    }

    /// <summary>Every collider a circle of <paramref name="radius"/> touches when swept from the origin, by distance along the sweep.</summary>
    public RaycastHit[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Cast(origin, MathF.Abs(radius), direction, distance, layerMask, firstOnly: false);
        return hits.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the circle and returns their count.</summary>
    public int OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider> results)
    {
        Overlap(Shape.Circle(point, radius), layerMask, results);
        return results.Count;
    }

    public Collider[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Overlap(Shape.Circle(point, radius), layerMask, found);
        return found.ToArray();
    }

    /// <summary>The first collider (in registration order) touching the box; <paramref name="angle"/> is ignored: boxes are axis-aligned.</summary>
    public Collider? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Overlap(Shape.Box(point, size), layerMask, found);
        return found.Count > 0 ? found[0] : null;
    }

    public Collider[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Overlap(Shape.Box(point, size), layerMask, found);
        return found.ToArray();
    }

    public Collider? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        Overlap(Shape.Circle(point, 0f), layerMask, found);
        return found.Count > 0 ? found[0] : null;
    }

    void Overlap(Shape probe, int layerMask, List<Collider> results)
    {
        ReadFresh();
        results.Clear();
        Gather(probe.bounds, gathered);
        foreach (var c in gathered)
            if (Accepts(c, layerMask) && ShapeOverlap.Overlaps(probe, c.shape)) results.Add(c);
        sorter.ByRegistration(results);
    }

    /// <summary>Fills <see cref="hits"/> by distance; with <paramref name="firstOnly"/> it keeps only the nearest.</summary>
    void Cast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask, bool firstOnly)
    {
        ReadFresh();
        hits.Clear();
        if (direction == Vector2.Zero || !(distance >= 0f)) return;
        var dir = Vector2.Normalize(direction);
        float length = Reach(origin, radius, dir, distance);
        if (length < 0f) return;
        float fractionScale = float.IsPositiveInfinity(distance) || distance == 0f ? 0f : 1f / distance;
        var end = origin + dir * length;
        if (radius == 0f && WalkCells(origin, end) <= colliders.count + 64)
        {
            RayWalk(origin, dir, length, layerMask, fractionScale, firstOnly);
        }
        else
        {
            Gather(new Bounds(Vector2.Min(origin, end), Vector2.Max(origin, end)).Expand(radius), gathered);
            foreach (var c in gathered) Test(c, origin, radius, dir, length, layerMask, fractionScale, firstOnly);
        }
        if (!firstOnly) sorter.ByDistance(hits);
    }

    /// <summary>How far a sweep needs to go to leave the world's colliders behind; negative when it never meets them.</summary>
    float Reach(Vector2 origin, float radius, Vector2 dir, float distance)
    {
        if (!hasExtent) return -1f;
        var area = Shape.Box(extent.center, extent.size + new Vector2(2f * (radius + 0.01f)));
        if (area.Contains(origin))
        {
            var far = new Vector2(dir.X > 0f ? area.max.X : area.min.X, dir.Y > 0f ? area.max.Y : area.min.Y);
            return MathF.Min(distance, Vector2.Distance(origin, far));
        }
        if (!ShapeCast.Cast(area, origin, 0f, dir, distance, out float enter, out _, out _)) return -1f;
        return MathF.Min(distance, enter + area.half.Length() * 2f);
    }

    static long WalkCells(Vector2 from, Vector2 to) =>
        (long)Math.Abs(SpatialHash.Cell(to.X) - SpatialHash.Cell(from.X)) + Math.Abs(SpatialHash.Cell(to.Y) - SpatialHash.Cell(from.Y)) + 1;

    // Cell by cell along the ray (a grid walk); the nearest hit is final once the walk passes its distance.
    void RayWalk(Vector2 origin, Vector2 dir, float length, int layerMask, float fractionScale, bool firstOnly)
    {
        int stamp = hash.NextStamp();
        foreach (var c in hash.Oversized)
        {
            c.visit = stamp;
            Test(c, origin, 0f, dir, length, layerMask, fractionScale, firstOnly);
        }
        int x = SpatialHash.Cell(origin.X), y = SpatialHash.Cell(origin.Y);
        int stepX = dir.X > 0f ? 1 : -1, stepY = dir.Y > 0f ? 1 : -1;
        float size = SpatialHash.CellSize;
        float nextX = dir.X == 0f ? float.PositiveInfinity : (dir.X > 0f ? (x + 1) * size - origin.X : origin.X - x * size) / MathF.Abs(dir.X);
        float nextY = dir.Y == 0f ? float.PositiveInfinity : (dir.Y > 0f ? (y + 1) * size - origin.Y : origin.Y - y * size) / MathF.Abs(dir.Y);
        float deltaX = size / MathF.Abs(dir.X), deltaY = size / MathF.Abs(dir.Y);
        long cellsLeft = WalkCells(origin, origin + dir * length) + 1;
        while (cellsLeft-- > 0)
        {
            foreach (var e in hash.At(x, y))
            {
                var c = e.collider;
                if (c.visit == stamp) continue;
                c.visit = stamp;
                Test(c, origin, 0f, dir, length, layerMask, fractionScale, firstOnly);
            }
            float cellExit = MathF.Min(nextX, nextY);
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

    void Test(Collider c, Vector2 origin, float radius, Vector2 dir, float length, int layerMask, float fractionScale, bool firstOnly)
    {
        if (!Accepts(c, layerMask) || !ShapeCast.Cast(c.shape, origin, radius, dir, length, out float t, out var normal, out var point)) return;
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
            hits[0] = hit;
        }
    }
}
