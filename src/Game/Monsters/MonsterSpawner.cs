namespace Hollowdeep;

/// <summary>The timed spawner placed in rooms; it adds nothing to <see cref="SpawnerBase"/>.</summary>
public class MonsterSpawner : SpawnerBase
{
}
