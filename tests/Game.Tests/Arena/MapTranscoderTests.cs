/*
 * Checks that MapTranscoder copies a block of 7 × 13 tiles from an atlas map to the map in play
 * when the hero's level changes. Atlas fills the source with tiles named after their own
 * coordinates, so a copied tile's name tells where it came from. The tests set the hero's level,
 * run game.Step and read the target map.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Arena;

public sealed class MapTranscoderTests
{
    const int AtlasMinX = -8, AtlasMinY = -32, AtlasColumns = 16, AtlasRows = 80;

    sealed class Atlas
    {
        public Atlas(GameFixture game)
        {
            var sheet = new SpriteSheet("atlas_fixture", AtlasColumns, AtlasRows);
            for (int y = 0; y < AtlasRows; y++)
                for (int x = 0; x < AtlasColumns; x++)
                    sheet.Add($"cell_{x + AtlasMinX}_{y + AtlasMinY}", x, y, 1, 1, new Vector2(0.5f, 0.5f), 200f);
            source = game.scene.CreateObject("MapAtlas").AddComponent<TileMap>();
            // The sheet is indexed in the order of the Add calls, row by row, so both loops must
            // run alike: cell (0, -32) is x 8, y 0 and index 8.
            for (int y = 0; y < AtlasRows; y++)
                for (int x = 0; x < AtlasColumns; x++) source.SetTile(x + AtlasMinX, y + AtlasMinY, sheet[y * AtlasColumns + x]);
            target = game.scene.CreateObject("TileGrid").AddComponent<TileMap>();
            copier = game.scene.CreateObject("MapTranscoder").AddComponent<MapTranscoder>();
            copier.tileGrid = target;
            copier.mapAtlas = source;
        }

        public TileMap source { get; }

        public TileMap target { get; }

        public MapTranscoder copier { get; }
    }

    /// <summary>
    /// The first row is -32 + 13 × (level - 1), so level 3 starts at -6 and level 5 at 20. Even
    /// subsections read from column 0, odd ones from column -8.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, -32)]
    [InlineData(2, 0, 0, -19)]
    [InlineData(2, 1, -8, -19)]
    [InlineData(3, 4, 0, -6)]
    [InlineData(5, 3, -8, 20)]
    public void CopiesTheFloorsBlock_RowsByLevel_ColumnsByRoomVariant(int level, int subSection, int fromX, int fromY)
    {
        using var game = new GameFixture();
        var atlas = new Atlas(game);
        atlas.copier.levelSubSection = subSection;
        game.hero.Level = level;

        game.Step();

        Assert.Equal(level, atlas.copier.level);
        for (int i = 0; i < 7; i++)
            for (int j = 0; j < 13; j++) Assert.Equal($"cell_{fromX + i}_{fromY + j}", atlas.target.GetTile(i, j)?.name);
        // The first cells past the block on either side stay empty.
        Assert.Null(atlas.target.GetTile(7, 0));
        Assert.Null(atlas.target.GetTile(0, 13));
    }

    [Fact]
    public void CopiesOncePerLevelChange_WithEachCellsTurnFromTheAtlas()
    {
        using var game = new GameFixture();
        var atlas = new Atlas(game);
        game.hero.Level = 1;
        game.Step();
        var turned = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        // Row -19 is where level 2 starts, so this turn should arrive at target cell (2, 5).
        atlas.source.SetTransformMatrix(2, -19 + 5, turned);
        var marker = atlas.source.GetTile(0, 0);
        // Changes a tile of level 1's block after it was copied; if the copier ran again without a
        // level change, the marker would show up at (0, 0).
        atlas.source.SetTile(0, -32, marker);

        game.Step(3);
        Assert.NotSame(marker, atlas.target.GetTile(0, 0));

        game.hero.Level = 2;
        game.Step();
        Assert.Equal(turned, atlas.target.GetTransformMatrix(2, 5));
        Assert.Equal(Matrix4x4.Identity, atlas.target.GetTransformMatrix(3, 5));
        Assert.Equal("cell_0_-19", atlas.target.GetTile(0, 0)!.name);
    }
}
