/*
 * Checks how sprites are found by sheet name and index, and what is returned when there are none.
 * RegisterSheet puts small sheets into the shared SpriteSheets registry, which GameAssetManager
 * then reads. That registry outlives a single test, so the sheets made here have names of their
 * own.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Data;

public class GameAssetManagerTests
{
    /// <summary>
    /// Lays the sprites out in one row of 16 by 16 cells, so sprite i starts at x = 16 * i and its
    /// index equals i.
    /// </summary>
    static SpriteSheet RegisterSheet(string name, int sprites)
    {
        var sheet = new SpriteSheet(name, 16 * sprites, 16);
        for (int i = 0; i < sprites; i++) sheet.Add($"{name}_{i}", 16 * i, 0, 16, 16, new Vector2(0.5f, 0.5f), 200f);
        SpriteSheets.Register(sheet);
        return sheet;
    }

    [Fact]
    public void KnownSheetAndIndex_GiveThatSprite()
    {
        var sheet = RegisterSheet("gam_known", 3);

        Assert.Same(sheet[2], GameAssetManager.GetSprite("gam_known", 2));
    }

    /// <summary>
    /// The rows cover an index one past the end of three sprites, a negative index, an unknown
    /// sheet and a null sheet name.
    /// </summary>
    [Theory]
    [InlineData("gam_short", 3)]
    [InlineData("gam_short", -1)]
    [InlineData("gam_nowhere", 0)]
    // A sprite no other test asks for: the warning is given once per sheet and index in the process.
    [InlineData(null, 9001)]
    public void MissingSprite_GivesThePlaceholderAndOneWarning(string? sheetName, int index)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.log.capture = true;
        RegisterSheet("gam_short", 3);

        var first = GameAssetManager.GetSprite(sheetName, index);
        // The second identical request must return the same sprite but add no second warning.
        var second = GameAssetManager.GetSprite(sheetName, index);

        Assert.Same(GameAssetManager.Placeholder(), first);
        Assert.Same(first, second);
        Assert.Same(first.sheet, SpriteSheets.Get(GameAssetManager.PlaceholderSheetName));
        Assert.Equal(1, scene.log.Count(LogLevel.Warning));
    }

    [Fact]
    public void Placeholder_IsAVisibleChecker()
    {
        var sprite = GameAssetManager.Placeholder();
        var pixels = sprite.sheet.pixels;

        Assert.Equal((255, 0, 255, 255), (pixels[0], pixels[1], pixels[2], pixels[3]));
        // Byte offset of column 0 in row 4, at four bytes per pixel. Its colour differs from the
        // top left pixel, which shows that the pattern alternates down the sheet.
        int black = (4 * sprite.sheet.width) * 4;
        Assert.Equal((0, 0, 0, 255), (pixels[black], pixels[black + 1], pixels[black + 2], pixels[black + 3]));
    }

    [Fact]
    public void TraitSprites_ComeFromTheWeaponSheet()
    {
        // Builds the game's art first, because the weapon sheet is then fetched from the registry.
        GameArt.Build();
        var weapon = SpriteSheets.Get(ContentKeys.SheetWeapon)!;

        Assert.Same(weapon[111], GameAssetManager.GetTraitSprite("trait_fire"));
        Assert.Same(weapon[3], GameAssetManager.GetTraitSprite("trait_glacial"));
        Assert.Same(weapon[158], GameAssetManager.GetTraitSprite("trait_electricity"));
        Assert.Same(weapon[199], GameAssetManager.GetTraitSprite("trait_holy"));
        // An empty or unknown trait gives null, not the placeholder. The short form trait_electric
        // is unknown here, although synergy requirements accept it.
        Assert.Null(GameAssetManager.GetTraitSprite(""));
        Assert.Null(GameAssetManager.GetTraitSprite("trait_electric"));
    }
}
