namespace Hollowdeep.Content;

/// <summary>
/// The town's tiles on the "world" sheet, all named "town_...": grass, cobbles and the dirt road; red-roofed
/// timber houses with windows, doors and the signs of the three shops; a fountain, lamps, bushes, trees and
/// barrels (drawn over their ground); the hedge that rings the town with its gate; and the castle front with
/// its battlements and the gate that leads into the dungeon.
/// </summary>
static class TownArt
{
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

    static readonly string[] roofRows =
    [
        "rrrrrrrrrrrrrrrr",
        "RRRRRRRRRRRRRRRR",
        "oRRRoRRRoRRRoRRR",
        "RRRRRRRRRRRRRRRR",
        "rrrrrrrrrrrrrrrr",
        "RRoRRRoRRRoRRRoR",
        "RRRRRRRRRRRRRRRR",
        "rRRRrRRRrRRRrRRR",
        "rrrrrrrrrrrrrrrr",
        "oRRRoRRRoRRRoRRR",
        "RRRRRRRRRRRRRRRR",
        "RRRrRRRrRRRrRRRr",
        "rrrrrrrrrrrrrrrr",
        "RRoRRRoRRRoRRRoR",
        "RRRRRRRRRRRRRRRR",
        "rRRRrRRRrRRRrRRR",
    ];

    static readonly string[] eaveRows =
    [
        "rrrrrrrrrrrrrrrr",
        "oRRRoRRRoRRRoRRR",
        "RRRRRRRRRRRRRRRR",
        "RRRrRRRrRRRrRRRr",
        "rrrrrrrrrrrrrrrr",
        "RRoRRRoRRRoRRRoR",
        "RRRRRRRRRRRRRRRR",
        "rRRRrRRRrRRRrRRR",
        "rrrrrrrrrrrrrrrr",
        "oRRRoRRRoRRRoRRR",
        "RRRRRRRRRRRRRRRR",
        "rrrrrrrrrrrrrrrr",
        "bbbbbbbbbbbbbbbb",
        "BwBBBwBBBwBBBwBB",
        "bbbbbbbbbbbbbbbb",
        "1111111111111111",
    ];

    static readonly PixelMap wall = PixelMap.Parse("town_wall", """
        BBBBBBBBBBBBBBBB
        bkkkkkkbkkkkkkkb
        bkkkkkkbkkkkkkkb
        bkkkkkkbkkkkkkkb
        bkkkkkkbkkkkkkkb
        bkKkkkkbkkkkKkkb
        bkkkkkkbkkkkkkkb
        bbbbbbbbbbbbbbbb
        bkkkkkkkkkkbkkkb
        bkkkkkkkkkkbkkkb
        bkkkKkkkkkkbkkkb
        bkkkkkkkkkkbkkkb
        bkkkkkkkkkkbkkkb
        bkkkkkkkkkkbkkkb
        bbbbbbbbbbbbbbbb
        3333333333333333
        """);

    static readonly PixelMap window = PixelMap.Parse("town_window", """
        BBBBBBBBBBBBBBBB
        bkkkkkkkkkkkkkkb
        bkkbbbbbbbbbbkkb
        bkkbcUUbbcUUbkkb
        bkkbUUubbUUubkkb
        bkkbUuubbUuubkkb
        bkkbbbbbbbbbbkkb
        bkkbcUUbbcUUbkkb
        bkkbUUubbUUubkkb
        bkkbUuubbUuubkkb
        bkkbbbbbbbbbbkkb
        bkBBBBBBBBBBBBkb
        bkkkkkkkkkkkkkkb
        bkkkKkkkkkkKkkkb
        bbbbbbbbbbbbbbbb
        3333333333333333
        """);

    static readonly PixelMap door = PixelMap.Parse("town_door", """
        BBBBBBBBBBBBBBBB
        bkkkkkkkkkkkkkkb
        bkkkkbbbbbbkkkkb
        bkkkbBwBBwBbkkkb
        bkkbBBwBBwBBbkkb
        bkkbBBwBBwBBbkkb
        bkkbBBwBBwBBbkkb
        bkkbBBwBBwBGbkkb
        bkkbBBwBBwBgbkkb
        bkkbBBwBBwBBbkkb
        bkkbBBwBBwBBbkkb
        bkkbBBwBBwBBbkkb
        bkkbBBwBBwBBbkkb
        bkkbbbbbbbbbbkkb
        bbbb44444444bbbb
        3333555555553333
        """);

    // A hanging board on a house wall; the symbol fills the board's inside, ten pixels by seven.
    static readonly string[] boardTop = ["BBBBBBBBBBBBBBBB", "bkkkkkkbkkkkkkkb", "bkbbbbbbbbbbbbkb", "bkbwwwwwwwwwwbkb"];
    static readonly string[] boardBottom = ["bkbbbbbbbbbbbbkb", "bkkkkkkkkkkkkkkb", "bkkkKkkkkkkKkkkb", "bbbbbbbbbbbbbbbb", "3333333333333333"];

