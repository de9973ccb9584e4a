namespace Hollowdeep;

/// <summary>A monster of the arena.</summary>
public class Monster : Behaviour
{
    public HealthBarController? healthBar;
    public Transform? targetCenter;
}
