/*
 * Places scene objects in a tree. Each node stores only its local position, rotation and scale,
 * and world values are worked out by walking up the parents at each read, so there is no cache to
 * invalidate. The world setters go the other way, converting the value into the parent's space
 * before storing it. SetParent keeps the parent link, the children lists and the scene in step,
 * while DetachChild and AttachWithoutChecks each do only part of that work.
 */
namespace Hollowdeep.Engine;

/// <summary>
/// Position, rotation and scale of a scene object, relative to its parent. World values are computed from the
/// parent chain on demand (hierarchies are shallow); scale is applied per axis, without skew.
/// </summary>
public sealed class Transform
{
    internal readonly List<Transform> children = new();
    Vector3 local = Vector3.Zero;
    Quaternion localRot = Quaternion.Identity;
    Vector3 scale = Vector3.One;

    internal Transform(SceneObject owner) => sceneObject = owner;

    public SceneObject sceneObject { get; }

    public string name => sceneObject.name;

    public Transform? parent { get; private set; }

    public int childCount => children.Count;

    public ChildList Children => new(children);

    public Transform GetChild(int index) => children[index];

    public Vector3 localPosition
    {
        get => local;
        set => local = value;
    }

    public Quaternion localRotation
    {
        get => localRot;
        // Normalized on every write, so rounding errors do not build up over repeated Rotate
        // calls.
        set => localRot = Quaternion.Normalize(value);
    }

    public Vector3 localScale
    {
        get => scale;
        set => scale = value;
    }

    public Vector3 position
    {
        get => parent == null ? local : parent.TransformPoint(local);
        set => local = parent == null ? value : parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        get => parent == null ? localRot : parent.rotation * localRot;
        // Reading gives parent * local, so the parent's inverse goes on the left to cancel it.
        set => localRot = Quaternion.Normalize(parent == null ? value : Quaternion.Inverse(parent.rotation) * value);
    }

    /// <summary>
    /// Multiplied axis by axis, ignoring any rotation between the levels.
    /// </summary>
    public Vector3 lossyScale => parent == null ? scale : parent.lossyScale * scale;

    public Vector3 eulerAngles
    {
        get => Rotation.ToEuler(rotation);
        set => rotation = Rotation.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => Rotation.ToEuler(localRot);
        set => localRotation = Rotation.Euler(value);
    }

    public Vector3 up
    {
        get => Vector3.Transform(Vector3.UnitY, rotation);
        // Uses only X and Y and replaces the whole world rotation with a turn about Z: (0, 1)
        // gives 0 degrees, (1, 0) gives -90.
        set => rotation = Rotation.Euler(0, 0, MathF.Atan2(-value.X, value.Y) * Mathf.Rad2Deg);
    }

    public Vector3 right
    {
        get => Vector3.Transform(Vector3.UnitX, rotation);
        set => rotation = Rotation.Euler(0, 0, MathF.Atan2(value.Y, value.X) * Mathf.Rad2Deg);
    }

    public Vector3 TransformPoint(Vector3 point) => position + Vector3.Transform(point * lossyScale, rotation);

    /// <summary>
    /// Undoes TransformPoint in reverse order: move, unrotate, unscale. With this node at X 10,
    /// scale 2 and no rotation, world X 14 becomes 4, then 2.
    /// </summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var s = lossyScale;
        var unrotated = Vector3.Transform(point - position, Quaternion.Inverse(rotation));
        return new Vector3(Divide(unrotated.X, s.X), Divide(unrotated.Y, s.Y), Divide(unrotated.Z, s.Z));
    }

    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);


    /// <summary>
    /// The new turn is multiplied on the right, so it is about the node's own axes.
    /// </summary>
    public void Rotate(float x, float y, float z) => localRotation = localRot * Rotation.Euler(x, y, z);

    public void SetPositionAndRotation(Vector3 worldPosition, Quaternion worldRotation)
    {
        position = worldPosition;
        rotation = worldRotation;
    }

    /// <summary>Moves this node under a new parent (null: to the scene root), keeping its world placement unless told not to.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parent) return;
        // Walks up from the new parent to refuse a cycle, which would make the world getters
        // recurse without end. It throws before anything has changed.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{name}' cannot be parented under its own child.");

        // Read while the old parent is still linked, since these values depend on it.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        sceneObject.scene.Reparent(sceneObject, parent, newParent);
        parent?.children.Remove(this);
        parent = newParent;
        newParent?.children.Add(this);
        // Runs after the parent is switched because the setters convert through the new one.
        // Otherwise the local values stay and the world placement follows the new parent.
        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var parentScale = parent?.lossyScale ?? Vector3.One;
            scale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        sceneObject.RefreshActiveInHierarchy();
    }

    public int GetSiblingIndex() => parent == null ? sceneObject.scene.RootIndex(sceneObject) : parent.children.IndexOf(this);

    /// <summary>
    /// Searches direct children only and returns the first match in sibling order.
    /// </summary>
    public Transform? Find(string childName)
    {
        foreach (var child in children)
            if (child.name == childName) return child;
        return null;
    }

    /// <summary>
    /// Also true when other is this node itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parent)
            if (t == other) return true;
        return false;
    }

    /// <summary>
    /// Changes only the list; the child's own parent link stays set.
    /// </summary>
    internal void DetachChild(Transform child) => children.Remove(child);

    internal void AttachWithoutChecks(Transform? newParent)
    {
        parent = newParent;
        newParent?.children.Add(this);
    }

    /// <summary>
    /// An axis scaled to zero cannot be inverted, so it yields 0 instead of infinity or NaN.
    /// </summary>
    static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    // A node of a removed object compares equal to null, like the object itself.
    public static bool operator ==(Transform? a, Transform? b) => SceneObject.SameOrBothGone(a, a?.sceneObject, b, b?.sceneObject);

    public static bool operator !=(Transform? a, Transform? b) => !(a == b);

    /// <summary>
    /// By reference, unlike ==, so list searches still find a node whose object was removed.
    /// </summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
