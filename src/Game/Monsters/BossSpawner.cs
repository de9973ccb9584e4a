namespace Hollowdeep;

/// <summary>Places the floor's boss.</summary>
public class BossSpawner : Behaviour
{
}
