/*
 * Draws dungeon floor, wall and tree sprites from 16 by 16 character maps, where each character
 * picks a palette colour and a dot is clear. The maps are parsed once, when the class initialises.
 * Build then turns them into images, deriving the later wall and tree tiers by swapping colours on
 * one base drawing, and returns the finished sheet. Sprites are found by name, so the strings
 * given to the forge are what other code depends on.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The "tiles" sheet: stone floor flagstones (they tile seamlessly), wall blocks in one colour per floor
/// level ("wall_0".."wall_4"), a plain wall top and face, and trees per floor level ("tree_0".."tree_4").
/// </summary>
static class TileArt
{
    /// <summary>
    /// Two stacked 8-row slabs on the left and a narrower column on the right. The right-hand stone
    /// that starts at row 12 runs off the bottom and ends at row 4 of the tile below, so rows 12 to
    /// 15 and 0 to 4 must stay in step.
    /// </summary>
    static readonly PixelMap floor = PixelMap.Parse("floor_0", """
        4444444442433332
        4333333332433332
        4332333332433432
        4333333332433332
        4333333432222222
        4333333332444442
        4333333332433332
        2222222222433332
        4444444442433332
        4333333332432332
        4333323332433332
        4333333332222222
        4343333332444442
        4333333332433332
        4333333332433342
        2222222222433332
        """);

    /// <summary>
    /// Keeps the slab layout of floor, so the variants can be mixed side by side.
    /// </summary>
    static readonly PixelMap crackedFloor = PixelMap.Parse("floor_1", """
        4444444442433332
        4333333332433332
        4333332332433332
        4333323332433332
        4333233332222222
        4332333332444442
        4323333332433332
        2222222222433332
        4444444442433332
        4333333332433332
        4333333322433232
        4333333233222222
        4333332333444442
        4333333332433332
        4333333332433332
        2222222222433332
        """);

    static readonly PixelMap mossyFloor = PixelMap.Parse("floor_2", """
        4444444442433332
        4333333332433332
        4333333332433332
        43333333E2E33332
        433333333E2E2E22
        4333333332EEE442
        4333333332433332
        2E2222EE22433332
        4EE444E442433332
        4E33333332433332
        4333333332433332
        4333333332222E22
        433333333E44E442
        4333333332433332
        4333333332433332
        22222E2222433332
        """);

    /// <summary>
    /// Uses only 1 to 6, the characters the wall tiers replace; a 7 would stay grey in every tier.
    /// </summary>
    static readonly PixelMap block = PixelMap.Parse("wall_0", """
        6666666666666666
        5555555555555555
        5555465555555545
        5555555555555555
        4444444444444444
        1111111111111111
        4444444244444442
        3333333233333332
        3333333233333332
        2222222222222222
        4442444444424444
        3332333333323333
        3332333333323333
        2222222222222222
        4444444244444442
        1111111111111111
        """);

    /// <summary>
    /// The specks stay off the outermost pixels, so neighbouring copies join without a seam.
    /// </summary>
    static readonly PixelMap top = PixelMap.Parse("wall_top", """
        4444444444444444
        4444444454444444
        4434444444444444
        4444444444444344
        4444444444444444
        4444445444444444
        4444444444444444
        4344444444444444
        4444444444434444
        4444444444444444
        4444444444444444
        4444544444444444
        4444444444444454
        4444444344444444
        4444444444444444
        4444444444444444
        """);

    /// <summary>
    /// Courses repeat every 8 rows with joints shifted by 4 pixels. Rows 0 to 8 match rows 6 to 14
    /// of block.
    /// </summary>
    static readonly PixelMap face = PixelMap.Parse("wall_face", """
        4444444244444442
        3333333233333332
        3333333233333332
        2222222222222222
        4442444444424444
        3332333333323333
        3332333333323333
        2222222222222222
        4444444244444442
        3333333233333332
        3333333233333332
        2222222222222222
        4442444444424444
        3332333333323333
        3332333333323333
        2222222222222222
        """);

    /// <summary>
    /// The outermost rows and columns stay clear to leave room for the outline.
    /// </summary>
    static readonly PixelMap tree = PixelMap.Parse("tree_0", """
        ................
        .....eeEEe......
        ...eeEElllEe....
        ..eEEllEEEEEe...
        ..eElEEEEEEEEe..
        .eEEEEEEElEEEe..
        .eEElEEEllEEEEe.
        .eEEEEEEEEEEEEe.
        ..eEEEEEEEEEEe..
        ..eeEEEbEEEEee..
        ...eeebBbeeee...
        ......bBb.......
        ......bBb.......
        .....bBBwb......
        ....bb.bb.bb....
        ................
        """);

    // Stone ramp 1..6 onto another material, one per floor level.
    static readonly PaletteSwap[] wallTiers =
    [
        new("123456", "0bBwKk"), // earth
        new("123456", "1eeEEl"), // moss
        new("123456", "0nuuUc"), // ice
        new("123456", "0rrRoO"), // embers
    ];

    // Greens and browns of the living tree onto the other seasons.
    static readonly PaletteSwap[] treeTiers =
    [
        new("eElbBw", "bBwbBw"), // dead
        new("eElbBw", "rRObBw"), // autumn
        new("eElbBw", "nU7n1u"), // frost
        new("eElbBw", "roy123"), // burning
    ];

    public static SpriteSheet Build()
    {
        var forge = new SpriteForge(ArtSheets.Tiles);
        forge.Add("floor_0", floor.ToImage());
        forge.Add("floor_1", crackedFloor.ToImage());
        forge.Add("floor_2", mossyFloor.ToImage());
        forge.Add("wall_0", block.ToImage());
        // The unswapped block is wall_0, so tier i becomes wall_(i + 1): the ice entry, index 2,
        // gives wall_3.
        for (int i = 0; i < wallTiers.Length; i++) forge.Add($"wall_{i + 1}", block.Swap(wallTiers[i]).ToImage());
        forge.Add("wall_top", top.ToImage());
        forge.Add("wall_face", face.ToImage());
        forge.AddOutlined("tree_0", tree);
        // Swapping happens before outlining, so the outline's colour never passes through the
        // swap. Numbering follows the walls, which pairs the frost tree with the ice wall.
        for (int i = 0; i < treeTiers.Length; i++) forge.AddOutlined($"tree_{i + 1}", tree.Swap(treeTiers[i]));
        return forge.Build();
    }
}
