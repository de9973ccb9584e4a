namespace Hollowdeep.Engine;

/// <summary>
/// A running tween, and its handle. Made by <see cref="Tweens"/>, advanced by the scene's <see cref="TweenRunner"/>.
/// <para>Time: a tween advances by engine frame time in every tween phase from the first one after it was made
/// (the same frame when made in Update or a routine; the next frame when made in LateUpdate or in a tween callback).
/// It waits out its delay, then reads its start value and applies a value in each phase; when delay + duration × loops
/// have passed (not before) it applies its end value and ends.</para>
/// <para>Callbacks of a phase, in order: OnUpdate after a value was applied (not while delayed); when the tween ends,
/// OnComplete, then OnKill. <see cref="isActive"/> is already false when OnComplete and OnKill run.</para>
/// <para>Kill(complete: false) leaves the current value and runs OnKill only. Kill(complete: true), like Complete(),
/// applies the end value (for endless loops: the end of the current loop), then runs OnUpdate, OnComplete and OnKill.
/// Killing a tween that has ended does nothing, so an old handle never touches a newer tween.</para>
/// <para>A tween whose target (a Transform, Behaviour or SceneObject) was removed is dropped silently: no setter and
/// no callback of it runs again. A tween whose callback throws is dropped too, and the scene logs the exception.</para>
/// <para>A tween placed in a <see cref="Sequence"/> is driven by it; its own Kill, Complete, Pause and Play do nothing.</para>
/// </summary>
public abstract class Tween
{
    // Frame times summed up never land exactly on a duration; this much short of the end counts as the end.
    const double EndTolerance = 1e-5;

    double elapsed;
    bool paused;
    Action? onKill;
    internal Action? onUpdate;
    internal Action? onComplete;
    internal bool started;

    /// <summary>The position last given to <see cref="Goto"/>; -1 before the first.</summary>
    internal double lastPosition = -1;

    /// <summary>Where the runner keeps it; -1 once the runner has let it go.</summary>
    internal int runnerSlot = -1;

    private protected Tween(float duration) => this.duration = Math.Max(0f, duration);

    /// <summary>Seconds of one loop.</summary>
    public float duration { get; private protected set; }

    public float delay { get; private set; }

    /// <summary>How many times it plays; -1 = forever.</summary>
    public int loops { get; private set; } = 1;

    public LoopType loopType { get; private set; }

    public Ease ease { get; private set; } = Ease.OutQuad;

    /// <summary>What <see cref="Tweens.Kill"/> and <see cref="Tweens.IsTweening"/> find it by; the helpers set it.</summary>
    public object? target { get; private set; }

    /// <summary>False once it has ended, been killed or been dropped.</summary>
    public bool isActive { get; private set; } = true;

    public bool isPlaying => isActive && !paused;

    /// <summary>The sequence that drives it, if any.</summary>
    public Sequence? sequence { get; internal set; }

    internal bool endless => loops < 0 && duration > 0f;

    /// <summary>Delay plus every loop, in seconds (infinite for endless loops).</summary>
    internal double length => endless ? double.PositiveInfinity : delay + (double)duration * (duration > 0f ? loops : 1);

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        EnsureNotPlaced();
        delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays it count times (-1 = forever; 0 counts as 1).</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        EnsureNotPlaced();
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    public Tween SetTarget(object? value)
    {
        target = value;
        return this;
    }

    /// <summary>Runs after the last loop ends, or when killed with complete. Replaces an earlier one.</summary>
    public Tween OnComplete(Action callback)
    {
        onComplete = callback;
        return this;
    }

    /// <summary>Runs after each value it applies. Replaces an earlier one.</summary>
    public Tween OnUpdate(Action callback)
    {
        onUpdate = callback;
        return this;
    }

    /// <summary>Runs once when it ends for any reason but the removal of its target. Replaces an earlier one.</summary>
    public Tween OnKill(Action callback)
    {
        onKill = callback;
        return this;
    }

    public Tween Pause()
    {
        paused = true;
        return this;
    }

    public Tween Play()
    {
        paused = false;
        return this;
    }

