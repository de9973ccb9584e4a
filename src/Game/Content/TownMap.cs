namespace Hollowdeep.Content;

/// <summary>
/// The town, drawn as a character map in arena units: the arena's 7 × 13 cells (x 0..7, y 0..13) with the hedge
/// that rings them, the castle front above with its gate into the dungeon, and the countryside around. Two
/// houses face the plaza (the item shop on the left, the followers' hall on the right) and the arms trainer's
/// house stands by the road in; the fountain is in the middle. <see cref="Solid"/> gives the walls the town's
/// colliders are made from.
/// </summary>
static class TownMap
{
    /// <summary>The arena cell of the map's left column and of its bottom row.</summary>
    public const int Left = -5;
    public const int Bottom = -5;

    /// <summary>Where the hero arrives: the gate in the hedge, the position of the arena's entrance door.</summary>
    public static readonly Vector3 Entrance = ArenaBuilder.EntrancePosition;

    /// <summary>The castle gate, where the portal into the dungeon stands.</summary>
    public static readonly Vector3 CastlePortal = new(3.5f, 12.5f, 0f);

    public static readonly Vector3 ItemShopDoor = new(1.5f, 8.5f, 0f);
    public static readonly Vector3 FollowerShopDoor = new(5.5f, 8.5f, 0f);
    public static readonly Vector3 TrainerDoor = new(5.5f, 1.5f, 0f);

    /// <summary>Top row first (arena row 25) down to the bottom row (arena row −5); each row spans arena x −5..11.</summary>
    static readonly string[] rows =
    [
        "RRRRRRRRRRRRRRRRR",
        "RRRRRRRRRRRRRRRRR",
        "RRRRRRRRRRRRRRRRR",
        "RRRRRRRRRRRRRRRRR",
        "MMMMMMMMMMMMMMMMM",
        "#################",
        "#################",
        "RRRRRRRRRRRRRRRRR",
        "RRRRRRRRRRRRRRRRR",
        "RRRRRRRRRRRRRRRRR",
        "RRRRRRRRRRRRRRRRR",
        "MMMMMMMMMMMMMMMMM",
        "########A########",
        "########P########",
        "T.,.H,*.:.*,H.,.T",
        ".T.,H<^>:<^>H,.T.",
        ",.T.H[_]:[_]H.T.,",
        ".,..HwD1:2DwH..,.",
        "T.*.HL==:==LH.*.T",
        ".T..H=======H..T.",
        ",..,HB=%F%=BH,..,",
        ".*T.H=%=====H.T*.",
        "T...HT.,:<^>H...T",
        ".,T.H.o.:[_]H.T,.",
        "..*.H,.*:3DwH.*..",
        "T.,.H.,.:..,H.,.T",
        ".T..HHHHGHHHH..T.",
        ",..T.,.*:,..T..,.",
        "T.,...T.:.*...,.T",
        ".T.*..,.:..T.*.T.",
        "..T..T..:..,.T...",
    ];

    static readonly Dictionary<char, string> sprites = new()
    {
        ['.'] = "town_grass",
        [','] = "town_grass_tuft",
        ['*'] = "town_grass_flowers",
        ['T'] = "town_tree",
        ['B'] = "town_bush",
        ['o'] = "town_barrels",
        ['='] = "town_cobble",
        ['%'] = "town_cobble_worn",
        [':'] = "town_path",
        ['<'] = "town_roof_left",
        ['^'] = "town_roof",
        ['>'] = "town_roof_right",
        ['['] = "town_eave_left",
        ['_'] = "town_eave",
        [']'] = "town_eave_right",
        ['|'] = "town_wall",
        ['w'] = "town_window",
        ['D'] = "town_door",
        ['1'] = "town_sign_shop",
        ['2'] = "town_sign_pets",
        ['3'] = "town_sign_arms",
        ['F'] = "town_fountain",
        ['L'] = "town_lamp",
        ['H'] = "town_hedge",
        ['G'] = "town_gate",
        ['#'] = "town_castle_wall",
        ['M'] = "town_battlement",
        ['A'] = "town_castle_arch",
        ['P'] = "town_castle_gate",
        ['R'] = "town_castle_roof",
    };

    /// <summary>Cells the hero cannot enter, and how much of the cell the obstacle fills.</summary>
    static readonly Dictionary<char, float> obstacles = new()
    {
        ['H'] = 1f,
        ['#'] = 1f,
        ['A'] = 1f,
        ['<'] = 1f,
        ['^'] = 1f,
        ['>'] = 1f,
        ['['] = 1f,
        ['_'] = 1f,
        [']'] = 1f,
        ['|'] = 1f,
        ['w'] = 1f,
        ['D'] = 1f,
        ['1'] = 1f,
        ['2'] = 1f,
        ['3'] = 1f,
        ['F'] = 0.8f,
        ['B'] = 0.7f,
        ['T'] = 0.5f,
        ['o'] = 0.6f,
        ['L'] = 0.3f,
    };

    public static int width => rows[0].Length;

    public static int height => rows.Length;

    /// <summary>The sprite name of an arena cell of the map, or null outside it.</summary>
    public static string? SpriteAt(int x, int y)
    {
        char? key = KeyAt(x, y);
        return key is { } k ? sprites[k] : null;
    }

    /// <summary>
    /// The obstacles from the hedge ring inwards, as boxes in arena units: runs of whole cells in a row merged
    /// into one box, smaller things each a box of their own. The road past the gate is closed below it.
    /// </summary>
    public static List<(Vector2 centre, Vector2 size)> Solid()
    {
        var boxes = new List<(Vector2, Vector2)>();
        for (int y = -1; y <= (int)ArenaBuilder.Height; y++)
        {
            int runStart = int.MinValue;
            for (int x = -1; x <= (int)ArenaBuilder.Width + 1; x++)
            {
                float fill = KeyAt(x, y) is { } key && x <= ArenaBuilder.Width && obstacles.TryGetValue(key, out float f) ? f : 0f;
                bool whole = fill >= 1f;
                if (whole && runStart == int.MinValue) runStart = x;
                if (!whole && runStart != int.MinValue)
                {
                    boxes.Add((new Vector2((runStart + x) / 2f, y + 0.5f), new Vector2(x - runStart, 1f)));
                    runStart = int.MinValue;
                }
                if (fill > 0f && !whole) boxes.Add((new Vector2(x + 0.5f, y + 0.5f), new Vector2(fill, fill)));
            }
        }
        boxes.Add((new Vector2(Entrance.X, Entrance.Y - 1f), Vector2.One));
        return boxes;
    }

    static char? KeyAt(int x, int y)
    {
        int column = x - Left, row = height - 1 - (y - Bottom);
        if (column < 0 || column >= width || row < 0 || row >= height) return null;
        return rows[row][column];
    }
}
