namespace Hollowdeep;

/// <summary>
/// A monster-side infest marker: it finds its monster on its own object when none is set, removes itself from a
/// monster that can freeze (or when there is no monster), and otherwise keeps a 0.1 s tick that has no effect.
/// </summary>
public class InfestAttachment : Behaviour
{
    const float TickSeconds = 0.1f;

    public Monster? target;
    float nextApplicationTime = TickSeconds;

    protected override void Update()
    {
        if (target == null) target = GetComponent<Monster>();
        if (target == null || target.GetComponentInChildren<FreezeAttachment>(includeInactive: true) is not null)
        {
            Destroy(this);
            return;
        }
        nextApplicationTime -= HeroClock.HostileTime;
        if (nextApplicationTime <= 0f) nextApplicationTime = TickSeconds;
    }
}
