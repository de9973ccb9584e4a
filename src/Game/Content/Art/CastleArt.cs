/*
 * Parses five text drawings into pixel maps while the static fields initialise, then hands them to
 * a sprite forge in one call to AddTo. A row of the wrong length or with an unknown key makes
 * Parse throw there, so it surfaces as a type initialisation error on use of the class. The maps
 * have no transparent pixels, which lets them tile without holes.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The castle front above the town: its stone wall, the battlements, the gate's arch, the gate into the dungeon
/// with its portal, and the slate roofs behind.
/// </summary>
static class CastleArt
{
    /// <summary>
    /// Joints sit at columns 7 and 15 in one course and at 3 and 11 in the next. The joint on the
    /// right edge closes the last block, so copies placed side by side repeat evenly.
    /// </summary>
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

    /// <summary>
    /// The gaps between the merlons use the opaque roof blue 'n', so nothing drawn behind this tile
    /// shows through them.
    /// </summary>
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

    /// <summary>
    /// The last row equals the first row of the portal map, so the jambs and the dark opening run
    /// on when the portal is drawn directly below; change both together.
    /// </summary>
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
        // Add takes the lowest free index, so the array's order decides the sprite indices.
        foreach (var map in new[] { castleWall, battlement, arch, portal, castleRoof }) forge.Add(map.name, map.ToImage());
    }
}
