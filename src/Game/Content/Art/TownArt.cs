/*
 * Draws the town's ground and props from character maps and adds them to a forge that the caller
 * owns and later builds. Maps that fill their tile go in as they are, while props with clear
 * pixels are first merged by Over onto cobble, grass or road, so they end up as complete ground
 * tiles. Each map's own name becomes its sprite name. The house and castle art then add to the
 * same forge.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The town's tiles on the "world" sheet, all named "town_...": grass, cobbles and the dirt road; a fountain,
/// lamps, bushes, trees and barrels (drawn over their ground); the hedge that rings the town with its gate. The
/// houses and the castle front come from <see cref="HouseArt"/> and <see cref="CastleArt"/>.
/// </summary>
static class TownArt
{
    /// <summary>
    /// The border pixels are plain E, as in tuftedGrass, so the two can be mixed without visible
    /// edges. It also lies under the bush, tree and barrels, so a change here shows in those
    /// sprites too.
    /// </summary>
    static readonly PixelMap grass = PixelMap.Parse("town_grass", """
        EEEEEEEEEEEEEEEE
        EEEEEEElEEEEEEEE
        EEeEEEEEEEEEEEEE
        EEEEEEEEEEEElEEE
        EEEEElEEEEEEEEEE
        EEEEEEEEEeEEEEEE
        ElEEEEEEEEEEEEEE
        EEEEEEEEEEEEEEEE
        EEEEEEEElEEEEEeE
        EEEeEEEEEEEEEEEE
        EEEEEEEEEEEEEEEE
        EEEEEEEEEEElEEEE
        EEElEEEEEEEEEEEE
        EEEEEEEeEEEEEEEE
        EEEEEEEEEEEEElEE
        EEEEEEEEEEEEEEEE
        """);

    static readonly PixelMap tuftedGrass = PixelMap.Parse("town_grass_tuft", """
        EEEEEEEEEEEEEEEE
        EEEEEEEEEEEEEEEE
        EEElElEEEEEEEEEE
        EEEElEEEEEEEEEEE
        EEEEeEEEEEEElElE
        EEEEEEEEEEEEElEE
        EEEEEEEEEEEEEeEE
        EEEEEElElEEEEEEE
        EEEEEEElEEEEEEEE
        EEEEEEEeEEEEEEEE
        ElElEEEEEEEEEEEE
        EElEEEEEEEElElEE
        EEeEEEEEEEEElEEE
        EEEEEEEEEEEEeEEE
        EEEEEEEEEEEEEEEE
        EEEEEEEEEEEEEEEE
        """);

    /// <summary>
    /// Blooms are five-pixel crosses kept whole inside the tile. None continues across an edge, so
    /// this tile can border plain grass.
    /// </summary>
    static readonly PixelMap flowers = PixelMap.Parse("town_grass_flowers", """
        EEEEEEEEEEEEEEEE
        EEEEEEEEEEyEEEEE
        EEEmEEEEEyOyEEEE
        EEmymEEEEEyEEEEE
        EEEmEEEEEElEEEEE
        EEElEEEEEEEEEEEE
        EEEEEEEEEEEEE7EE
        EEEEEEEEEEEE7y7E
        EEEEE7EEEEEEE7EE
        EEEE7y7EEEEEElEE
        EEEEE7EEEEEEEEEE
        EEEEElEEEmEEEEEE
        EEEEEEEEmymEEEEE
        EEcEEEEEEmEEEEEE
        EcUcEEEEElEEEEEE
        EEcEEEEEEEEEEEEE
        """);

    // The plaza's cobbles are warm sandstone: the stone ramp onto wood and bone.
    static readonly PaletteSwap sandstone = new("2345", "BwKk");

    /// <summary>
    /// Needs sandstone declared above it: static fields initialise in source order, and a later
    /// declaration would still hold its default value here. The map uses only 2 to 5, so all of it
    /// is recoloured, for example 5 to k and 2 to B. In rows 4 to 7 and 12 to 15 the stone cut by
    /// the right edge continues at the left edge of the next tile.
    /// </summary>
    static readonly PixelMap cobble = PixelMap.Parse("town_cobble", """
        4555554245555542
        4444444244444442
        2333332223333322
        2222222222222222
        5542455555424555
        4442444444424444
        3322233333222333
        2222222222222222
        4555554245555542
        4444444244444442
        2333332223333322
        2222222222222222
        5542455555424555
        4442444444424444
        3322233333222333
        2222222222222222
        """).Swap(sandstone);

    /// <summary>
    /// The same joints as cobble, with two stones dulled. Where their top edge was 5 it is now 3,
    /// so after the swap it shows w instead of k.
    /// </summary>
    static readonly PixelMap wornCobble = PixelMap.Parse("town_cobble_worn", """
        4555554245555542
        4444444244444442
        2333332223333322
        2222222222222222
        5542433333424555
        4442433433424444
        3322233333222333
        2222222222222222
        4555554243333342
        4444444243443342
        2333332223333322
        2222222222222222
        5542455555424555
        4442444444424444
        3322233333222333
        2222222222222222
        """).Swap(sandstone);

    /// <summary>
    /// The sprite is called town_path, not road. It also shows through the opening of the gate.
    /// </summary>
    static readonly PixelMap road = PixelMap.Parse("town_path", """
        wwwwBwwwwwwwwwww
        wwwwwwwwwBwwwwww
        wBwwwwwwwwwwwwKw
        wwwwwwwKwwwwwwww
        wwwwwwwwwwwwBwww
        wwwBwwwwwwwwwwww
        wwwwwwwwwwBwwwww
        wwwwwKwwwwwwwwww
        wBwwwwwwwwwwwwBw
        wwwwwwwwwwwKwwww
        wwwwwwBwwwwwwwww
        wwwwwwwwwwwwwwww
        wwKwwwwwwwBwwwww
        wwwwwwwwwwwwwwKw
        wwwwwBwwwwwwwwww
        wwwwwwwwwwwwwwww
        """);

    /// <summary>
    /// Skips the sandstone swap, so its rim stays grey against the warm cobbles around it.
    /// </summary>
    static readonly PixelMap fountain = PixelMap.Parse("town_fountain", """
        ................
        .....555555.....
        ...5566666655...
        ..564444444465..
        ..64UUUUUUUU46..
        .54UUcUUUUcUU45.
        .64UUUUccUUUU46.
        .64UUUcWWcUUU46.
        .64UUUcWWcUUU46.
        .64UUUUccUUUU46.
        .54UUcUUUUcUU45.
        ..64UUUUUUUU46..
        ..564444444465..
        ...5566666655...
        .....555555.....
        ................
        """);

    static readonly PixelMap lamp = PixelMap.Parse("town_lamp", """
        ................
        ......2222......
        .....2yyyy2.....
        .....2yOOy2.....
        .....2yyyy2.....
        ......2332......
        .......33.......
        .......23.......
        .......33.......
        .......23.......
        .......33.......
        .......23.......
        ......2332......
        .....233332.....
        ................
        ................
        """);

    /// <summary>
    /// Shares E and l with the grass beneath it, so the outline and the darker e rim are what set
    /// it apart from the ground.
    /// </summary>
    static readonly PixelMap bush = PixelMap.Parse("town_bush", """
        ................
        ................
        ................
        .....eEEEe......
        ...eEElEEEEe....
        ..eEElllEEEEe...
        ..eEEllEEEElEe..
        .eEEEEEEEEllEEe.
        .eEElEEEEEEEEEe.
        .eEEEEEEElEEEEe.
        ..eEEEEEEEEEEe..
        ...eeEEEEEEee...
        .....eeeeee.....
        ................
        ................
        ................
        """);

    static readonly PixelMap tree = PixelMap.Parse("town_tree", """
        ................
        .....eeEEee.....
        ...eeEElllEee...
        ..eEEllEEEEEEe..
        ..eElEEEEEEElEe.
        .eEEEEEElEEEEEe.
        .eEElEEEllEEEEe.
        .eEEEEEEEEEElEe.
        ..eEEEElEEEEEe..
        ..eeEEEEEEEEee..
        ....eeebBeeee...
        ......bBb.......
        ......bBb.......
        .....bBBwb......
        ....bb.b.bb.....
        ................
        """);

    static readonly PixelMap barrels = PixelMap.Parse("town_barrels", """
        ................
        ................
        .....bBBBBb.....
        ....bwwwwwwb....
        ....BggggggB....
        ....bwwwwwwb....
        ....bwwwwwwb....
        ....BggggggB....
        ....bwwwwwwb....
        ....bwwwwwwb....
        ....BggggggB....
        ....bwwwwwwb....
        .....bBBBBb.....
        ................
        ................
        ................
        """);

    /// <summary>
    /// Has no clear pixels, so it needs no ground beneath it and is added directly with the ground
    /// tiles.
    /// </summary>
    static readonly PixelMap hedge = PixelMap.Parse("town_hedge", """
        eeEEEeeEEEeeEEEe
        eEElEEEEElEEEEle
        EElllEEElllEEEEE
        EEllEEEEllEEEElE
        eEEEEeEEEEEeEEEe
        eeEEEeeEEEeeEEee
        EEEEEEEEEEEEEEEE
        ElEEEEElEEEEElEE
        EEEEeEEEEEEeEEEE
        eEEEEEEEEEEEEEEe
        eeEEEEeeEEEEeeEe
        EEEElEEEEElEEEEE
        EEElllEEElllEEEE
        eEEEEEEEEEEEEEEe
        eeeEEeeeeEEeeeee
        1eeeeeeeeeeeeee1
        """);

    /// <summary>
    /// Columns 2 to 13 of rows 3 to 15 are clear, which lets the road run through. The posts and
    /// beam reach the tile's side and top edges, so they meet the neighbouring tiles without a gap.
    /// </summary>
    static readonly PixelMap gate = PixelMap.Parse("town_gate", """
        bbbbbbbbbbbbbbbb
        BwwwwwwwwwwwwwwB
        bBBBBBBBBBBBBBBb
        bB............Bb
        bw............wb
        bB............Bb
        bw............wb
        bB............Bb
        bw............wb
        bB............Bb
        bw............wb
        bB............Bb
        bw............wb
        bB............Bb
        bw............wb
        33............33
        """);

    /// <summary>
    /// Only adds sprites; WorldArt.Build creates the forge and builds the sheet after this returns.
    /// </summary>
    public static void AddTo(SpriteForge forge)
    {
        // These maps are fully opaque and go in without an outline, which would have no clear
        // pixels to sit on. A new ground tile only needs to join this list, since its name comes
        // from the map.
        foreach (var map in new[] { grass, tuftedGrass, flowers, cobble, wornCobble, road, hedge })
            forge.Add(map.name, map.ToImage());
        // Props are stored already merged with their ground, so a prop on a different ground needs
        // a sprite of its own.
        forge.Add(fountain.name, Over(cobble, fountain));
        forge.Add(lamp.name, Over(cobble, lamp));
        forge.Add(bush.name, Over(grass, bush));
        forge.Add(tree.name, Over(grass, tree));
        forge.Add(barrels.name, Over(grass, barrels));
        forge.Add(gate.name, Over(road, gate));
        HouseArt.AddTo(forge);
        CastleArt.AddTo(forge);
    }

    /// <summary>A figure with its outline, laid over the ground it stands on.</summary>
    static PixelImage Over(PixelMap ground, PixelMap figure)
    {
        // The ground image is written to below, and one ground map serves several props, such as
        // cobble for both fountain and lamp. This relies on ToImage giving a new image on each
        // call.
        var image = ground.ToImage();
        // The outline is made before merging, while the clear pixels still show where the figure
        // ends.
        var top = figure.ToImage().Outlined();
        // One index walks both images, so ground and figure must have the same width and height,
        // and outlining must not change the size. Clear pixels keep the ground: the fountain's
        // corner stays cobble, while its W centre covers it.
        for (int i = 0; i < image.pixels.Length; i++)
            if (Palette.IsOpaque(top.pixels[i])) image.pixels[i] = top.pixels[i];
        return image;
    }
}
