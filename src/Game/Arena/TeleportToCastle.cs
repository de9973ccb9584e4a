namespace Hollowdeep;

/// <summary>The castle entrance in town: every touch by the hero sends it back into the dungeon.</summary>
public class TeleportToCastle : Behaviour
{
    public int damage;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        var hero = MainCharacterController.instance;
        if (hero != null && hero.state != LevelState.DEAD) hero.TownPortalToCastle();
    }
}
