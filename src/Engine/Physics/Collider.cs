namespace Hollowdeep.Engine;

/// <summary>
/// A collision shape on a scene object, on the object's <see cref="SceneObject.layer"/>. It follows the
/// transform's world position and scale (rotation is ignored); <see cref="offset"/> is in local units, scaled.
/// A solid collider stops dynamic bodies; a trigger only reports contacts (see <see cref="PhysicsWorld"/>).
/// It joins its scene's collision world when it becomes active and enabled and leaves it when it stops being
/// so (disabled, deactivated or removed). The world reads the transform once per physics step; the members
/// below read it now.
/// </summary>
[Tracked]
public abstract class Collider : Behaviour
{
    public Vector2 offset;
    public bool isTrigger;

    // Bookkeeping of the collision world: registration id (0 when out), list slot, shape as of the last
    // read, how it is filed in the spatial hash and the stamp of the last lookup that visited it.
    internal int id;
    internal int slot = -1;
    internal Shape shape;
    internal int cellMinX, cellMinY, cellMaxX, cellMaxY;
    internal int filedLayer;
    internal bool filedTrigger;
    internal bool oversized;
    internal int visit;

    /// <summary>The world rectangle around the shape.</summary>
    public Bounds bounds => WorldShape().bounds;

    /// <summary>The body on the same object, if any.</summary>
    public Body? attachedBody => sceneObject.GetComponent<Body>();

    internal bool registered => slot >= 0;

    /// <summary>The point of the shape nearest to <paramref name="position"/>; the position itself when inside.</summary>
    public Vector2 ClosestPoint(Vector2 position) => WorldShape().ClosestPoint(position);

    public bool OverlapPoint(Vector2 point) => WorldShape().Contains(point);

    internal Shape WorldShape()
    {
        var position = transform.position;
        var scale = transform.lossyScale;
        var center = new Vector2(position.X + offset.X * scale.X, position.Y + offset.Y * scale.Y);
        return MakeShape(center, new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
    }

    private protected abstract Shape MakeShape(Vector2 center, Vector2 scale);

    protected internal sealed override void OnEnable() => scene.physics.Register(this);

    protected internal sealed override void OnDisable() => scene.physics.Unregister(this);
}
