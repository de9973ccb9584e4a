/*
 * Builds the sheet for everything under the arena. Build goes through the looks, recolours each
 * dungeon map with Look, names it with Name and adds it, then has the rune circle frames drawn on
 * the recoloured lattice. The town's sprites are added once at the end, since they have no looks.
 * A look is an index shared by lookNames, floorLooks and the wall tiers in TileArt, so these must
 * keep the same order.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The "world" sheet: the background the arena sits on. Dungeon tiles come in five looks, one per floor level in
/// turn (stone, earth, moss, ice, embers: the order of the arena's wall tiers): flagstones for the first room
/// variant, chequered tiles for the second, a lattice floor with a rune circle for the boss room, and the raw rock
/// between rooms. The town's tiles come from <see cref="TownArt"/>.
/// </summary>
static class WorldArt
{
    /// <summary>
    /// Must equal the lengths of lookNames and floorLooks. If it were larger, Build would index
    /// past their ends.
    /// </summary>
    public const int Looks = 5;

    /// <summary>
    /// These words become part of the sprite names, so renaming one changes what lookups must ask
    /// for.
    /// </summary>
    static readonly string[] lookNames = ["stone", "earth", "moss", "ice", "embers"];

    // The stone ramp onto each look's floor; 5 and 6 carry the look's accent (veins, crystals, bones, embers).
    static readonly PaletteSwap?[] floorLooks =
    [
        null,
        new("1234567", "0bBwKkk"),
        new("1234567", "1e2E4ll"),
        new("1234567", "nnuUcc7"),
        new("1234567", "0r12oyy"),
    ];

    /// <summary>
    /// One slab fills the tile, lit along the top and left with 4 and dark along the right and
    /// bottom with 1. The other flagstones share this frame. In ice, 4 becomes U, 3 becomes u, and
    /// 1 and 2 both become n.
    /// </summary>
    static readonly PixelMap flagstone = PixelMap.Parse("world_flag", """
        4444444444444442
        4333333333333331
        4333332333333331
        4333333333343331
        4333333333333331
        4334333333333331
        4333333333323331
        4333333333333331
        4333333233333331
        4333333333333331
        4333343333333431
        4333333333333331
        4323333333333331
        4333333334333331
        4333333333333331
        2111111111111111
        """);

    /// <summary>
    /// The crack is drawn in 2. In moss that turns to e while the slab's 3 turns to 2, so the crack
    /// looks overgrown.
    /// </summary>
    static readonly PixelMap crackedFlagstone = PixelMap.Parse("world_flag_cracked", """
        4444444444444442
        4333333333333331
        4333333333333331
        4333332333333331
        4333333233333331
        4333333323333331
        4333333332333331
        4333333332233331
        4333333323323331
        4333333233332331
        4333333333333231
        4333433333333331
        4333333333333331
        4333333333334331
        4333333333333331
        2111111111111111
        """);

    /// <summary>
    /// The chips are 5 with 2 as shadow, so they take the look's accent, such as c in ice and o in
    /// embers.
    /// </summary>
    static readonly PixelMap rubbleFlagstone = PixelMap.Parse("world_flag_rubble", """
        4444444444444442
        4333333333333331
        4333333333333331
        4333333333333331
        4333335333333331
        4333352333333331
        4333332333353331
        4333333333522331
        4333333333323331
        4333333333333331
        4335333333333331
        4352233333333331
        4333233333333331
        4333333333333331
        4333333333333331
        2111111111111111
        """);

    /// <summary>
    /// Bones use k and K, which no look replaces, so they keep their colour on every floor. Only
    /// the 2 in the skull changes with the stone.
    /// </summary>
    static readonly PixelMap bonesFlagstone = PixelMap.Parse("world_flag_bones", """
        4444444444444442
        4333333333333331
        4333333333333331
        4333kk333333k331
        43333Kk3333kK331
        433333Kk33kK3331
        4333333KkkK33331
        43333333kK333331
        433333kKKkk33331
        43333kK333Kk3331
        4333kK33333kk331
        4333333333333331
        43333333333kkk31
        4333333333kK2K31
        4333333333kkkk31
        2111111111111111
        """);

    /// <summary>
    /// Light squares use 4, 3 and 2, and dark ones 3, 2 and 1, one step down the ramp. They
    /// alternate diagonally, so the pattern carries on across tile edges.
    /// </summary>
    static readonly PixelMap chequer = PixelMap.Parse("world_chequer", """
        4444444333333332
        4333333232222221
        4333333232222221
        4333333232222221
        4333333232222221
        4333333232222221
        4333333232222221
        3222222221111111
        3333333244444443
        3222222143333332
        3222222143333332
        3222222143333332
        3222222143333332
        3222222143333332
        3222222143333332
        2111111132222222
        """);

    /// <summary>
    /// The stud sits where the four squares meet. Its y, G and g stay the same in every look, while
    /// the two 6 pixels follow the accent.
    /// </summary>
    static readonly PixelMap studdedChequer = PixelMap.Parse("world_chequer_stud", """
        4444444333333332
        4333333232222221
        4333333232222221
        4333333232222221
        4333333232222221
        4333333232222221
        43333332y2222221
        32222226G1111111
        33333336g4444443
        3222222143333332
        3222222143333332
        3222222143333332
        3222222143333332
        3222222143333332
        3222222143333332
        2111111132222222
        """);

    /// <summary>
    /// The lines leave through the middle of each side, at pixels 7 and 8, and so join into a
    /// continuous lattice.
    /// </summary>
    static readonly PixelMap lattice = PixelMap.Parse("world_lattice", """
        1111111221111111
        1111112332111111
        1111123113211111
        1111231111321111
        1112311111132111
        1123111111113211
        1231111111111321
        2311111111111132
        2311111111111132
        1231111111111321
        1123111111113211
        1112311111132111
        1111231111321111
        1111123113211111
        1111112332111111
        1111111221111111
        """);

    /// <summary>
    /// No swap replaces 0. In earth and embers 1 becomes 0 as well, so the dark pits blend into the
    /// rock and only the 2 and 3 specks show.
    /// </summary>
    static readonly PixelMap rock = PixelMap.Parse("world_rock", """
        1111211111101111
        1121111112111111
        1111110111111211
        2111111113211111
        1111211111111111
        1011111211111101
        1111131111121111
        1112111110111111
        1111111111111211
        1211101111111111
        1111111211311111
        1111111111111111
        1131111101112111
        1111121111111111
        0111111111211110
        1111111131111111
        """);

    /// <summary>
    /// The rock map with a diagonal vein of 5 and 6 over it: o and y in embers, c for both in ice.
    /// </summary>
    static readonly PixelMap veinedRock = PixelMap.Parse("world_rock_vein", """
        1111211111101111
        1121111112111111
        1111110111111211
        2111111113211111
        1111211111165111
        1011111211655101
        1111131111556111
        1112111115611111
        1111111156511211
        1211101165111111
        1111111655311111
        1111116551111111
        1131116511112111
        1111121111111111
        0111111111211110
        1111111131111111
        """);

    /// <summary>Every look of every dungeon tile, named "world_TILE_LOOK", then the town's tiles.</summary>
    public static SpriteSheet Build()
    {
        var forge = new SpriteForge(ArtSheets.World);
        PixelMap[] tiles = [flagstone, crackedFlagstone, rubbleFlagstone, bonesFlagstone, chequer, studdedChequer, lattice, rock, veinedRock];
        for (int look = 0; look < Looks; look++)
        {
            foreach (var tile in tiles) forge.Add(Name(tile.name, look), Look(tile, look).ToImage());
            // The lattice is recoloured before the circle is drawn, so the circle's own colours do
            // not go through the look's swap.
            var circle = RuneCircle.Draw(Look(lattice, look));
            // The frame number comes before the look, as in world_rune_0_ice.
            for (int i = 0; i < circle.Length; i++) forge.Add(Name($"world_rune_{i}", look), circle[i]);
        }
        TownArt.AddTo(forge);
        return forge.Build();
    }

    /// <summary>The name of a dungeon tile in one look ("world_flag_ice").</summary>
    public static string Name(string tile, int look) => $"{tile}_{lookNames[look]}";

    /// <summary>
    /// Stone has no swap, so look 0 returns the map itself. The index must be from 0 to Looks - 1;
    /// a deeper floor has to be wrapped into that range first.
    /// </summary>
    static PixelMap Look(PixelMap map, int look) => floorLooks[look] is { } swap ? map.Swap(swap) : map;
}
