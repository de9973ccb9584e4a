namespace Hollowdeep.Engine;

/// <summary>One hit of a ray or a circle sweep; <see cref="collider"/> is null when nothing was hit.</summary>
public readonly struct RaycastHit
{
    public RaycastHit(Collider collider, Vector2 point, Vector2 normal, float distance, float fraction)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.fraction = fraction;
    }

    public Collider? collider { get; }

    /// <summary>Where the ray or the swept circle touches the collider's surface.</summary>
    public Vector2 point { get; }

    /// <summary>The unit surface normal at the hit, facing the caster.</summary>
    public Vector2 normal { get; }

    /// <summary>How far the origin travelled before the hit.</summary>
    public float distance { get; }

    /// <summary>The distance as a fraction of the distance asked for (0 when that was unlimited).</summary>
    public float fraction { get; }

    public Transform? transform => collider?.transform;
}
