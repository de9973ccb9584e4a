namespace Hollowdeep.Engine;

/// <summary>
/// The parked copies of a scene's pooled templates (see <see cref="SceneObject.pooled"/>). A removed copy goes
/// through every removal hook as usual, then waits here; <see cref="Scene.Instantiate(SceneObject)"/> takes it back
/// and resets it to what a fresh copy would be. A copy becomes reusable only once a physics step and a tween phase
/// have run since its removal, so contact exits and tweens of its old life have been settled and dropped first.
/// A copy whose shape changed in its life (behaviours or children added or removed) is not parked.
/// </summary>
internal sealed class TemplatePool
{
    readonly struct Parked(SceneObject copy, int frame, float fixedTime)
    {
        public readonly SceneObject copy = copy;
        public readonly int frame = frame;
        public readonly float fixedTime = fixedTime;
    }

    readonly Dictionary<SceneObject, Queue<Parked>> parked = new(ReferenceEqualityComparer.Instance);
    readonly SceneClock clock;

    public TemplatePool(SceneClock clock) => this.clock = clock;

    /// <summary>Copies waiting for reuse, for every template together.</summary>
    public int parkedCount
    {
        get
        {
            int n = 0;
            foreach (var queue in parked.Values) n += queue.Count;
            return n;
        }
    }

    public bool TryTake(SceneObject template, out SceneObject copy)
    {
        copy = null!;
        if (!parked.TryGetValue(template, out var queue) || queue.Count == 0) return false;
        var oldest = queue.Peek();
        if (clock.frameCount < oldest.frame + 2 || clock.fixedTime <= oldest.fixedTime) return false;
        copy = queue.Dequeue().copy;
        return true;
    }

    /// <summary>Parks the pooled copies in a subtree that was just removed: the root, and copies placed anywhere under it.</summary>
    public void ParkRemoved(SceneObject root)
    {
        ParkPlacedCopies(root);
        root.transform.AttachWithoutChecks(null);
        var template = root.poolTemplate;
        if (template is null || !template.IsAlive || !SameShape(root, template)) return;
        if (!parked.TryGetValue(template, out var queue)) parked[template] = queue = new Queue<Parked>();
        queue.Enqueue(new Parked(root, clock.frameCount, clock.fixedTime));
    }

    // Copies are made with plain nodes below their root, so a pooled root further down was placed there in play.
    void ParkPlacedCopies(SceneObject obj)
    {
        var children = obj.transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].sceneObject;
            if (child.poolTemplate is null)
            {
                ParkPlacedCopies(child);
                continue;
            }
            obj.transform.DetachChild(child.transform);
            child.transform.AttachWithoutChecks(null);
            ParkRemoved(child);
        }
    }

    static bool SameShape(SceneObject copy, SceneObject original)
    {
        int n = 0;
        var mine = copy.behaviours;
        foreach (var b in original.behaviours)
        {
            if (b.removed) continue;
            if (n >= mine.Count || mine[n].GetType() != b.GetType()) return false;
            n++;
        }
        if (n != mine.Count) return false;
        var a = copy.transform.children;
        var b2 = original.transform.children;
        if (a.Count != b2.Count) return false;
        for (int i = 0; i < a.Count; i++)
            if (!SameShape(a[i].sceneObject, b2[i].sceneObject)) return false;
        return true;
    }

    /// <summary>Drops the parked copies of a template (it was removed, or stopped pooling).</summary>
    public void Forget(SceneObject template) => parked.Remove(template);
}
