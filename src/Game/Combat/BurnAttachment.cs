namespace Hollowdeep;

/// <summary>
/// The burning half of the burn effect, on a child object of a monster: while its object is on it deals 1 every
/// 0.1 s of hostile time for 2 s, then switches itself off. Switching it on while on changes nothing.
/// </summary>
public class BurnAttachment : Behaviour
{
    const float TickSeconds = 0.1f;
    const float BurnSeconds = 2f;

    public Monster? target;
    float nextApplicationTime = TickSeconds;
    float duration = BurnSeconds;

    protected override void Update()
    {
        float dt = HeroClock.HostileTime;
        nextApplicationTime -= dt;
        if (nextApplicationTime <= 0f)
        {
            nextApplicationTime = TickSeconds;
            if (target != null) target.ApplyDamage(1, false);
        }
        duration -= dt;
        if (duration <= 0f)
        {
            duration = BurnSeconds;
            sceneObject.SetActive(false);
        }
    }
}
