namespace Hollowdeep.Engine;

/// <summary>
/// The arcade collision world of one scene. Colliders and bodies join it while active and enabled, in
/// registration order, which is the order of every tie below. <see cref="Step"/> runs once per fixed step,
/// after the FixedUpdate hooks:
/// 1. every collider reads its transform (objects are moved by game code, tweens and bodies alike); one that
///    changed cells, layer or trigger flag is re-filed in the spatial hash;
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
    readonly BehaviourList<Collider> colliders = new(static c => c.slot, static (c, s) => c.slot = s);
    readonly BehaviourList<Body> bodies = new(static b => b.slot, static (b, s) => b.slot = s);
    readonly uint[] layerMatrix = new uint[Layers.Count];
    readonly List<Collider> fresh = new();
    readonly List<Collider> found = new();
    readonly BodyMover mover;
    readonly TriggerTracker triggers;
    readonly CollisionQueries queries;
    int nextColliderId;
    Bounds extent;
    bool hasExtent;

    internal PhysicsWorld(Scene owner)
    {
        this.owner = owner;
        mover = new BodyMover(this);
        triggers = new TriggerTracker(this);
        queries = new CollisionQueries(this);
        Array.Fill(layerMatrix, uint.MaxValue);
    }

    /// <summary>
    /// Whether objects on layers a and b collide in this world (all pairs do until switched off). A pair that does
    /// not is neither pushed apart nor reported as a trigger contact; queries filter by their own layer mask instead.
    /// </summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        SetLayerBit(a, b, collide);
        SetLayerBit(b, a, collide);
    }

    public bool LayersCollide(int a, int b) => ((layerMatrix[a & (Layers.Count - 1)] >> (b & (Layers.Count - 1))) & 1u) != 0;

    /// <summary>Bit b is set when the layer collides with layer b.</summary>
    internal uint CollisionMask(int layer) => layerMatrix[layer & (Layers.Count - 1)];

    void SetLayerBit(int row, int column, bool on)
    {
        uint bit = 1u << (column & (Layers.Count - 1));
        ref uint bits = ref layerMatrix[row & (Layers.Count - 1)];
        bits = on ? bits | bit : bits & ~bit;
    }

    public Vector2 gravity { get; set; }

    public bool queriesHitTriggers { get; set; } = true;

    internal Scene owner { get; }

    internal SpatialHash hash { get; } = new();

    internal int colliderCount => colliders.count;

    /// <summary>The colliders in registration order, with null for a hole left by a removal (closed at the next step).</summary>
    internal ReadOnlySpan<Collider?> colliderSlots => colliders.slots;

    internal void Step(float dt)
    {
        colliders.Compact();
        bodies.Compact();
        ReadTransforms();
        foreach (var body in bodies.slots)
            if (body is not null) mover.Move(body, dt);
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
        foreach (var c in colliders.slots)
            if (c is not null) hash.Reread(c, c.WorldShape());
    }

    void UpdateExtent()
    {
        hasExtent = false;
        Vector2 min = default, max = default;
        foreach (var c in colliders.slots)
        {
            if (c is null) continue;
            var b = c.shape.bounds;
            min = hasExtent ? Vector2.Min(min, b.min) : b.min;
            max = hasExtent ? Vector2.Max(max, b.max) : b.max;
            hasExtent = true;
        }
        extent = new Bounds(min, max);
    }

    void Encapsulate(Bounds b)
    {
        extent = hasExtent ? extent.Encapsulate(b) : b;
        hasExtent = true;
    }

    /// <summary>The rectangle around every collider as last read; false while the world is empty.</summary>
    internal bool TryGetExtent(out Bounds area)
    {
        area = extent;
        return hasExtent;
    }

    // Colliders added since the last read take their settings (radius, size, offset) as they are now.
    internal void ReadFresh()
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

    internal void Register(Body b) => bodies.Add(b);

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
        foreach (var c in colliders.slots)
            if (c is not null && !(solidOnly && c.isTrigger) && c.shape.bounds.Intersects(area)) into.Add(c);
    }

    // ---- queries ----

    internal bool Accepts(Collider c, int layerMask) => (layerMask & (1 << c.sceneObject.layer)) != 0 && (queriesHitTriggers || !c.isTrigger);

    public RaycastHit Raycast(
        Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        var hits = queries.Cast(origin, 0f, direction, distance, layerMask, firstOnly: true);
        return hits.Count > 0 ? hits[0] : default;
    }

    public RaycastHit[] RaycastAll(
        Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        queries.Cast(origin, 0f, direction, distance, layerMask, firstOnly: false).ToArray();

    /// <summary>Every collider a circle of <paramref name="radius"/> touches when swept from the origin, by distance along the sweep.</summary>
    public RaycastHit[] CircleCastAll(
        Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics2D.DefaultRaycastLayers) =>
        queries.Cast(origin, MathF.Abs(radius), direction, distance, layerMask, firstOnly: false).ToArray();

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders touching the circle and returns their count.</summary>
    public int OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider> results)
    {
        queries.Overlap(Shape.Circle(point, radius), layerMask, results);
        return results.Count;
    }

    public Collider[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        queries.Overlap(Shape.Circle(point, radius), layerMask, found);
        return found.ToArray();
    }

    /// <summary>The first collider (in registration order) touching the box; <paramref name="angle"/> is ignored: boxes are axis-aligned.</summary>
    public Collider? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        queries.Overlap(Shape.Box(point, size), layerMask, found);
        return found.Count > 0 ? found[0] : null;
    }

    public Collider[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        queries.Overlap(Shape.Box(point, size), layerMask, found);
        return found.ToArray();
    }

    public Collider? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers)
    {
        queries.Overlap(Shape.Circle(point, 0f), layerMask, found);
        return found.Count > 0 ? found[0] : null;
    }
}
