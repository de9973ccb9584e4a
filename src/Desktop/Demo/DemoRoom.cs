using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>
/// The demo's room, 7 × 8 world units in half-unit tiles: a flagstone floor, a wall all round and two inner walls
/// with a gap at opposite ends, so a way from the top to the bottom zig-zags. Each wall is one solid box on the
/// "Wall" layer; a wall tile shows its face where nothing of the wall is below it, its top elsewhere.
/// </summary>
internal static class DemoRoom
{
    public const float Tile = 0.5f;
    public const int Columns = 14, Rows = 16;

    /// <summary>Scale that draws a 16-pixel sprite one tile wide (two window pixels a sprite pixel at 540 × 960).</summary>
    public const float SpriteScale = Tile / (16f / Sprite.DefaultPixelsPerUnit);

    public static readonly Vector2 size = new(Columns * Tile, Rows * Tile);

    // Walls in tiles: left, bottom, width, height.
    static readonly (int x, int y, int w, int h)[] walls =
    {
        (0, 0, Columns, 1),
        (0, Rows - 1, Columns, 1),
        (0, 1, 1, Rows - 2),
        (Columns - 1, 1, 1, Rows - 2),
        (1, 10, 9, 1),
        (4, 5, 9, 1),
    };

    public static int wallMask => LayerMask.Of("Wall");

    public static void Build(Scene scene)
    {
        var floor = Map(scene, "Floor", -20);
        var random = scene.random;
        for (int y = 1; y < Rows - 1; y++)
            for (int x = 1; x < Columns - 1; x++)
            {
                // Mostly plain flagstones, some cracked, a few mossy.
                int roll = random.Range(0, 10);
                floor.SetTile(x, y, SpriteSheets.Find(roll < 7 ? "floor_0" : roll < 9 ? "floor_1" : "floor_2"));
            }

        var tiles = Map(scene, "Wall Tiles", -10);
        var solid = new bool[Columns, Rows];
        foreach (var (x, y, w, h) in walls)
            for (int j = y; j < y + h; j++)
                for (int i = x; i < x + w; i++) solid[i, j] = true;
        var face = SpriteSheets.Find("wall_0");
        var top = SpriteSheets.Find("wall_top");
        for (int y = 0; y < Rows; y++)
            for (int x = 0; x < Columns; x++)
                if (solid[x, y]) tiles.SetTile(x, y, y > 0 && solid[x, y - 1] ? top : face);

        var colliders = scene.CreateObject("Walls");
        int layer = Layers.Get("Wall");
        foreach (var (x, y, w, h) in walls)
        {
            var wall = scene.CreateObject("Wall", colliders.transform);
            wall.layer = layer;
            wall.transform.position = new Vector3((x + w * 0.5f) * Tile, (y + h * 0.5f) * Tile, 0f);
            wall.AddComponent<BoxCollider>().size = new Vector2(w, h) * Tile;
        }
    }

    /// <summary>The world centre of a tile.</summary>
    public static Vector2 At(int x, int y) => new((x + 0.5f) * Tile, (y + 0.5f) * Tile);

    static TileMap Map(Scene scene, string name, int order)
    {
        var obj = scene.CreateObject(name);
        obj.transform.localScale = new Vector3(SpriteScale, SpriteScale, 1f);
        var map = obj.AddComponent<TileMap>();
        map.cellSize = new Vector2(Tile / SpriteScale);
        map.sortingOrder = order;
        return map;
    }
}
