namespace Hollowdeep.Engine;

/// <summary>One live particle of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;

    /// <summary>0 at birth, 1 at the end of its life.</summary>
    public readonly float progress => lifetime > 0f ? age / lifetime : 1f;
}