    /// <summary>Ends it now; with complete, at its end value and with OnComplete. Does nothing once it has ended.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive || sequence is not null) return;
        if (targetGone)
        {
            Drop();
            return;
        }
        isActive = false;
        if (complete && GotoEnd()) onUpdate?.Invoke();
        Finish(complete);
    }

    public void Complete() => Kill(complete: true);

    /// <summary>True when its target, or the target of a tween it drives, was removed.</summary>
    internal virtual bool targetGone => IsGone(target);

    /// <summary>True when it was made for this target, or for the transform or a behaviour of this scene object.</summary>
    internal bool IsOn(object query)
    {
        if (ReferenceEquals(target, query)) return true;
        if (query is not SceneObject obj) return false;
        return target switch
        {
            Transform t => ReferenceEquals(t.sceneObject, obj),
            Behaviour b => ReferenceEquals(b.sceneObject, obj),
            _ => false,
        };
    }

    /// <summary>One tween phase of a tween that the runner drives.</summary>
    internal void Advance(float deltaTime)
    {
        elapsed += deltaTime;
        bool done = !endless && elapsed >= length - EndTolerance;
        if (Goto(elapsed)) onUpdate?.Invoke();
        if (done && isActive) Finish(completed: true);
    }

    /// <summary>Ends it without applying anything or calling anything.</summary>
    internal void Drop()
    {
        isActive = false;
        OnEnded();
    }

    /// <summary>
    /// Applies the value at a position in seconds from its beginning, delay included. Before the delay is over nothing
    /// is applied unless it had started (then the start value is). Returns whether a value was applied.
    /// </summary>
    internal bool Goto(double position)
    {
        bool atEnd = !endless && position >= length - EndTolerance;
        if (atEnd) position = length;
        if (position == lastPosition) return false;
        lastPosition = position;

        double playTime = position - delay;
        if (playTime < 0)
        {
            if (!started) return false;
            playTime = 0;
        }
        if (!started)
        {
            started = true;
            Startup();
        }

        int loop;
        float progress;
        if (duration <= 0f)
        {
            (loop, progress) = (0, 1f);
        }
        else if (atEnd)
        {
            (loop, progress) = (loops - 1, 1f);
        }
        else
        {
            // A loop boundary belongs to the loop that begins there.
            double whole = Math.Floor(playTime / duration);
            loop = (int)Math.Min(whole, int.MaxValue - 1);
            progress = (float)((playTime - whole * duration) / duration);
        }
        Render(loop, Flip(loop, progress));
        return true;
    }

    /// <summary>Reads the start value; called once, when the tween first applies a value.</summary>
    private protected virtual void Startup()
    {
    }

    /// <summary>Applies the value of one loop at a progress in 0..1 (before easing; already reversed for yoyo loops).</summary>
    private protected abstract void Render(int loop, float progress);

    /// <summary>Called once when it ends, in whatever way.</summary>
    private protected virtual void OnEnded()
    {
    }

    static bool IsGone(object? target) => target switch
    {
        Transform t => !t.sceneObject.IsAlive,
        Behaviour b => Behaviour.Gone(b),
        SceneObject obj => !obj.IsAlive,
        _ => false,
    };

    float Flip(int loop, float progress) => loopType == LoopType.Yoyo && (loop & 1) == 1 ? 1f - progress : progress;

    bool GotoEnd()
    {
        if (!endless) return Goto(length);
        if (!started)
        {
            started = true;
            Startup();
        }
        int loop = (int)Math.Min(Math.Floor(Math.Max(0, elapsed - delay) / duration), int.MaxValue - 1);
        Render(loop, Flip(loop, 1f));
        return true;
    }

    void Finish(bool completed)
    {
        isActive = false;
        OnEnded();
        if (completed) onComplete?.Invoke();
        onKill?.Invoke();
    }

    /// <summary>
    /// True when the tween can be made again in place by the caller that keeps it: it is not driven by a running
    /// sequence (a running tween of its own is stopped silently, as a newer tween on the same value would hide it).
    /// </summary>
    internal bool reusable => sequence is null || !sequence.isActive;

    /// <summary>Back to the state of a tween just made with this duration, its callbacks and settings cleared.</summary>
    private protected void Rearm(float newDuration)
    {
        elapsed = 0;
        paused = false;
        onKill = null;
        onUpdate = null;
        onComplete = null;
        started = false;
        lastPosition = -1;
        duration = Math.Max(0f, newDuration);
        delay = 0f;
        loops = 1;
        loopType = LoopType.Restart;
        ease = DefaultEase;
        target = null;
        isActive = true;
        sequence = null;
    }

    private protected virtual Ease DefaultEase => Ease.OutQuad;

    void EnsureNotPlaced()
    {
        if (sequence is not null) throw new InvalidOperationException("Set a tween's delay and loops before placing it in a sequence.");
    }
}
