namespace Hollowdeep;

/// <summary>Fills a room with monsters and keeps the list of the live ones.</summary>
public class ImmobileSpawnController : Behaviour
{
    public static ImmobileSpawnController? instance;

    protected override void Awake() => instance = this;

    public Monster? FindClosestTarget(Vector3 source) => null;

    public void MonsterKilled(Monster monster)
    {
    }
}
