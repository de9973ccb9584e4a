namespace Hollowdeep.Engine;

/// <summary>
/// Moves one body per call, for one physics step:
/// 1. a dynamic body adds gravity × gravityScale × step to its velocity; a static body stays put;
/// 2. the object moves by velocity × step; a dynamic body with solid colliders of its own moves in sub-steps no
///    longer than its thinnest collider, so it cannot pass through a wall between two reads;
/// 3. after each sub-step its solid colliders are pushed out of the solid colliders of other objects whose
///    layers collide with theirs (a few passes, for corners): fully out of walls, static and kinematic bodies,
///    removing the velocity into the surface (slide) or reflecting it, v' = v − (1 + e)(v·n)n; half each against
///    another dynamic body. No callbacks: solid contacts are silent.
/// </summary>
internal sealed class BodyMover
{
    const int MaxSubsteps = 32;
    const int Passes = 4;
    const float Slop = 1e-5f;

    readonly PhysicsWorld world;
    readonly List<Collider> own = new();
    readonly List<Collider> candidates = new();
    readonly KeySorter sorter = new();
    // Whether each candidate is on a dynamic body, which takes half of each push, rather than standing firm.
    bool[] yielding = new bool[16];

    public BodyMover(PhysicsWorld owner) => world = owner;

    public void Move(Body body, float dt)
    {
        if (body.bodyType == BodyType.Static) return;
        if (body.bodyType == BodyType.Dynamic) body.velocity += world.gravity * (body.gravityScale * dt);
        var obj = body.sceneObject;
        if (body.bodyType == BodyType.Kinematic || !CollectSolids(obj))
        {
            var delta = body.velocity * dt;
            if (delta != Vector2.Zero) world.MoveObject(obj, delta, refile: true);
            return;
        }

        float travel = body.velocity.Length() * dt;
        float thickness = float.PositiveInfinity;
        var reach = own[0].shape.bounds;
        foreach (var c in own)
        {
            thickness = MathF.Min(thickness, c.shape.thickness);
            reach = reach.Encapsulate(c.shape.bounds);
        }
        CollectObstacles(obj, reach.Expand(travel + Slop));

        int steps = Math.Clamp((int)MathF.Ceiling(travel / thickness), 1, MaxSubsteps);
        float slice = dt / steps;
        for (int s = 0; s < steps; s++)
        {
            // The velocity is read again each sub-step: a bounce or a slide turns the rest of the move.
            var delta = body.velocity * slice;
            if (delta != Vector2.Zero) world.MoveObject(obj, delta, refile: false);
            if (candidates.Count > 0) PushOut(body);
        }
        world.Refile(obj);
    }

    bool CollectSolids(SceneObject obj)
    {
        own.Clear();
        foreach (var b in obj.behaviours)
            if (b is Collider { registered: true, isTrigger: false } c) own.Add(c);
        return own.Count > 0;
    }

    // Solid colliders near the move, outside the body's own subtree, on layers that collide with the body's.
    void CollectObstacles(SceneObject obj, Bounds area)
    {
        world.Gather(area, candidates, solidOnly: true);
        var self = obj.transform;
        for (int i = candidates.Count - 1; i >= 0; i--)
        {
            var other = candidates[i];
            if (!world.LayersCollide(obj.layer, other.sceneObject.layer) || other.transform.IsChildOf(self)) candidates.RemoveAt(i);
        }
        sorter.ByRegistration(candidates);
        if (yielding.Length < candidates.Count) yielding = new bool[Math.Max(candidates.Count, yielding.Length * 2)];
        for (int i = 0; i < candidates.Count; i++)
        {
            var otherBody = candidates[i].attachedBody;
            yielding[i] = otherBody is not null && otherBody.isActiveAndEnabled && otherBody.bodyType == BodyType.Dynamic;
        }
    }

    void PushOut(Body body)
    {
        var obj = body.sceneObject;
        for (int pass = 0; pass < Passes; pass++)
        {
            bool pushed = false;
            foreach (var mine in own)
            {
                for (int i = 0; i < candidates.Count; i++)
                {
                    var other = candidates[i];
                    if (!ShapeOverlap.Penetration(mine.shape, other.shape, out var normal, out float depth) || depth <= Slop) continue;
                    pushed = true;
                    if (yielding[i])
                    {
                        world.MoveObject(obj, normal * (depth * 0.5f), refile: false);
                        world.MoveObject(other.sceneObject, normal * (-depth * 0.5f), refile: true);
                    }
                    else
                    {
                        world.MoveObject(obj, normal * depth, refile: false);
                        float into = Vector2.Dot(body.velocity, normal);
                        if (into < 0f) body.velocity -= (1f + Math.Clamp(body.restitution, 0f, 1f)) * into * normal;
                    }
                }
            }
            if (!pushed) return;
        }
    }
}
