namespace Hollowdeep.Engine;

/// <summary>
/// Moves its object each physics step: velocity × step (dynamic bodies add gravity × gravityScale first),
/// then a dynamic body's solid colliders on the same object are pushed out of other objects' solid colliders,
/// losing the velocity into the surface (sliding along it) or bouncing back with <see cref="restitution"/>.
/// Arcade movement, not a rigid-body solver: no mass, friction or rotation.
/// </summary>
public sealed class Body : Behaviour
{
    public Vector2 velocity;
    public float gravityScale = 1f;
    public BodyType bodyType = BodyType.Dynamic;

    /// <summary>0: the velocity into a surface is removed; 1: it is reflected in full.</summary>
    public float restitution;

    internal int slot = -1;

    protected internal override void OnEnable() => scene.physics.Register(this);

    protected internal override void OnDisable() => scene.physics.Unregister(this);
}
