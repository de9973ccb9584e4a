namespace Hollowdeep;

/// <summary>
/// A shop door in town: the hero walking into it opens its screen; closing the screen puts the hero back on the
/// street at <see cref="returnPosition"/>, just clear of the door.
/// </summary>
public class TownDoor : Behaviour
{
    public TownScreen screen;
    public Vector3 returnPosition;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var hero = MainCharacterController.instance;
        if (hero == null || hero.state != LevelState.TOWN) return;
        UIController.instance?.OpenTownScreen(this);
    }
}
