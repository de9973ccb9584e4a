namespace Hollowdeep;

/// <summary>
/// Walks the scene's "Waypoint" objects at a fifth of the monster's speed. The follower moves by itself on plain
/// engine time; the tick does nothing.
/// </summary>
public class MonsterWaypointMovement : MonsterMovementTypeBase
{
    const float SpeedDivisor = 5f;

    public override void Initialize(Monster monster_)
    {
        base.Initialize(monster_);
        var follower = Waypoints.Follower(monster_);
        follower.Init();
        follower.speed = monster_.flyspeed / SpeedDivisor;
    }

    public override string GetKey() => ContentKeys.MoveWanderWaypoints;
}
