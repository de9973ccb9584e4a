/*
 * Builds house tiles from text in three ways and adds them to the forge through AddTo. Walls,
 * windows and doors are complete maps. Roof and eave stay as string rows, because AddRoof rewrites
 * the first two characters of each row to make the gable ends. Shop signs are assembled by Board
 * from a shared frame and a small symbol. PixelMap.Parse checks each result for 16 rows of 16
 * palette keys.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The town's red-roofed timber houses: roof rows with their gable ends, plastered walls, windows, doors, and the
/// hanging boards of the three shops (a potion for the item shop, a paw for the followers' hall, crossed swords
/// for the arms trainer).
/// </summary>
static class HouseArt
{
    /// <summary>
    /// The pattern repeats every four columns, a divisor of 16, so middle tiles join without a
    /// break.
    /// </summary>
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

    /// <summary>
    /// Twelve rows of roof, three of timber beam and one dark row below. The gable ends replace the
    /// first two columns in all sixteen, so the barge board runs on past the beam.
    /// </summary>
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

    /// <summary>
    /// The top beam, the posts at both edges and the bottom rows line up with those of the window
    /// and the sign boards; change them together or the timber breaks between neighbouring tiles.
    /// </summary>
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

    /// <summary>
    /// The step takes columns 4 to 11 of the bottom row, and the stone base carries on at either
    /// side to meet the wall tiles.
    /// </summary>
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
    /// <summary>
    /// Four rows above, seven of symbol and these five make the 16 that Parse demands.
    /// </summary>
    static readonly string[] boardBottom = ["bkbbbbbbbbbbbbkb", "bkkkkkkkkkkkkkkb", "bkkkKkkkkkkKkkkb", "bbbbbbbbbbbbbbbb", "3333333333333333"];

    /// <summary>
    /// The background is 'w', the board's own wood, not transparent, so the symbol blends into the
    /// frame around it.
    /// </summary>
    static readonly string[] potion = ["wwwwBBwwww", "wwww66wwww", "www6RR6www", "ww6RRoR6ww", "ww6RRRR6ww", "www6RR6www", "wwww66wwww"];
    static readonly string[] paw = ["wwwbwwbwww", "wbwbwwbwbw", "wbwwwwwwbw", "wwwbbbbwww", "wwbbbbbbww", "wwbbbbbbww", "wwwbbbbwww"];
    static readonly string[] swords = ["6wwwwwwww6", "w6wwwwww6w", "ww6wwww6ww", "www6ww6www", "wwww66wwww", "wwwbwwbwww", "wwbwwwwbww"];

    public static void AddTo(SpriteForge forge)
    {
        foreach (var map in new[] { wall, window, door }) forge.Add(map.name, map.ToImage());
        AddRoof(forge, "town_roof", roofRows);
        AddRoof(forge, "town_eave", eaveRows);
        forge.Add("town_sign_shop", Board("town_sign_shop", potion).ToImage());
        forge.Add("town_sign_pets", Board("town_sign_pets", paw).ToImage());
        forge.Add("town_sign_arms", Board("town_sign_arms", swords).ToImage());
    }

    /// <summary>A roof row's middle tile and its two gable ends, "_left" with a barge board and "_right" its mirror.</summary>
    static void AddRoof(SpriteForge forge, string name, string[] rows)
    {
        var middle = PixelMap.Parse(name, string.Join('\n', rows));
        // Cutting two characters and putting two back keeps the row 16 wide: "oRRRoRRR.." becomes
        // "bBRRoRRR..".
        var left = PixelMap.Parse(name + "_left", string.Join('\n', Array.ConvertAll(rows, row => "bB" + row[2..])));
        forge.Add(middle.name, middle.ToImage());
        forge.Add(left.name, left.ToImage());
        // FlipX keeps the map's name, which still ends in "_left", so the name is spelled out
        // here; reusing left.name would make the forge throw on a duplicate.
        forge.Add(name + "_right", left.FlipX().ToImage());
    }

    static PixelMap Board(string name, string[] symbol)
    {
        // The list is a copy, so adding rows leaves the shared boardTop unchanged for the next
        // sign.
        var rows = new List<string>(boardTop);
        // Three frame pixels, ten of symbol and three of frame give 16: "wwwwBBwwww" becomes
        // "bkbwwwwBBwwwwbkb".
        foreach (var line in symbol) rows.Add("bkb" + line + "bkb");
        rows.AddRange(boardBottom);
        return PixelMap.Parse(name, string.Join('\n', rows));
    }
}
