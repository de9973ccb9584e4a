namespace Hollowdeep.Engine;

/// <summary>
/// Advances the tweens of one scene with engine frame time, in the tween phase of each frame (after routines,
/// before LateUpdate), in the order they were made. Tweens made during the phase first advance in the next one.
/// See <see cref="Tween"/> for the rules of a single tween.
/// </summary>
public sealed class TweenRunner
{
    readonly Scene scene;
    readonly List<Tween?> tweens = new();

    internal TweenRunner(Scene owner) => scene = owner;

    /// <summary>The tweens that are still running here (not counting those driven by sequences).</summary>
    public int count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens)
                if (t is not null && IsRunningHere(t)) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.runnerSlot = tweens.Count;
        tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// Takes a kept tween back to be made again: a running one is stopped without a value or callback (a newer
    /// tween would hide it anyway) and its place in the running order is given up; made again, it runs last.
    /// </summary>
    internal void Release(Tween tween)
    {
        if (tween.isActive) tween.Drop();
        if (tween.runnerSlot >= 0 && tween.runnerSlot < tweens.Count && ReferenceEquals(tweens[tween.runnerSlot], tween)) tweens[tween.runnerSlot] = null;
        tween.runnerSlot = -1;
    }

    /// <summary>Ends every tween made for the target (see <see cref="Tweens.Kill"/>); returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int n = tweens.Count; // tweens that the killed ones' callbacks start are left alone
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t is null || !IsRunningHere(t) || !t.IsOn(target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t is not null && IsRunningHere(t) && t.IsOn(target)) return true;
        return false;
    }

    internal void Update(float deltaTime)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            if (t is null || !IsRunningHere(t)) continue;
            if (t.targetGone)
            {
                t.Drop();
                continue;
            }
            if (!t.isPlaying) continue;
            try
            {
                t.Advance(deltaTime);
            }
            catch (Exception e)
            {
                t.Drop();
                scene.ReportException(e, $"tween on {t.target?.ToString() ?? "no target"}");
            }
        }
        RemoveEnded();
    }

    static bool IsRunningHere(Tween t) => t.isActive && t.sequence is null;

    void RemoveEnded()
    {
        int kept = 0;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t is null) continue;
            if (IsRunningHere(t))
            {
                t.runnerSlot = kept;
                tweens[kept++] = t;
            }
            else
            {
                t.runnerSlot = -1;
            }
        }
        tweens.RemoveRange(kept, tweens.Count - kept);
    }
}
