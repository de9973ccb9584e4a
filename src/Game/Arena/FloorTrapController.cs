namespace Hollowdeep;

/// <summary>A patch that hurts the hero once each time it starts touching it (standing on it does not repeat the hurt).</summary>
public class FloorTrapController : Behaviour
{
    public int damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var hero = MainCharacterController.instance;
        if (hero != null) hero.ApplyDamage(damage, false);
    }
}
