namespace Hollowdeep;

/// <summary>A piece of a sliding trap's track: the hero stepping on it sets the trap off.</summary>
public class SlidingTrapTrack : Behaviour
{
    public SlidingTrap? ownerTrap;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player") && ownerTrap != null) ownerTrap.TrapTriggered();
    }
}
