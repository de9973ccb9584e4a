namespace Hollowdeep;

/// <summary>Sets a monster up to walk the scene's waypoints.</summary>
static class Waypoints
{
    public const string Tag = "Waypoint";

    /// <summary>The monster's waypoint follower (found or added), linked to it and given every "Waypoint" object in scene order.</summary>
    public static WaypointPathFollowerController Follower(Monster monster)
    {
        var follower = monster.GetComponent<WaypointPathFollowerController>()
            ?? monster.sceneObject.AddComponent<WaypointPathFollowerController>();
        follower.controlledMonster = monster;
        follower.waypointList.Clear();
        foreach (var waypoint in monster.scene.FindAllWithTag(Tag)) follower.waypointList.Add(waypoint.transform);
        return follower;
    }
}
