namespace Hollowdeep.Content;

/// <summary>
/// Portals: the exit door's, and the stairs that appear after a boss (on down to the next floor, or to town).
/// <see cref="AddPortal{T}"/> also serves the town's castle portal. Portals are tagged "Trap", which projectiles
/// pass over.
/// </summary>
public static class PortalBuilder
{
    const string PortalTag = "Trap";
    const int PortalOrder = -9;

    /// <summary>The exit door reaches this far into the arena, where the hero can touch it.</summary>
    const float DoorReach = 0.6f;

    public static readonly Vector3 StairsPosition = new(2.5f, 11.5f, 0f);
    public static readonly Vector3 TownPortalPosition = new(4.5f, 11.5f, 0f);

    /// <summary>A portal tile with a trigger the size of its cell.</summary>
    public static T AddPortal<T>(Scene scene, Transform parent, string name, Vector3 position, string spriteName)
        where T : Behaviour, new()
    {
        var tile = ArenaBuilder.AddTile(scene, parent, spriteName, position, PortalOrder);
        tile.name = name;
        AddTrigger(tile, Vector2.One, Vector2.Zero);
        return tile.AddComponent<T>();
    }

    /// <summary>Makes the exit door a portal that hides itself when used; the run flow shows it again.</summary>
    public static NextLevelPortal MakeExitDoor(SceneObject door)
    {
        // The door sits in the top wall; its trigger reaches down past the wall's face.
        AddTrigger(door, Vector2.One, new Vector2(0f, -DoorReach));
        var portal = door.AddComponent<NextLevelPortal>();
        portal.portalObject = door;
        return portal;
    }

    /// <summary>The stairs group, hidden until a boss reward is taken; using either exit hides both.</summary>
    public static SceneObject BuildStairs(Scene scene)
    {
        var stairs = scene.CreateObject("NextLevelStairs");
        var down = AddPortal<NextLevelPortal>(scene, stairs.transform, "Stairs", StairsPosition, "stairs");
        down.portalObject = stairs;
        var town = AddPortal<TeleportToTown>(scene, stairs.transform, "TownTeleporter", TownPortalPosition, "portal_town");
        town.portalObject = stairs;
        stairs.SetActive(false);
        return stairs;
    }

    static void AddTrigger(SceneObject tile, Vector2 size, Vector2 offset)
    {
        tile.tag = PortalTag;
        var box = tile.AddComponent<BoxCollider>();
        box.size = size / ArenaBuilder.TileScale;
        box.offset = offset / ArenaBuilder.TileScale;
        box.isTrigger = true;
    }
}
