namespace Hollowdeep.Engine;

/// <summary>
/// Resumes the routines of one scene. A routine runs to its first wait when started; afterwards it is resumed
/// in the routine phase of each frame whose wait is over (end-of-frame waits in the end-of-frame phase).
/// A routine stops when its behaviour's object is removed or deactivated, or when it throws.
/// </summary>
public sealed class RoutineRunner
{
    readonly Scene scene;
    readonly List<Routine> active = new();
    readonly Stack<Routine> spare = new();

    internal RoutineRunner(Scene owner) => scene = owner;

    public int count => active.Count;

    internal Routine Start(Behaviour owner, IEnumerator<Wait?> body, bool recycled = false)
    {
        Routine routine;
        if (recycled && spare.Count > 0)
        {
            routine = spare.Pop();
            routine.Restart(owner);
        }
        else
        {
            routine = new Routine(owner) { recycled = recycled };
        }
        routine.Push(body);
        if (!owner.sceneObject.activeInHierarchy)
        {
            Log.Warning($"A routine was started on the inactive object '{owner.name}' and does not run.");
            routine.Stop();
            if (recycled) spare.Push(routine);
            return routine;
        }
        active.Add(routine);
        Step(routine);
        return routine;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in active)
            if (ReferenceEquals(r.owner, owner)) r.Stop();
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in active)
            if (ReferenceEquals(r.owner.sceneObject, obj)) r.Stop();
    }

    /// <summary>The routine phase: resumes every routine whose wait is over, except end-of-frame waits.</summary>
    internal void Resume(bool endOfFrame)
    {
        int n = active.Count;
        for (int i = 0; i < n; i++)
        {
            var r = active[i];
            if (!r.isRunning) continue;
            if (Behaviour.Gone(r.owner) || !r.owner.sceneObject.activeInHierarchy)
            {
                r.Stop();
                continue;
            }
            if (IsOver(r, endOfFrame)) Step(r);
        }
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var r = active[i];
            if (r.isRunning) active[kept++] = r;
            else if (r.recycled) spare.Push(r);
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    bool IsOver(Routine r, bool endOfFrame) => r.waiting switch
    {
        Wait.EndOfFrameWait => endOfFrame,
        _ when endOfFrame => false,
        null => scene.clock.frameCount > r.resumeFrame,
        Wait.SecondsWait => scene.clock.time >= r.resumeAt && scene.clock.frameCount > r.resumeFrame,
        Wait.UntilWait until => until.IsOver(),
        Wait.RoutineWait other => !other.routine.isRunning,
        _ => true,
    };

    /// <summary>Moves the routine on until it yields a wait that is not over yet, or ends.</summary>
    void Step(Routine r)
    {
        while (r.isRunning && r.top is not null)
        {
            var top = r.top;
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception e)
            {
                scene.ReportException(e, $"routine of {r.owner}");
                r.Stop();
                return;
            }
            if (!r.isRunning) return; // stopped from inside its own step
            if (!more)
            {
                if (!r.Pop()) r.Stop();
                continue; // the caller of a nested routine carries on at once
            }
            var wait = top.Current;
            r.waiting = wait;
            switch (wait)
            {
                case null:
                    r.resumeFrame = scene.clock.frameCount;
                    return;
                case Wait.NestedWait nested:
                    r.waiting = null;
                    r.Push(nested.routine);
                    continue;
                case Wait.SecondsWait seconds:
                    r.resumeAt = scene.clock.time + seconds.seconds;
                    r.resumeFrame = scene.clock.frameCount;
                    return;
                case Wait.UntilWait until when until.IsOver():
                    continue;
                case Wait.RoutineWait other when !other.routine.isRunning:
                    continue;
                default:
                    return;
            }
        }
    }
}
