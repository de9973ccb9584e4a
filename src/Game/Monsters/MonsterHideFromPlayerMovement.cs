namespace Hollowdeep;

/// <summary>
/// Walks the waypoints at the monster's full speed while the hero is out of its sight, and stands while it sees
/// the hero (the first thing a ray toward the hero meets is the hero). The ray starts inside the monster, so it
/// leaves out the monster's own layer: otherwise the monster would always see itself first and never stand.
/// </summary>
public class MonsterHideFromPlayerMovement : MonsterMovementTypeBase
{
    public WaypointPathFollowerController? waypointController;

    public override void Initialize(Monster monster_)
    {
        base.Initialize(monster_);
        var follower = Waypoints.Follower(monster_);
        follower.speed = monster_.flyspeed;
        follower.Init();
        waypointController = follower;
    }

    public override void Tick(float deltaTime)
    {
        var hero = MainCharacterController.instance;
        if (monster == null || monster.isDead || !monster.isActiveAndEnabled || hero == null || waypointController == null) return;
        var from = monster.transform.position;
        var toHero = hero.transform.position - from;
        int mask = Physics2D.DefaultRaycastLayers & ~(1 << monster.sceneObject.layer);
        var hit = Physics2D.Raycast(new Vector2(from.X, from.Y), new Vector2(toHero.X, toHero.Y), float.PositiveInfinity, mask);
        waypointController.enabled = hit.collider is null || !hit.collider.CompareTag("Player");
    }

    public override string GetKey() => ContentKeys.MoveWanderWaypoints;
}
