/*
 * Holds seven 16 by 16 pixel drawings as text and packs them into one sprite sheet. The static
 * fields are parsed once, when the type is initialised; Build then adds each map to a new
 * SpriteForge under its sprite name and returns the built sheet. Each name is written twice, at
 * Parse and at the forge, so a rename has to touch both.
 */
namespace Hollowdeep.Content;

/// <summary>The "arena" sheet: the traps (floor spikes, slide tracks, the sliding crusher, the turret) and the portals.</summary>
static class ArenaArt
{
    public const string Sheet = "arena";

    /// <summary>
    /// Rows 3 to 6 are repeated at rows 9 to 12, so a change to one bank of spikes has to be copied
    /// to the other to keep them alike.
    /// </summary>
    static readonly PixelMap spikes = PixelMap.Parse("trap_spikes", """
        ................
        .44444444444441.
        .43333333333331.
        .43373337337331.
        .43675367567531.
        .43564356456431.
        .43111311111131.
        .43333333333331.
        .43333333333331.
        .43373337337331.
        .43675367567531.
        .43564356456431.
        .43111311111131.
        .43333333333331.
        .11111111111111.
        ................
        """);

    /// <summary>
    /// The pattern repeats every 4 columns across all 16, so tiles laid side by side join without a
    /// seam: the ties stand at columns 1, 5, 9 and 13, and the next tile's first falls at 17.
    /// </summary>
    static readonly PixelMap track = PixelMap.Parse("trap_track", """
        ................
        ................
        ................
        .B...B...B...B..
        1b111b111b111b11
        5655565556555655
        2b222b222b222b22
        1b111b111b111b11
        1b111b111b111b11
        1b111b111b111b11
        5655565556555655
        2b222b222b222b22
        .b...b...b...b..
        ................
        ................
        ................
        """);

    /// <summary>
    /// The horizontal track with rows and columns exchanged: the rails run down columns 5 and 10
    /// instead of along rows 5 and 10. An edit to one needs the transposed edit in the other.
    /// </summary>
    static readonly PixelMap verticalTrack = PixelMap.Parse("trap_track_v", """
        ....15211152....
        ...Bb6bbbb6bb...
        ....15211152....
        ....15211152....
        ....15211152....
        ...Bb6bbbb6bb...
        ....15211152....
        ....15211152....
        ....15211152....
        ...Bb6bbbb6bb...
        ....15211152....
        ....15211152....
        ....15211152....
        ...Bb6bbbb6bb...
        ....15211152....
        ....15211152....
        """);

    static readonly PixelMap crusher = PixelMap.Parse("trap_block", """
        ................
        ....65.65.65....
        ..455555555552..
        ..444444444442..
        .64333333333324.
        .54336333363322.
        ..433233332332..
        .643333rR333324.
        .543333Rr333322.
        ..433333333332..
        .64336333363324.
        .54332333323322.
        ..433333333332..
        ..411111111112..
        ....42.42.42....
        ................
        """);

    /// <summary>
    /// The map carries its own closed ring of '0' pixels and is added without an outline. It is the
    /// same mirrored either way, so it shows no facing.
    /// </summary>
    static readonly PixelMap turret = PixelMap.Parse("turret", """
        ................
        ....00000000....
        ...0344444430...
        ..034555555430..
        .03455666655430.
        .03456RRRR65430.
        .0345RooooR5430.
        .0345RoyyoR5430.
        .0345RoyyoR5430.
        .0345RooooR5430.
        .03456RRRR65430.
        .03455666655430.
        ..034555555430..
        ...0344444430...
        ....00000000....
        ................
        """);

    static readonly PixelMap townPortal = PixelMap.Parse("portal_town", """
        ................
        .....nnnnnn.....
        ...nnuuuuuunn...
        ..nuuUUUUUUuun..
        .nuuUccccccUuun.
        .nuUcc7777ccUun.
        nuUUc7WWWW7cUUun
        nuUc7WWccWW7cUun
        nuUc7WccccW7cUun
        nuUc7WWccWW7cUun
        nuUUc7WWWW7cUUun
        .nuUcc7777ccUun.
        .nuuUccccccUuun.
        ..nuuUUUUUUuun..
        ...nnuuuuuunn...
        .....nnnnnn.....
        """);

    static readonly PixelMap castlePortal = PixelMap.Parse("portal_castle", """
        ................
        .....333333.....
        ...3344444433...
        ..345555555543..
        ..45pppppppp54..
        .345pPPPPPPp543.
        .345pPvvvvPp543.
        .345pPvmmvPp543.
        .345pPvmmvPp543.
        .345pPvvvvPp543.
        .345pPPPPPPp543.
        .345pppppppp543.
        .34555555555543.
        .33444444444433.
        .22222222222222.
        ................
        """);

    public static SpriteSheet Build()
    {
        var forge = new SpriteForge(Sheet);
        forge.Add("trap_spikes", spikes.ToImage());
        forge.Add("trap_track", track.ToImage());
        forge.Add("trap_track_v", verticalTrack.ToImage());
        // Outlined sprites are passed as maps, the others as finished images. Both outlined maps
        // leave rows and columns 0 and 15 empty.
        forge.AddOutlined("trap_block", crusher);
        forge.Add("turret", turret.ToImage());
        forge.Add("portal_town", townPortal.ToImage());
        forge.AddOutlined("portal_castle", castlePortal);
        return forge.Build();
    }
}
