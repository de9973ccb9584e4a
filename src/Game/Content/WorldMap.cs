namespace Hollowdeep.Content;

/// <summary>
/// Lays the world background out in the world object's own units, one tile map cell a unit, so that what
/// <see cref="ScrollWorld"/> moves under the arena is the right place: a band of 13 rows per floor level, in it the
/// two room variants and the boss room with a wall column between them and rock outside, and below the first
/// floor the town (<see cref="TownMap"/>). Floor levels take the five dungeon looks in turn.
/// </summary>
static class WorldMap
{
    /// <summary>Floor levels with a band of their own; past the last one the arena shows the bare background.</summary>
    public const int FloorBands = 20;

    /// <summary>Cells of rock beyond the outer wall columns, and above the last band: as far as the follow camera sees.</summary>
    const int Margin = 5;

    const int RoomWidth = (int)ArenaBuilder.Width;
    const int RoomHeight = (int)ArenaBuilder.Height;

    /// <summary>Torch rows up each wall column of a band, counted from its bottom.</summary>
    static readonly int[] torchRows = [3, 9];

    /// <summary>The cell under the arena's bottom left corner when the world sits at a placement.</summary>
    public static (int x, int y) Origin(Vector2 placement, Vector2 offset) =>
        ((int)MathF.Round(-(placement.X + offset.X)), (int)MathF.Round(-(placement.Y + offset.Y)));

    /// <summary>The room cells of a floor level: the two variants and the boss room, by their bottom left cells.</summary>
    public static (int x, int y)[] Rooms(int floorLevel, Vector2 offset) =>
    [
        Origin(ScrollWorld.Placement(floorLevel, 0, false, false), offset),
        Origin(ScrollWorld.Placement(floorLevel, 1, false, false), offset),
        Origin(ScrollWorld.Placement(floorLevel, 0, true, false), offset),
    ];

    public static int LookOf(int floorLevel) => (floorLevel - 1) % WorldArt.Looks;

    /// <summary>Fills the map, and returns the world-local positions where wall torches hang.</summary>
    public static List<Vector3> Fill(TileMap map, Vector2 offset)
    {
        var torches = new List<Vector3>();
        var rooms = Rooms(1, offset);
        int left = rooms[0].x - 1 - Margin, right = rooms[2].x + RoomWidth + Margin - 1;
        var town = Origin(ScrollWorld.Placement(1, 0, false, true), offset);
        // Claiming the two far corners first makes the map grow once instead of row by row.
        var rock = SpriteSheets.Find(WorldArt.Name("world_rock", 0));
        map.SetTile(left, town.y + TownMap.Bottom, rock);
        map.SetTile(right, Rooms(FloorBands, offset)[0].y + RoomHeight + Margin - 1, rock);
        for (int level = 1; level <= FloorBands; level++)
        {
            int bottom = Rooms(level, offset)[0].y;
            int rows = level == FloorBands ? RoomHeight + Margin : RoomHeight;
            FillBand(map, level, rooms, left, right, bottom, rows);
            for (int i = 0; i < rooms.Length; i++)
                foreach (int row in torchRows)
                {
                    torches.Add(new Vector3(rooms[i].x - 0.5f, bottom + row + 0.5f, 0f));
                    if (i == rooms.Length - 1) torches.Add(new Vector3(rooms[i].x + RoomWidth + 0.5f, bottom + row + 0.5f, 0f));
                }
        }
        FillTown(map, town, left, right, rooms[0].y);
        return torches;
    }

    static void FillBand(TileMap map, int level, (int x, int y)[] rooms, int left, int right, int bottom, int rows)
    {
        int look = LookOf(level);
        var wall = SpriteSheets.Find($"wall_{look}");
        for (int y = bottom; y < bottom + rows; y++)
            for (int x = left; x <= right; x++)
                map.SetTile(x, y, BandTile(x, y, y - bottom, rooms, look, wall));
    }

    /// <summary>A room's floor inside a room, the floor level's wall beside one, rock everywhere else.</summary>
    static Sprite? BandTile(int x, int y, int row, (int x, int y)[] rooms, int look, Sprite? wall)
    {
        string tile = Rock(x, y);
        if (row < RoomHeight)
            for (int i = 0; i < rooms.Length; i++)
            {
                int column = x - rooms[i].x;
                if (column == -1 || column == RoomWidth) return wall;
                if (column >= 0 && column < RoomWidth)
                {
                    tile = i switch { 0 => FirstVariant(x, y), 1 => SecondVariant(x, y), _ => BossFloor(column, row) };
                    break;
                }
            }
        return SpriteSheets.Find(WorldArt.Name(tile, look));
    }

    static string FirstVariant(int x, int y) => Hash(x, y) switch
    {
        < 8 => "world_flag_cracked",
        < 16 => "world_flag_rubble",
        < 18 => "world_flag_bones",
        _ => "world_flag",
    };

    static string SecondVariant(int x, int y) => Hash(x, y) < 12 ? "world_chequer_stud" : "world_chequer";

    /// <summary>The lattice floor with the rune circle, three cells across, in the middle of the room.</summary>
    static string BossFloor(int column, int row)
    {
        int cx = column - (RoomWidth / 2 - 1), cy = RoomHeight / 2 + 1 - row;
        return cx is >= 0 and < 3 && cy is >= 0 and < 3 ? $"world_rune_{cy * 3 + cx}" : "world_lattice";
    }

    static string Rock(int x, int y) => Hash(x, y) < 14 ? "world_rock_vein" : "world_rock";

    /// <summary>The town's map over its own cells; the land between it and the first band, and beside it, is country.</summary>
    static void FillTown(TileMap map, (int x, int y) origin, int left, int right, int firstBand)
    {
        for (int y = origin.y + TownMap.Bottom; y < firstBand; y++)
            for (int x = left; x <= right; x++)
            {
                string name = TownMap.SpriteAt(x - origin.x, y - origin.y) ?? (Hash(x, y) < 20 ? "town_tree" : "town_grass");
                map.SetTile(x, y, SpriteSheets.Find(name));
            }
    }

    /// <summary>A fixed scatter in 0..99 for a cell, the same in every run.</summary>
    static int Hash(int x, int y)
    {
        uint h = (uint)(x * 73856093) ^ (uint)(y * 19349663);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (int)(h % 100);
    }
}
