namespace Hollowdeep.Engine;

/// <summary>Two touching colliders, <see cref="a"/> registered first; <see cref="key"/> orders pairs by both ids.</summary>
internal readonly struct TriggerPair
{
    public TriggerPair(Collider first, Collider second, TriggerPhase phase = TriggerPhase.Stay)
    {
        if (first.id > second.id) (first, second) = (second, first);
        a = first;
        b = second;
        key = ((long)first.id << 32) | (uint)second.id;
        this.phase = phase;
    }

    TriggerPair(TriggerPair pair, TriggerPhase phase)
    {
        a = pair.a;
        b = pair.b;
        key = pair.key;
        this.phase = phase;
    }

    public Collider a { get; }

    public Collider b { get; }

    public long key { get; }

    public TriggerPhase phase { get; }

    public TriggerPair With(TriggerPhase newPhase) => new(this, newPhase);
}
