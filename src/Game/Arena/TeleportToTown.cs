namespace Hollowdeep;

/// <summary>An exit that leaves the room (or the beaten boss floor) and then sends the hero to town.</summary>
public class TeleportToTown : NextLevelPortal
{
    protected override void Activated(MainCharacterController hero)
    {
        hero.NextLevelPortalActivated(offerAdventure: false);
        hero.TownPortalToTown();
    }
}
