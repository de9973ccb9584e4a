namespace Hollowdeep;

/// <summary>Places the floor's boss: one template per dungeon level, the last one for every level beyond.</summary>
public class BossSpawner : Behaviour
{
    public List<SceneObject> prefabsToSpawn = new();

    /// <summary>The boss for the hero's level, placed here; null (and a warning) while there are no boss templates.</summary>
    public Monster? SpawnBoss()
    {
        if (prefabsToSpawn.Count == 0)
        {
            Log.Warning("There is no boss to place: the boss list is empty.");
            return null;
        }
        int level = MainCharacterController.instance?.Level ?? 1;
        var template = prefabsToSpawn[Math.Clamp(level - 1, 0, prefabsToSpawn.Count - 1)];
        var boss = Instantiate(template, transform.position, template.transform.rotation);
        boss.SetActive(true);
        return boss.GetComponent<Monster>();
    }
}
