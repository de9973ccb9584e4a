namespace Hollowdeep.Engine;

/// <summary>
/// Tweens and callbacks on one timeline, run as one tween. <see cref="Append"/> places a tween at the current end,
/// <see cref="Join"/> at the start of the tween placed last, <see cref="Insert"/> at a given time;
/// <see cref="AppendInterval"/> adds a gap and <see cref="AppendCallback"/> a call at the current end.
/// Build it right after making it, from tweens just made: once it has run it cannot change.
/// <para>Its tweens are driven by it, not by the runner: each reads its start value when the timeline reaches it,
/// runs its OnUpdate and OnComplete as the timeline moves it, and ends with the sequence. Callbacks run when the
/// timeline passes them going forward, completing included. Restart loops put its tweens back to their start values;
/// Yoyo loops play it backward; Incremental loops act as Restart. Its ease (default Linear) reshapes the timeline.</para>
/// <para>Kill and IsTweening by target look at the sequence's own target (<see cref="Tween.SetTarget"/>), not at its
/// tweens'; but it dies with the target of any of its tweens.</para>
/// </summary>
public sealed class Sequence : Tween
{
    readonly record struct Entry(float at, Tween? tween, Action? callback);

    readonly List<Entry> entries = new();
    float lastPlacedAt;
    int renderedLoop;
    float renderedTime = -1f;
    int drives;

    internal Sequence()
        : base(0f) => SetEase(Ease.Linear);

    private protected override Ease DefaultEase => Ease.Linear;

    /// <summary>Empty again, as if just made; the tweens it drove are let go.</summary>
    internal void Rearm()
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].tween is { } tween) tween.sequence = null;
        entries.Clear();
        lastPlacedAt = 0f;
        renderedLoop = 0;
        renderedTime = -1f;
        drives = 0;
        Rearm(0f);
    }

    public Sequence Append(Tween tween) => Place(duration, tween);

    /// <summary>Places the tween at the start of the one appended, joined or inserted last.</summary>
    public Sequence Join(Tween tween) => Place(lastPlacedAt, tween);

    public Sequence Insert(float atSeconds, Tween tween) => Place(Math.Max(0f, atSeconds), tween);

    public Sequence AppendInterval(float seconds)
    {
        EnsureBuilding();
        duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        EnsureBuilding();
        entries.Add(new Entry(duration, null, callback));
        return this;
    }

    internal override bool targetGone
    {
        get
        {
            if (base.targetGone) return true;
            for (int i = 0; i < entries.Count; i++)
                if (entries[i].tween is { targetGone: true }) return true;
            return false;
        }
    }

    private protected override void Render(int loop, float progress)
    {
        float time = Easing.Evaluate(ease, progress) * duration;
        if (loop < renderedLoop) renderedLoop = loop; // an outer sequence rewound this one
        for (; renderedLoop < loop; renderedLoop++)
        {
            bool backward = loopType == LoopType.Yoyo && (renderedLoop & 1) == 1;
            DriveTo(backward ? 0f : duration);
            if (loopType != LoopType.Yoyo) DriveTo(0f);
        }
        DriveTo(time);
    }

    private protected override void OnEnded()
    {
        for (int i = 0; i < entries.Count; i++) entries[i].tween?.Drop();
    }

    Sequence Place(float at, Tween tween)
    {
        EnsureBuilding();
        if (ReferenceEquals(tween, this) || tween.sequence is not null || !tween.isActive || tween.lastPosition >= 0)
            throw new ArgumentException("A sequence takes tweens just made, that run nowhere else.", nameof(tween));
        if (tween.loops < 0) throw new ArgumentException("A tween that loops forever cannot be placed in a sequence.", nameof(tween));
        tween.sequence = this;
        entries.Add(new Entry(at, tween, null));
        lastPlacedAt = at;
        duration = Math.Max(duration, at + (float)tween.length);
        return this;
    }

    void EnsureBuilding()
    {
        if (lastPosition >= 0 || !isActive || sequence is not null)
            throw new InvalidOperationException("A sequence cannot change once it has run or been placed.");
    }

    /// <summary>Moves the timeline to a time: forward in placing order, backward in reverse order.</summary>
    void DriveTo(float time)
    {
        float from = renderedTime;
        if (time == from) return;
        bool forward = time > from;
        renderedTime = time;
        int drive = ++drives;
        int n = entries.Count;
        for (int k = 0; k < n; k++)
        {
            DriveEntry(entries[forward ? k : n - 1 - k], from, time, forward);
            if (drives != drive) return; // a callback moved the timeline itself (say, by completing the sequence)
        }
        if (!forward && time <= 0f) renderedTime = -1f; // back before the start: callbacks at 0 run again
    }

    static void DriveEntry(Entry entry, float from, float to, bool forward)
    {
        if (entry.callback is not null)
        {
            if (forward && from < entry.at && entry.at <= to) entry.callback();
            return;
        }
        var tween = entry.tween!;
        float local = to - entry.at;
        if (local < 0f)
        {
            if (!tween.started) return;
            local = 0f;
        }
        double before = tween.lastPosition;
        if (!tween.Goto(local)) return;
        tween.onUpdate?.Invoke();
        if (tween.lastPosition >= tween.length && before < tween.length) tween.onComplete?.Invoke();
    }
}
