namespace Hollowdeep.Engine;

/// <summary>
/// Tweens one value of a target through plain accessor functions (no captured state), from the value it finds at
/// its start to a fixed end. It holds the target itself, so making one allocates only the tween, and a caller that
/// keeps it can run it again in place (see <see cref="Tweens.To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float, ref Tween?)"/>).
/// </summary>
internal sealed class TargetTween<TTarget, T> : Tween where TTarget : class where T : struct
{
    readonly Func<TTarget, T> getter;
    readonly Action<TTarget, T> setter;
    readonly Func<T, T, float, T> lerp;
    TTarget item;
    T end;
    T start;

    internal TargetTween(TTarget item, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        this.item = item;
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    /// <summary>True when it tweens through the same accessors, so it can be run again for another target and end.</summary>
    internal bool Drives(Func<TTarget, T> otherGetter, Action<TTarget, T> otherSetter) =>
        ReferenceEquals(getter, otherGetter) && ReferenceEquals(setter, otherSetter);

    internal void Rearm(TTarget newItem, T newEnd, float newDuration)
    {
        Rearm(newDuration);
        item = newItem;
        end = newEnd;
        start = default;
    }

    private protected override void Startup() => start = getter(item);

    private protected override void Render(int loop, float progress)
    {
        float eased = Easing.Evaluate(ease, progress);
        if (loopType == LoopType.Incremental) eased += loop;
        setter(item, lerp(start, end, eased));
    }
}
