namespace Hollowdeep;

/// <summary>A patch that hurts the hero once each time it starts touching it (standing on it does not repeat the hurt).</summary>
public class FloorTrapController : Behaviour
{
    public const string TrapName = "a floor trap";

    public int damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var hero = MainCharacterController.instance;
        if (hero == null) return;
        hero.lastHurtBy = TrapName;
        hero.ApplyDamage(damage, false);
    }
}
