namespace Hollowdeep;

/// <summary>The look of a floor tier; the arena's wall and tree sprite arrays are laid out in this order.</summary>
public enum TileSetType
{
    GRASSLAND = 0,
    HALLWAY = 1,
    ICE = 2,
    DUNGEON = 3,
    FIRE = 4,
}
