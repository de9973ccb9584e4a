namespace Hollowdeep.Engine;

/// <summary>
/// One world: its objects, clock, routines, tweens, collision, random source, input and log.
/// The static facades (<see cref="Time"/>, <see cref="Rng"/>, <see cref="Log"/>, <see cref="Input"/>,
/// <see cref="Physics2D"/>) read the current scene: the one made current or being ticked (never one just made).
///
/// <see cref="Tick"/> runs one frame in this order:
/// 1. physics steps of a fixed 0.02 s while the accumulated frame time allows: FixedUpdate of every started
///    behaviour, then the collision world's step (movement, push-out, trigger enter/stay/exit);
/// 2. Start of behaviours that became active and enabled since the last frame; then the UI focus step
///    (<see cref="UIFocus"/>: keys that steer a screen); 3. Update; 4. routines; 5. tweens; 6. LateUpdate, after
///    which the focus settles on the screens just laid out; 7. end-of-frame routines;
/// 8. removals that are due (queued this frame, or whose delay has run out).
/// An exception thrown by a hook is logged and counted, and the frame goes on.
/// </summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = new();
    readonly BehaviourList<Behaviour> fixedList = new(static b => b.fixedSlot, static (b, s) => b.fixedSlot = s);
    readonly BehaviourList<Behaviour> updateList = new(static b => b.updateSlot, static (b, s) => b.updateSlot = s);
    readonly BehaviourList<Behaviour> lateList = new(static b => b.lateSlot, static (b, s) => b.lateSlot = s);
    readonly List<Behaviour> pendingStart = new();
    readonly List<SceneObject> removeNow = new();
    readonly List<Behaviour> removeBehaviours = new();
    readonly List<(SceneObject target, float at)> removeLater = new();
    readonly Dictionary<Type, ITrackedSet> trackedSets = new();
    readonly CopyContext copyContext = new();
    bool copying;
    KeyValueStore? givenStore;

    public Scene(int seed = 0)
    {
        clock = new SceneClock();
        random = new RandomSource(seed);
        routines = new RoutineRunner(this);
        tweens = new TweenRunner(this);
        physics = new PhysicsWorld(this);
        input = new InputState();
        focus = new UIFocus(this);
        audioMix = new AudioMix(this);
        pool = new TemplatePool(clock);
    }

    readonly TemplatePool pool;

    /// <summary>Removed copies of pooled templates waiting to be reused.</summary>
    public int parkedCopies => pool.parkedCount;

    // Per thread, so that tests running side by side each see their own world; the game itself runs on one thread.
    [ThreadStatic]
    static Scene? running;

    public static Scene? current => running;

    public SceneClock clock { get; }

    public RandomSource random { get; }

    public RoutineRunner routines { get; }

    public TweenRunner tweens { get; }

    public PhysicsWorld physics { get; }

    public InputState input { get; }

    /// <summary>Keyboard and gamepad focus over the UI's top-most screen; stepped before Update.</summary>
    public UIFocus focus { get; }

    public LogSink log { get; } = new();

    /// <summary>Where this scene's game keeps its saves; the data folder's store unless another is given.</summary>
    public KeyValueStore store
    {
        get => givenStore ?? KeyValueStore.inDataFolder;
        set => givenStore = value;
    }

    /// <summary>Where this scene's audio sources send their sounds. Null (the default) is silence.</summary>
    public IAudioBackend? audio { get; set; }

    /// <summary>The managers registered in this scene.</summary>
    public SceneServices services { get; } = new();

    /// <summary>The current scene's registered <typeparamref name="T"/>, or null.</summary>
    public static T? Service<T>() where T : Behaviour => running?.services.Get<T>();

    /// <summary>Set when the game asks to end (its quit control); the host closes after the frame.</summary>
    public bool quitRequested { get; private set; }

    public void RequestQuit() => quitRequested = true;

    /// <summary>The window settings the game asks for.</summary>
    public DisplayOptions display { get; } = new();

    /// <summary>The volume of music and of sound effects, set by the player's settings and lowered while paused.</summary>
    public AudioMix audioMix { get; }

    /// <summary>Exceptions thrown by hooks and routines that the frame loop caught and logged.</summary>
    public int exceptionCount { get; private set; }

    public IReadOnlyList<SceneObject> Roots => roots;

    internal int RootIndex(SceneObject obj) => roots.IndexOf(obj);

    public void MakeCurrent() => running = this;

    /// <summary>Raised once by <see cref="Close"/>, for what must be written out before the program ends.</summary>
    public event Action? closing;

    /// <summary>The host's last call on a scene it is done with (the window closed, the headless run over).</summary>
    public void Close()
    {
        var handlers = closing;
        closing = null;
        handlers?.Invoke();
    }

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name, template: false);
        if (parent is null)
        {
            roots.Add(obj);
        }
        else
        {
            obj.transform.AttachWithoutChecks(parent);
        }
        obj.RefreshActiveInHierarchy();
        return obj;
    }

    /// <summary>A template root: never active in the scene, copied with <see cref="Instantiate(SceneObject)"/>.</summary>
    public SceneObject CreateTemplate(string name) => new(this, name, template: true);

    public void Tick(float frameSeconds)
    {
        running = this;
        clock.BeginFrame(frameSeconds);

        while (clock.fixedAccumulator >= SceneClock.FixedStep - 1e-6f)
        {
            clock.fixedAccumulator -= SceneClock.FixedStep;
            clock.AdvanceFixed();
            clock.inFixedStep = true;
            RunPass(fixedList, Hook.FixedUpdate);
            try
            {
                physics.Step(SceneClock.FixedStep);
            }
            catch (Exception e)
            {
                ReportException(e, "physics step");
            }
            clock.inFixedStep = false;
        }

        RunStarts();
        try
        {
            focus.Step();
        }
        catch (Exception e)
        {
            ReportException(e, "UI focus");
        }
        RunPass(updateList, Hook.Update);
        routines.Resume(endOfFrame: false);
        try
        {
            tweens.Update(clock.deltaTime);
        }
        catch (Exception e)
        {
            ReportException(e, "tweens");
        }
        RunPass(lateList, Hook.LateUpdate);
        // The canvases have just laid out what Update opened and closed: the focus moves onto it in this same frame.
        try
        {
            focus.Refresh();
        }
        catch (Exception e)
        {
            ReportException(e, "UI focus");
        }
        routines.Resume(endOfFrame: true);
        RunRemovals();
    }

    enum Hook
    {
        FixedUpdate,
        Update,
        LateUpdate,
        Awake,
        OnEnable,
        OnDisable,
        OnDestroy,
    }

    void RunPass(BehaviourList<Behaviour> list, Hook hook)
    {
        int n = list.count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (b is null || !b.running || !b.started) continue;
            try
            {
                switch (hook)
                {
                    case Hook.FixedUpdate: b.FixedUpdate(); break;
                    case Hook.Update: b.Update(); break;
                    default: b.LateUpdate(); break;
                }
            }
            catch (Exception e)
            {
                ReportException(e, $"{hook} of {b}");
            }
        }
        list.Compact();
    }

    void RunStarts()
    {
        // Starts may activate further behaviours; those start in this same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.started || b.removed || !b.running) continue;
            b.started = true;
            try
            {
                b.Start();
            }
            catch (Exception e)
            {
                ReportException(e, $"Start of {b}");
            }
        }
        // One switched off before its Start is added again when it comes back, so it is not kept waiting here.
        pendingStart.RemoveAll(static b => b.started || b.removed || !b.running);
    }

    internal void ReportException(Exception e, string where)
    {
        exceptionCount++;
        log.Write(LogLevel.Error, $"{where} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}", nameof(Scene));
    }

    internal void Activate(Behaviour b)
    {
        if (b.removed) return;
        if (!b.awoken)
        {
            b.awoken = true;
            Guard(Hook.Awake, b);
            if (b.removed || !b.sceneObject.activeInHierarchy) return;
        }
        if (!b.enabled || b.running) return;
        b.running = true;
        var plan = CopyPlan.For(b.GetType());
        b.triggerHooks = plan.triggerHooks;
        if (b.triggerHooks != 0) b.sceneObject.triggerListeners++;
        if (plan.hasFixedUpdate) fixedList.Add(b);
        if (plan.hasUpdate) updateList.Add(b);
        if (plan.hasLateUpdate) lateList.Add(b);
        foreach (var type in plan.tracked) TrackedSet(type).Add(b);
        if (!b.started) pendingStart.Add(b);
        Guard(Hook.OnEnable, b);
    }

    internal void Deactivate(Behaviour b)
    {
        if (!b.running) return;
        b.running = false;
        if (b.triggerHooks != 0) b.sceneObject.triggerListeners--;
        fixedList.Remove(b);
        updateList.Remove(b);
        lateList.Remove(b);
        foreach (var type in CopyPlan.For(b.GetType()).tracked) TrackedSet(type).Remove(b);
        if (!b.sceneObject.activeInHierarchy) routines.StopAll(b);
        Guard(Hook.OnDisable, b);
    }

    // A switch rather than a delegate, so that running a hook allocates nothing.
    void Guard(Hook hook, Behaviour b)
    {
        try
        {
            switch (hook)
            {
                case Hook.Awake: b.Awake(); break;
                case Hook.OnEnable: b.OnEnable(); break;
                case Hook.OnDisable: b.OnDisable(); break;
                default: b.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            ReportException(e, $"{hook} of {b}");
        }
    }

    // ---- tracked behaviours (renderers, colliders, UI elements) ----

    interface ITrackedSet
    {
        void Add(Behaviour b);

        void Remove(Behaviour b);
    }

    sealed class TrackedList<T> : ITrackedSet where T : Behaviour
    {
        public readonly List<T> items = new();
        readonly Dictionary<Behaviour, int> index = new(ReferenceEqualityComparer.Instance);

        public void Add(Behaviour b)
        {
            if (index.ContainsKey(b)) return;
            index[b] = items.Count;
            items.Add((T)b);
        }

        public void Remove(Behaviour b)
        {
            if (!index.Remove(b, out int slot)) return;
            int last = items.Count - 1;
            if (slot != last)
            {
                items[slot] = items[last];
                index[items[slot]] = slot;
            }
            items.RemoveAt(last);
        }
    }

    ITrackedSet TrackedSet(Type type)
    {
        if (!trackedSets.TryGetValue(type, out var set))
        {
            set = (ITrackedSet)Activator.CreateInstance(typeof(TrackedList<>).MakeGenericType(type))!;
            trackedSets[type] = set;
        }
        return set;
    }

    /// <summary>The active and enabled behaviours of a [Tracked] type, in no particular order. Do not change it.</summary>
    public List<T> Tracked<T>() where T : Behaviour => ((TrackedList<T>)TrackedSet(typeof(T))).items;

    // ---- hierarchy ----

    internal bool IsRoot(SceneObject obj) => obj.transform.parent is null && !obj.isTemplate && obj.IsAlive && roots.Contains(obj);

    internal void Reparent(SceneObject obj, Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null) roots.Remove(obj);
        if (newParent is null && !obj.isTemplate) roots.Add(obj);
    }

    public SceneObject? Find(string name)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, o => o.name == name);
            if (found is not null) return found;
        }
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, o => o.tag == tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every active object with the tag, in scene order (depth first, children in order).</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var result = new List<SceneObject>();
        foreach (var root in roots) CollectTagged(root, tag, result);
        return result;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    static SceneObject? FindIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.activeInHierarchy) return null;
        if (match(obj)) return obj;
        foreach (var child in obj.transform.Children)
        {
            var found = FindIn(child.sceneObject, match);
            if (found is not null) return found;
        }
        return null;
    }

    static void CollectTagged(SceneObject obj, string tag, List<SceneObject> result)
    {
        if (!obj.activeInHierarchy) return;
        if (obj.tag == tag) result.Add(obj);
        foreach (var child in obj.transform.Children) CollectTagged(child.sceneObject, tag, result);
    }

    // ---- templates ----

    public SceneObject Instantiate(SceneObject template) => Instantiate(template, null, keepLocal: true, default, default);

    /// <summary>A copy under the parent that keeps the template's local placement.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent) => Instantiate(template, parent, keepLocal: true, default, default);

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(template, parent, keepLocal: false, position, rotation);

    public T Instantiate<T>(T template, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Behaviour
    {
        var copy = Instantiate(template.sceneObject, position, rotation, parent);
        int index = template.sceneObject.behaviours.IndexOf(template);
        return (T)copy.behaviours[index];
    }

    SceneObject Instantiate(SceneObject template, Transform? parent, bool keepLocal, Vector3 position, Quaternion rotation)
    {
        if (!template.IsAlive) throw new InvalidOperationException($"Cannot copy the removed object '{template.name}'.");
        var context = copying ? new CopyContext() : copyContext;
        copying = true;
        SceneObject root;
        try
        {
            context.Clear();
            if (template.pooled && pool.TryTake(template, out root))
            {
                ResetTree(template, root, context);
            }
            else
            {
                root = CopyTree(template, context);
                if (template.pooled) root.poolTemplate = template;
            }
            FillSettings(template, context);
        }
        finally
        {
            if (ReferenceEquals(context, copyContext)) copying = false;
            context.Clear();
        }

        if (parent is null) roots.Add(root);
        else root.transform.AttachWithoutChecks(parent);
        if (!keepLocal)
        {
            root.transform.position = position;
            root.transform.rotation = rotation;
        }
        root.RefreshActiveInHierarchy();
        return root;
    }

    SceneObject CopyTree(SceneObject original, CopyContext context)
    {
        var copy = new SceneObject(this, original.name, template: false)
        {
            tag = original.tag,
            layer = original.layer,
        };
        if (!original.activeSelf) copy.SetActive(false);
        copy.transform.localPosition = original.transform.localPosition;
        copy.transform.localRotation = original.transform.localRotation;
        copy.transform.localScale = original.transform.localScale;
        context.Add(original, copy);
        foreach (var b in original.behaviours)
        {
            if (b.removed) continue;
            var fresh = CopyPlan.For(b.GetType()).Create();
            fresh.sceneObject = copy;
            fresh.enabled = b.enabled;
            copy.behaviours.Add(fresh);
        }
        foreach (var child in original.transform.Children)
        {
            var childCopy = CopyTree(child.sceneObject, context);
            childCopy.transform.AttachWithoutChecks(copy.transform);
        }
        return copy;
    }

    static void ResetTree(SceneObject original, SceneObject copy, CopyContext context)
    {
        copy.ResetFrom(original);
        context.Add(original, copy);
        var children = copy.transform.children;
        var originals = original.transform.children;
        for (int i = 0; i < children.Count; i++) ResetTree(originals[i].sceneObject, children[i].sceneObject, context);
    }

    static void FillSettings(SceneObject original, CopyContext context)
    {
        var copy = (SceneObject)context.MapValue(original)!;
        int j = 0;
        foreach (var b in original.behaviours)
        {
            if (b.removed) continue;
            CopyPlan.For(b.GetType()).Copy(b, copy.behaviours[j++], context);
        }
        foreach (var child in original.transform.Children) FillSettings(child.sceneObject, context);
    }

    // ---- removal ----

    /// <summary>Removes the object and its children at the end of this frame, or after a delay of engine time.</summary>
    public void Destroy(SceneObject target, float delaySeconds = 0f)
    {
        if (!target.IsAlive) return;
        if (delaySeconds > 0f)
        {
            removeLater.Add((target, clock.time + delaySeconds));
            return;
        }
        if (target.removalQueued) return;
        target.removalQueued = true;
        removeNow.Add(target);
    }

    internal void DestroyBehaviour(Behaviour b) => removeBehaviours.Add(b);

    /// <summary>Removes the object at once, outside the frame (tests, scene teardown).</summary>
    public void DestroyImmediate(SceneObject target)
    {
        if (target.IsAlive) Remove(target);
    }

    void RunRemovals()
    {
        for (int i = removeLater.Count - 1; i >= 0; i--)
        {
            var (target, at) = removeLater[i];
            if (!target.IsAlive)
            {
                removeLater.RemoveAt(i);
            }
            else if (clock.time >= at)
            {
                removeLater.RemoveAt(i);
                Destroy(target);
            }
        }
        // Removal hooks may queue more removals; they are handled in this same pass.
        for (int i = 0; i < removeNow.Count; i++)
            if (removeNow[i].IsAlive) Remove(removeNow[i]);
        removeNow.Clear();
        for (int i = 0; i < removeBehaviours.Count; i++) RemoveBehaviour(removeBehaviours[i]);
        removeBehaviours.Clear();
    }

    void Remove(SceneObject target)
    {
        if (target.isTemplate) roots.Remove(target);
        var parent = target.transform.parent;
        if (parent is null) roots.Remove(target);
        // Deactivate the subtree first (OnDisable), then OnDestroy, then mark it gone.
        target.IsAlive = false;
        target.RefreshActiveInHierarchy();
        parent?.DetachChild(target.transform);
        MarkRemoved(target);
        if (target.isTemplate) pool.Forget(target);
        else pool.ParkRemoved(target);
    }

    void MarkRemoved(SceneObject obj)
    {
        obj.IsAlive = false;
        routines.StopAllOn(obj);
        foreach (var b in obj.behaviours)
        {
            if (b.removed) continue;
            b.removed = true;
            if (b.awoken) Guard(Hook.OnDestroy, b);
        }
        foreach (var child in obj.transform.Children)
        {
            child.sceneObject.IsAlive = false;
            MarkRemoved(child.sceneObject);
        }
    }

    void RemoveBehaviour(Behaviour b)
    {
        if (b.removed) return;
        Deactivate(b);
        routines.StopAll(b);
        b.removed = true;
        if (b.awoken) Guard(Hook.OnDestroy, b);
        b.sceneObject.behaviours.Remove(b);
    }
}
