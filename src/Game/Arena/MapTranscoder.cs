namespace Hollowdeep;

/// <summary>
/// Copies the 7 × 13 block of the current floor level from a large atlas tile map into the arena's tile map,
/// once per change of floor level. The atlas keeps 13 rows per level and the room variants 8 columns apart.
/// </summary>
public class MapTranscoder : Behaviour
{
    const int Columns = 7;
    const int Rows = 13;
    const int RowsPerLevel = 13;
    const int AtlasRowOffset = 45;
    const int VariantColumns = 8;

    public TileMap? tileGrid;
    public TileMap? mapAtlas;
    public int oldX;
    public int oldY;

    /// <summary>The floor level last seen.</summary>
    public int level;

    /// <summary>Chooses the room variant of the atlas.</summary>
    public int levelSubSection;

    int oldLevel = -999;

    protected override void Update()
    {
        var hero = MainCharacterController.instance;
        if (hero == null || tileGrid == null || mapAtlas == null) return;
        level = hero.model.level;
        if (level == oldLevel) return;
        oldLevel = level;

        int dx = -(levelSubSection % 2) * VariantColumns;
        int dy = RowsPerLevel * level - AtlasRowOffset;
        for (int i = 0; i < Columns; i++)
            for (int j = 0; j < Rows; j++)
            {
                tileGrid.SetTile(i, j, mapAtlas.GetTile(i + dx, j + dy));
                // The cell keeps the turn or flip it has in the atlas.
                tileGrid.SetTransformMatrix(i, j, mapAtlas.GetTransformMatrix(i + dx, j + dy));
            }
        tileGrid.RefreshAllTiles();
    }
}
