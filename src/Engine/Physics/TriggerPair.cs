namespace Hollowdeep.Engine;

/// <summary>
/// Two touching colliders: <see cref="a"/> is the trigger that found the pair (of two triggers, the one
/// registered first), <see cref="b"/> the other; <see cref="key"/> orders pairs by a's id, then b's.
/// </summary>
internal readonly struct TriggerPair
{
    public TriggerPair(Collider trigger, Collider other)
    {
        a = trigger;
        b = other;
        key = ((long)trigger.id << 32) | (uint)other.id;
        phase = TriggerPhase.Stay;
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
