namespace Hollowdeep.Engine;

/// <summary>
/// The base of every game component. Its life, in order:
/// 1. construction (field defaults) and attachment to a scene object;
/// 2. <see cref="Awake"/> once, when the object is first active in the scene (at once if it already is);
/// 3. <see cref="OnEnable"/> each time it becomes active and enabled;
/// 4. <see cref="Start"/> once, in the start phase of the first frame in which it is active and enabled;
/// 5. every frame <see cref="FixedUpdate"/> per physics step, <see cref="Update"/>, then <see cref="LateUpdate"/>;
/// 6. <see cref="OnDisable"/> each time it stops being active and enabled (its object's routines stop then);
/// 7. <see cref="OnDestroy"/> once, when its object is removed (only if it was awoken).
/// A removed behaviour compares equal to null.
/// </summary>
public abstract class Behaviour
{
    bool isEnabled = true;

    internal bool awoken;
    internal bool started;
    internal bool running;
    internal bool removed;
    internal int fixedSlot = -1;
    internal int updateSlot = -1;
    internal int lateSlot = -1;
    // The trigger hooks its type overrides (see CopyPlan), set when it starts running: events skip the others.
    internal int triggerHooks;

    public SceneObject sceneObject { get; internal set; } = null!;

    public Transform transform => sceneObject.transform;

    public Scene scene => sceneObject.scene;

    public string name
    {
        get => sceneObject.name;
        set => sceneObject.name = value;
    }

    public string tag
    {
        get => sceneObject.tag;
        set => sceneObject.tag = value;
    }

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (sceneObject is null || !sceneObject.activeInHierarchy || removed) return;
            if (value) scene.Activate(this);
            else scene.Deactivate(this);
        }
    }

    public bool isActiveAndEnabled => running;

    protected internal virtual void Awake() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void Start() { }

    protected internal virtual void Update() { }

    protected internal virtual void FixedUpdate() { }

    protected internal virtual void LateUpdate() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    public bool CompareTag(string other) => sceneObject.tag == other;

    public T? GetComponent<T>() where T : class => sceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => sceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => sceneObject.GetComponentInParent<T>();

    /// <summary>Runs the routine to its first wait now, then resumes it each frame its wait is over.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> routine) => scene.routines.Start(this, routine);

    /// <summary>
    /// Starts a routine whose handle nobody keeps (it cannot be waited for or stopped alone; StopAllRoutines and the
    /// object's removal stop it). Its bookkeeping is reused afterwards, so starting one allocates nothing of the engine's.
    /// </summary>
    public void RunRoutine(IEnumerator<Wait?> routine) => scene.routines.Start(this, routine, recycled: true);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => scene.routines.StopAll(this);

    public static SceneObject Instantiate(SceneObject template) => template.scene.Instantiate(template);

    public static SceneObject Instantiate(SceneObject template, Transform? parent) => template.scene.Instantiate(template, parent);

    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.scene.Instantiate(template, position, rotation, parent);

    public static T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Behaviour =>
        template.scene.Instantiate(template, position, rotation, parent);

    public static void Destroy(SceneObject? target, float delaySeconds = 0f)
    {
        if (target is not null && target.IsAlive) target.scene.Destroy(target, delaySeconds);
    }

    public static void Destroy(Behaviour? target)
    {
        if (target is not null && !target.removed) target.scene.DestroyBehaviour(target);
    }

    /// <summary>Back to the state of a fresh copy of the original, before its settings are filled in.</summary>
    internal void ResetFrom(Behaviour original)
    {
        ResetPlan.For(GetType()).Reset(this);
        isEnabled = original.enabled;
        awoken = false;
        started = false;
        running = false;
        removed = false;
        fixedSlot = updateSlot = lateSlot = -1;
    }

    public override string ToString() => $"{sceneObject?.name} ({GetType().Name})";

    internal static bool Gone(Behaviour? b) => b is null || b.removed || b.sceneObject is null || !b.sceneObject.IsAlive;

    public static bool operator ==(Behaviour? a, Behaviour? b)
    {
        bool aGone = Gone(a), bGone = Gone(b);
        if (aGone || bGone) return aGone && bGone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(Behaviour? a, Behaviour? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);
}
