namespace Hollowdeep.Engine;

/// <summary>Tweens a value read and written through a getter and setter, from the value it finds at its start to a fixed end.</summary>
internal sealed class ValueTween<T> : Tween where T : struct
{
    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly Func<T, T, float, T> lerp;
    readonly T end;
    T start;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        this.lerp = lerp;
    }

    private protected override void Startup() => start = getter();

    private protected override void Render(int loop, float progress)
    {
        float eased = Easing.Evaluate(ease, progress);
        if (loopType == LoopType.Incremental) eased += loop;
        setter(lerp(start, end, eased));
    }
}
