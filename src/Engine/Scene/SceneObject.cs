namespace Hollowdeep.Engine;

/// <summary>
/// A node of the scene: name, tag, layer, activation, a <see cref="Transform"/> and its behaviours.
/// A removed object reads as gone: <see cref="IsAlive"/> is false and references to it compare equal to null.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Behaviour> behaviours = new();

    // How many of its running behaviours override a trigger hook: trigger events pass over an object with none.
    internal int triggerListeners;

    internal SceneObject(Scene owner, string objectName, bool template)
    {
        scene = owner;
        name = objectName;
        isTemplate = template;
        transform = new Transform(this);
    }

    public string name;
    public string tag = "Untagged";
    public int layer;

    public Scene scene { get; }

    public Transform transform { get; }

    /// <summary>True for template roots, which are never active in the scene; their copies are.</summary>
    public bool isTemplate { get; }

    public bool activeSelf { get; private set; } = true;

    public bool activeInHierarchy { get; private set; }

    public bool IsAlive { get; internal set; } = true;

    internal bool removalQueued;

    /// <summary>The pooled template this object is a copy of (set on the copy's root only).</summary>
    internal SceneObject? poolTemplate;

    /// <summary>
    /// On a template: its copies are reused. A removed copy runs every removal hook (OnDisable, OnDestroy, routines
    /// stopped, reads as gone) and is parked; a later copy of the template takes it back and starts exactly as a
    /// fresh copy would: the template's name, tag, layer, activation, placement and settings, and every behaviour's
    /// own state as its constructor gives it, with Awake, OnEnable and Start run again. For templates that are copied
    /// and removed all the time (projectiles, impacts, floating numbers). Keep no reference to a removed copy.
    /// A template with a behaviour whose fresh state cannot be restored (a field that starts as an object of its own,
    /// such as a delegate or a non-read-only list) stays unpooled, with a warning naming the field.
    /// </summary>
    public bool pooled
    {
        get => isPooled;
        set
        {
            if (!isTemplate) throw new InvalidOperationException($"'{name}' is not a template; only template copies are reused.");
            string? refusal = value ? Refusal(this) : null;
            // A behaviour whose fresh state cannot be restored keeps its template copied afresh, as before.
            if (refusal is not null) Log.Warning($"Copies of '{name}' are not reused: {refusal}.");
            isPooled = value && refusal is null;
        }
    }

    bool isPooled;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    public bool CompareTag(string other) => tag == other;

    public void SetActive(bool value)
    {
        if (activeSelf == value || !IsAlive) return;
        activeSelf = value;
        RefreshActiveInHierarchy();
    }

    public T AddComponent<T>() where T : Behaviour, new()
    {
        var behaviour = new T();
        Attach(behaviour);
        return behaviour;
    }

    public Behaviour AddComponent(Type type)
    {
        var behaviour = CopyPlan.For(type).Create();
        Attach(behaviour);
        return behaviour;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var b in behaviours)
            if (b is T match && !b.removed) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        foreach (var b in behaviours)
            if (b is T match && !b.removed) result.Add(match);
        return result;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.Children)
        {
            if (!includeInactive && !child.sceneObject.activeSelf) continue;
            var found = child.sceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectInChildren(result, includeInactive);
        return result;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.sceneObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    void CollectInChildren<T>(List<T> result, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeSelf) return;
        foreach (var b in behaviours)
            if (b is T match && !b.removed) result.Add(match);
        foreach (var child in transform.Children)
            child.sceneObject.CollectInChildren(result, includeInactive);
    }

    void Attach(Behaviour behaviour)
    {
        if (!IsAlive) throw new InvalidOperationException($"Cannot add a behaviour to the removed object '{name}'.");
        behaviour.sceneObject = this;
        behaviours.Add(behaviour);
        if (activeInHierarchy) scene.Activate(behaviour);
    }

    /// <summary>Recomputes activeInHierarchy for this subtree and runs the enable or disable hooks where it changed.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = transform.parent?.sceneObject;
        bool now = IsAlive && activeSelf && !isTemplate && (parent == null ? scene.IsRoot(this) : parent.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now)
        {
            for (int i = 0; i < behaviours.Count; i++) scene.Activate(behaviours[i]);
        }
        else
        {
            for (int i = 0; i < behaviours.Count; i++) scene.Deactivate(behaviours[i]);
        }
        var children = transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].sceneObject.RefreshActiveInHierarchy();
    }

    public override string ToString() => name;

    static string? Refusal(SceneObject node)
    {
        foreach (var b in node.behaviours)
            if (ResetPlan.For(b.GetType()).refusal is { } refusal) return refusal;
        foreach (var child in node.transform.children)
            if (Refusal(child.sceneObject) is { } refusal) return refusal;
        return null;
    }

    /// <summary>Makes a parked copy of the original read as a fresh, not yet placed copy of it.</summary>
    internal void ResetFrom(SceneObject original)
    {
        IsAlive = true;
        removalQueued = false;
        triggerListeners = 0;
        activeSelf = original.activeSelf;
        name = original.name;
        tag = original.tag;
        layer = original.layer;
        transform.localPosition = original.transform.localPosition;
        transform.localRotation = original.transform.localRotation;
        transform.localScale = original.transform.localScale;
        int j = 0;
        foreach (var b in original.behaviours)
            if (!b.removed) behaviours[j++].ResetFrom(b);
    }

    internal static bool SameOrBothGone(object? a, SceneObject? aOwner, object? b, SceneObject? bOwner)
    {
        bool aGone = a is null || aOwner is null || !aOwner.IsAlive;
        bool bGone = b is null || bOwner is null || !bOwner.IsAlive;
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator ==(SceneObject? a, SceneObject? b) => SameOrBothGone(a, a, b, b);

    public static bool operator !=(SceneObject? a, SceneObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
