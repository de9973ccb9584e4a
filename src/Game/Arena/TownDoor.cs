namespace Hollowdeep;

/// <summary>
/// A shop door in town: the hero walking into it (touching it while heading up at it, not passing by) opens its
/// screen; closing the screen puts the hero back on the street at <see cref="returnPosition"/>, clear of the door.
/// A door that has opened waits until the hero has stepped away from it before it opens again, so leaving the
/// shop never walks straight back in.
/// </summary>
public class TownDoor : Behaviour
{
    /// <summary>How far from the door the hero must go before the door opens again.</summary>
    public const float RearmDistance = 1.3f;

    public TownScreen screen;
    public Vector3 returnPosition;

    bool armed = true;

    protected override void Update()
    {
        if (armed) return;
        var hero = MainCharacterController.instance;
        if (hero == null || Vector3.Distance(hero.transform.position, transform.position) > RearmDistance) armed = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!armed || !other.CompareTag("Player")) return;
        var hero = MainCharacterController.instance;
        var ui = UIController.instance;
        if (hero == null || ui is null || hero.state != LevelState.TOWN || ui.economyScreenOpen) return;
        var velocity = hero.wantedVelocity;
        if (velocity.Y <= 0f || velocity.Y < MathF.Abs(velocity.X)) return;
        armed = false;
        ui.OpenTownScreen(this);
    }
}
