namespace Hollowdeep.Engine;

/// <summary>
/// Collision queries and settings of the scene being ticked (<see cref="Scene.current"/>); the rules and the
/// order of results are those of <see cref="PhysicsWorld"/>.
/// </summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    /// <summary>The mask queries use unless told otherwise: every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << Layers.IgnoreRaycast);

    static PhysicsWorld world => (Scene.current ?? throw new InvalidOperationException("There is no current scene.")).physics;

    /// <summary>Added to dynamic bodies' velocity each step, times their gravity scale; zero in a top-down world.</summary>
    public static Vector2 gravity
    {
        get => world.gravity;
        set => world.gravity = value;
    }

    /// <summary>Whether queries report trigger colliders (they do by default).</summary>
    public static bool queriesHitTriggers
    {
        get => world.queriesHitTriggers;
        set => world.queriesHitTriggers = value;
    }

    public static RaycastHit Raycast(
        Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        world.Raycast(origin, direction, distance, layerMask);

    public static RaycastHit[] RaycastAll(
        Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        world.RaycastAll(origin, direction, distance, layerMask);

    public static RaycastHit[] CircleCastAll(
        Vector2 origin, float radius, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        world.CircleCastAll(origin, radius, direction, distance, layerMask);

    public static Collider[] OverlapCircleAll(Vector2 point, float radius, int layerMask = DefaultRaycastLayers) =>
        world.OverlapCircleAll(point, radius, layerMask);

    public static int OverlapCircle(Vector2 point, float radius, int layerMask, List<Collider> results) =>
        world.OverlapCircle(point, radius, layerMask, results);

    public static Collider? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) =>
        world.OverlapBox(point, size, angle, layerMask);

    public static Collider[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = DefaultRaycastLayers) =>
        world.OverlapBoxAll(point, size, angle, layerMask);

    public static Collider? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) => world.OverlapPoint(point, layerMask);

    public static void SyncTransforms() => world.SyncTransforms();
}
