namespace Hollowdeep.Content;

/// <summary>
/// The arena over x 0..7, y 0..13 (its floor is the world background under it): a ring of solid walls just
/// outside it, the entrance door in the bottom wall, the exit door in the top wall (hidden until the room is
/// cleared) and the path-finding grid tagged "ASTAR". The inner walls are the layouts of <see cref="LayoutBuilder"/>.
/// </summary>
public static class ArenaBuilder
{
    public const float Width = 7f;
    public const float Height = 13f;

    /// <summary>A 16-pixel sprite at this scale covers one world unit.</summary>
    public const float TileScale = SpriteForge.PixelsPerUnit / PixelMap.Size;

    /// <summary>The wall block of the first floor level.</summary>
    const string WallSprite = "wall_0";
    const int WallOrder = -10;
    const int DoorOrder = -9;
    const float GridNodeSize = 0.5f;
    const float GridClearance = 0.25f;

    public static readonly Vector3 EntrancePosition = new(Width / 2f, -0.5f, 0f);
    public static readonly Vector3 ExitPosition = new(Width / 2f, Height + 0.5f, 0f);

    public sealed record Arena(SceneObject entranceDoor, SceneObject exitDoor, AstarScanner astar);

    public static Arena Build(Scene scene)
    {
        var root = scene.CreateObject("Arena");

        var walls = scene.CreateObject("Walls", root.transform);
        AddWall(scene, walls.transform, new Vector2(-0.5f, Height / 2f), new Vector2(1f, Height + 2f));
        AddWall(scene, walls.transform, new Vector2(Width + 0.5f, Height / 2f), new Vector2(1f, Height + 2f));
        AddWall(scene, walls.transform, new Vector2(Width / 2f, -0.5f), new Vector2(Width, 1f));
        AddWall(scene, walls.transform, new Vector2(Width / 2f, Height + 0.5f), new Vector2(Width, 1f));

        var entrance = AddDoor(scene, root.transform, "SpawnStartDoor", EntrancePosition, "door_closed");
        var exit = AddDoor(scene, root.transform, "NextLevelDoor", ExitPosition, "door_open");
        exit.SetActive(false);

        return new Arena(entrance, exit, BuildGrid(scene));
    }

    static void AddWall(Scene scene, Transform parent, Vector2 centre, Vector2 size)
    {
        var wall = scene.CreateObject("Wall", parent);
        wall.tag = "Wall";
        wall.layer = Layers.Get("Wall");
        wall.transform.position = new Vector3(centre, 0f);
        wall.AddComponent<BoxCollider>().size = size;
        int columns = (int)MathF.Round(size.X), rows = (int)MathF.Round(size.Y);
        var corner = centre - size / 2f;
        for (int y = 0; y < rows; y++)
            for (int x = 0; x < columns; x++)
                AddTile(scene, wall.transform, WallSprite, new Vector3(corner.X + x + 0.5f, corner.Y + y + 0.5f, 0f), WallOrder);
    }

    static SceneObject AddDoor(Scene scene, Transform parent, string name, Vector3 position, string spriteName)
    {
        var door = AddTile(scene, parent, spriteName, position, DoorOrder);
        door.name = name;
        return door;
    }

    internal static SceneObject AddTile(Scene scene, Transform parent, string spriteName, Vector3 position, int order)
    {
        var tile = scene.CreateObject(spriteName, parent);
        tile.transform.position = position;
        tile.transform.localScale = new Vector3(TileScale, TileScale, 1f);
        var renderer = tile.AddComponent<SpriteRenderer>();
        renderer.sprite = SpriteSheets.Find(spriteName);
        renderer.sortingOrder = order;
        return tile;
    }

    static AstarScanner BuildGrid(Scene scene)
    {
        var grid = scene.CreateObject("Astar");
        grid.tag = "ASTAR";
        var scanner = grid.AddComponent<AstarScanner>();
        scanner.center = new Vector2(Width / 2f, Height / 2f);
        scanner.width = (int)(Width / GridNodeSize);
        scanner.depth = (int)(Height / GridNodeSize);
        scanner.nodeSize = GridNodeSize;
        scanner.obstacleLayerMask = 1 << Layers.Get("Wall");
        scanner.collisionRadius = GridClearance;
        // The walls were just made: let the queries see them before the grid is scanned.
        Physics2D.SyncTransforms();
        scanner.Scan();
        return scanner;
    }
}
