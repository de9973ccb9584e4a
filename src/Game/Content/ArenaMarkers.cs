namespace Hollowdeep.Content;

/// <summary>
/// The spawn locations (used cyclically, nearest the exit first, all well away from the entrance) and the
/// waypoints (tagged "Waypoint") of the arena: every one on a cell that no wall layout ever fills.
/// </summary>
static class ArenaMarkers
{
    static readonly Vector2[] spawnPoints =
    [
        new(2.5f, 12.5f), new(4.5f, 12.5f), new(3.5f, 8.5f), new(0.5f, 8.5f),
        new(6.5f, 8.5f), new(3.5f, 11.5f), new(1.5f, 6.5f), new(5.5f, 6.5f),
    ];

    static readonly Vector2[] waypoints =
    [
        new(1.5f, 12.5f), new(5.5f, 12.5f), new(3.5f, 11.5f), new(6.5f, 8.5f), new(3.5f, 8.5f),
        new(0.5f, 8.5f), new(1.5f, 6.5f), new(5.5f, 6.5f), new(2.5f, 3.5f), new(4.5f, 3.5f),
    ];

    public static (List<Transform> spawns, List<Transform> waypoints) Build(Scene scene)
    {
        var root = scene.CreateObject("ArenaMarkers");
        return (Place(scene, root.transform, "SpawnLocation", spawnPoints, "Untagged"), Place(scene, root.transform, "Waypoint", waypoints, Waypoints.Tag));
    }

    static List<Transform> Place(Scene scene, Transform parent, string name, Vector2[] points, string tag)
    {
        var list = new List<Transform>(points.Length);
        foreach (var point in points)
        {
            var marker = scene.CreateObject(name, parent);
            marker.tag = tag;
            marker.transform.position = new Vector3(point, 0f);
            list.Add(marker.transform);
        }
        return list;
    }
}
