namespace Hollowdeep;

/// <summary>Stands still: its monster's speed (and so its remembered speed) becomes 0.</summary>
public class MonsterStationaryMovement : MonsterMovementTypeBase
{
    public override void Initialize(Monster monster_)
    {
        base.Initialize(monster_);
        monster_.flyspeed = 0f;
    }

    public override string GetKey() => ContentKeys.MoveStationary;
}
