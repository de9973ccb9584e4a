/*
 * Checks the registry that GameArt.Build fills: the sheets are there, sprite names are unique, and
 * the sprites looked up by name can be found. Each test calls Build itself and so needs no
 * particular order; the last one shows that a repeated call hands back the sheets already made.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

public class GameArtTests
{
    // The forged sheets and every sheet the design data may name.
    public static TheoryData<string> SheetNames => new(ArtSheets.All.Union(ContentKeys.SheetNames));

    [Theory]
    [MemberData(nameof(SheetNames))]
    public void Build_RegistersTheSheet(string sheetName)
    {
        GameArt.Build();

        var sheet = SpriteSheets.Get(sheetName);

        Assert.NotNull(sheet);
        Assert.NotEmpty(sheet.Sprites);
        // Pins the width of each sprite at 0.08 units, compared to five decimals after scaling by
        // ten.
        Assert.All(sheet.Sprites, sprite => Assert.Equal(0.8f, sprite.size.X * 10f, 5));
    }

    [Fact]
    public void SpriteNames_AreUniqueAcrossSheets()
    {
        // Find takes a name and no sheet, so a name used on two sheets would leave it unclear
        // which sprite is meant.
        var names = new HashSet<string>(StringComparer.Ordinal);

        foreach (var sheet in GameArt.Build())
            foreach (var sprite in sheet.Sprites)
                Assert.True(names.Add(sprite.name), $"'{sprite.name}' appears twice");
    }

    [Theory]
    [InlineData("trait_fire")]
    [InlineData("trait_holy")]
    [InlineData("trait_electricity")]
    [InlineData("trait_glacial")]
    [InlineData("hero_down_3")]
    [InlineData("hero_up_3")]
    [InlineData("hero_right_3")]
    [InlineData("coin_3")]
    [InlineData("aim_arrow")]
    [InlineData("door_open")]
    [InlineData("chest_open")]
    public void Build_MakesTheSpritesTheGameLooksUpByName(string spriteName)
    {
        GameArt.Build();

        Assert.NotNull(SpriteSheets.Find(spriteName));
    }

    [Fact]
    public void Build_ForgesOnce_AndTheRegistryHoldsThoseSheets()
    {
        var first = GameArt.Build();

        var second = GameArt.Build();

        Assert.Equal(first, second);
        // Compares references, not contents: a registry holding equal copies would fail here.
        Assert.Same(first[0], SpriteSheets.Get(first[0].name));
        Assert.Same(first[0][0], SpriteSheets.Find(first[0][0].name));
    }
}