    static readonly string[] potion = ["wwwwBBwwww", "wwww66wwww", "www6RR6www", "ww6RRoR6ww", "ww6RRRR6ww", "www6RR6www", "wwww66wwww"];
    static readonly string[] paw = ["wwwbwwbwww", "wbwbwwbwbw", "wbwwwwwwbw", "wwwbbbbwww", "wwbbbbbbww", "wwbbbbbbww", "wwwbbbbwww"];
    static readonly string[] swords = ["6wwwwwwww6", "w6wwwwww6w", "ww6wwww6ww", "www6ww6www", "wwww66wwww", "wwwbwwbwww", "wwbwwwwbww"];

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

    static readonly PixelMap castleWall = PixelMap.Parse("town_castle_wall", """
        5555555255555552
        4444444244444442
        4444444244444442
        4444444244444442
        3333333233333332
        2222222222222222
        5552555555525555
        4442444444424444
        4442444444424444
        4442444444424444
        3332333333323333
        2222222222222222
        5555555255555552
        4444444244444442
        3333333233333332
        2222222222222222
        """);

    static readonly PixelMap battlement = PixelMap.Parse("town_battlement", """
        n55555nnnn55555n
        n54444nnnn54444n
        n54444nnnn54444n
        n53333nnnn53333n
        2222222222222222
        5555555555555555
        4444444444444444
        3333333333333333
        2222222222222222
        5552555555525555
        4442444444424444
        4442444444424444
        3332333333323333
        2222222222222222
        5555555255555552
        4444444244444442
        """);

    static readonly PixelMap arch = PixelMap.Parse("town_castle_arch", """
        5555555255555552
        4444444244444442
        4444555555554442
        4445511111155442
        4455100000015542
        3351000000001532
        2251000000001522
        5551000000001555
        4451003003001544
        4451000000001544
        4451003003001544
        3351000000001533
        2251000000001522
        5551003003001555
        4451000000001544
        4451000000001544
        """);

    static readonly PixelMap portal = PixelMap.Parse("town_castle_gate", """
        4451000000001544
        4451000pp0001544
        44510ppPPpp01544
        3351pPPvvPPp1533
        2251pPvmmvPp1522
        555pPvm77mvPp555
        445pPvm77mvPp544
        4451pPvmmvPp1544
        4451pPPvvPPp1544
        33510ppPPpp01533
        2251000pp0001522
        5551000000001555
        4451000000001544
        4445333333335444
        3344444444444433
        2555555555555552
        """);

    static readonly PixelMap castleRoof = PixelMap.Parse("town_castle_roof", """
        nnnnnnnnnnnnnnnn
        nuuunuuunuuunuuu
        nuuunuuunuuunuuu
        nnnnnnnnnnnnnnnn
        unuuunuuunuuunuu
        unuuunuuunuuunuu
        nnnnnnnnnnnnnnnn
        nuuunuuunuuunuuu
        nuuunuuunuuunuuu
        nnnnnnnnnnnnnnnn
        unuuunuuunuuunuu
        unuuunuuunuuunuu
        nnnnnnnnnnnnnnnn
        nuuunuuunuuunuuu
        nuuunuuunuuunuuu
        nnnnnnnnnnnnnnnn
        """);

    public static void AddTo(SpriteForge forge)
    {
        foreach (var map in new[] { grass, tuftedGrass, flowers, cobble, wornCobble, road, wall, window, door, hedge, castleWall, battlement, arch, portal, castleRoof })
            forge.Add(map.name, map.ToImage());
        AddHouseRoof(forge, "town_roof", roofRows);
        AddHouseRoof(forge, "town_eave", eaveRows);
        forge.Add("town_sign_shop", Board("town_sign_shop", potion).ToImage());
        forge.Add("town_sign_pets", Board("town_sign_pets", paw).ToImage());
        forge.Add("town_sign_arms", Board("town_sign_arms", swords).ToImage());
        forge.Add(fountain.name, Over(cobble, fountain));
        forge.Add(lamp.name, Over(cobble, lamp));
        forge.Add(bush.name, Over(grass, bush));
        forge.Add(tree.name, Over(grass, tree));
        forge.Add(barrels.name, Over(grass, barrels));
        forge.Add(gate.name, Over(road, gate));
    }

    /// <summary>A roof row's middle tile and its two gable ends, "_left" with a barge board and "_right" its mirror.</summary>
    static void AddHouseRoof(SpriteForge forge, string name, string[] rows)
    {
        var middle = PixelMap.Parse(name, string.Join('\n', rows));
        var left = PixelMap.Parse(name + "_left", string.Join('\n', Array.ConvertAll(rows, row => "bB" + row[2..])));
        forge.Add(middle.name, middle.ToImage());
        forge.Add(left.name, left.ToImage());
        forge.Add(name + "_right", left.FlipX().ToImage());
    }

    static PixelMap Board(string name, string[] symbol)
    {
        var rows = new List<string>(boardTop);
        foreach (var line in symbol) rows.Add("bkb" + line + "bkb");
        rows.AddRange(boardBottom);
        return PixelMap.Parse(name, string.Join('\n', rows));
    }

    /// <summary>A figure with its outline, laid over the ground it stands on.</summary>
    static PixelImage Over(PixelMap ground, PixelMap figure)
    {
        var image = ground.ToImage();
        var top = figure.ToImage().Outlined();
        for (int i = 0; i < image.pixels.Length; i++)
            if (Palette.IsOpaque(top.pixels[i])) image.pixels[i] = top.pixels[i];
        return image;
    }
}
