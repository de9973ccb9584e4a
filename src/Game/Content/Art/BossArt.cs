/*
 * Supplies the bosses' sprites as pixel maps, in two sets: Bosses gives the idle loops and Poses
 * the single frames. Each boss has one rest map; its variants replace a few rows of that map
 * through WithRows, and the remaining frames are shifted copies made with Offset. The static
 * fields are initialised in textual order, so a rest map must stay above the variants built from
 * it. Both methods spell out the same four keys, which must agree for a boss's poses to match its
 * idle frames.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The floor bosses, four frames each: rest, a flicker, and both again sunk a pixel, so a looping animation
/// breathes. The Ash Warden in its cinder crown, the Drowned Witch, the Splitting Mass and the Crimson Count
/// (<see cref="VampireArt"/>). After them come the poses: "{key}_attack" (eyes alight), "{key}_hurt_0/1" (a shudder)
/// and "{key}_die_0/1" (sinking away).
/// </summary>
static class BossArt
{
    static readonly PixelMap ashWarden = PixelMap.Parse("ash_warden", """
        ...R...RR...R...
        ...oR.RooR.Ro...
        ...yoOyOOyOoy...
        ...GGGGGGGGGG...
        ....34444443....
        ....3O4444O3....
        ....33400433....
        .23443333334432.
        .34433oOOo33443.
        .34.33oyyo33.43.
        .33.333oo333.33.
        .33.23333332.33.
        ....22333322....
        ....223..322....
        ...3333..3333...
        ................
        """);

    /// <summary>
    /// Rows count from 0 at the top. The second WithRows works on the result of the first, so the
    /// frame changes both the crown (its outer tips move from columns 3 and 12 to 4 and 11) and the
    /// glow on rows 8 and 9.
    /// </summary>
    static readonly PixelMap ashWardenFlicker = ashWarden.WithRows(0, """
        ....R..RR..R....
        ...Ro.RooR.oR...
        ...oyOyOOyOyo...
        """).WithRows(8, """
        .34433oOyo33443.
        .34.33oOyo33.43.
        """);

    static readonly PixelMap drownedWitch = PixelMap.Parse("drowned_witch", """
        ................
        ......eeee......
        .....eEEEEe.....
        ....eEccccEe....
        ....Ec0cc0cE....
        ....EccccccE....
        ...eEcc00ccEe...
        ...eEEnuunEEe...
        ..eE.nuUUun.Ee..
        ..e.nuuUUuun.e..
        ...nuuuUUuuun...
        ...nuuuuuuuun...
        ..nuuUuuuuUuun..
        ..nn.nn.nn.nnn..
        ...U....U....U..
        ................
        """);

    /// <summary>
    /// Row 13 is unchanged; the two outer drops fall from row 14 to row 15, which the rest map
    /// leaves empty, while the middle one stays.
    /// </summary>
    static readonly PixelMap drownedWitchDripping = drownedWitch.WithRows(13, """
        ..nn.nn.nn.nnn..
        ...c....U....c..
        ...U.........U..
        """);

    static readonly PixelMap splittingMass = PixelMap.Parse("splitting_mass", """
        ................
        ................
        .....mmm.mmm....
        ...mmRRRrRRRmm..
        ..mRRRRRrRRRRRm.
        .mRR7RRRrRR7RRm.
        .mR70RRRrRR07Rm.
        .mRRRRRRrRRRRRm.
        .mRRRmRRrRRmRRr.
        .mRRRRRRrRRRRRr.
        .rRR0000r0000Rr.
        .rRRRRRRrRRRRRr.
        ..rRRRRRrRRRRr..
        ...rrrrr.rrrrr..
        ................
        ................
        """);

    /// <summary>
    /// Opens the seam at column 8 on rows 3 to 5 only, so the body seems to part from the top.
    /// </summary>
    static readonly PixelMap splittingMassPulling = splittingMass.WithRows(3, """
        ...mmRRr.RRRmm..
        ..mRRRRr.RRRRRm.
        .mRR7RRr.RR7RRm.
        """);

    internal static (string key, PixelMap[] frames)[] Bosses() =>
    [
        ("ash_warden", Breathing(ashWarden, ashWardenFlicker)),
        ("drowned_witch", Breathing(drownedWitch, drownedWitchDripping)),
        ("splitting_mass", Breathing(splittingMass, splittingMassPulling)),
        ("crimson_count", Breathing(VampireArt.count, VampireArt.countSwaying)),
    ];

    static readonly PixelMap ashWardenRoaring = ashWarden.WithRows(4, """
        ....34444443....
        ....3y4444y3....
        ....33yOOy33....
        """);

    static readonly PixelMap drownedWitchCalling = drownedWitch.WithRows(3, """
        ....eEccccEe....
        ....EcUccUcE....
        ....EccccccE....
        ...eEccUUccEe...
        """);

    /// <summary>
    /// Only the two runs of '0' on row 10 change; the eyes on rows 5 and 6 stay as they are at
    /// rest.
    /// </summary>
    static readonly PixelMap splittingMassBulging = splittingMass.WithRows(10, """
        .rRRyyyyryyyyRr.
        """);

    /// <summary>The attack, hurt and death poses of every boss, by sprite name.</summary>
    internal static (string name, PixelMap frame)[] Poses()
    {
        var poses = new List<(string, PixelMap)>();
        foreach (var (key, rest, attack) in new[]
                 {
                     ("ash_warden", ashWarden, ashWardenRoaring),
                     ("drowned_witch", drownedWitch, drownedWitchCalling),
                     ("splitting_mass", splittingMass, splittingMassBulging),
                     ("crimson_count", VampireArt.count, VampireArt.countStriking),
                 })
        {
            poses.Add(($"{key}_attack", attack));
            // The two hurt frames lie one pixel to either side of rest. The maps drawn here keep
            // columns 0 and 15 empty, which leaves room for that shift.
            poses.Add(($"{key}_hurt_0", rest.Offset(1, 0)));
            poses.Add(($"{key}_hurt_1", rest.Offset(-1, 0)));
            // The warden's feet, on row 14 at rest, move to rows 16 and 18, below the map's last
            // row, 15.
            poses.Add(($"{key}_die_0", rest.Offset(0, 2)));
            poses.Add(($"{key}_die_1", rest.Offset(0, 4)));
        }
        return [.. poses];
    }

    /// <summary>
    /// Looped, the body stays up for two frames and down for two, while the flicker alternates on
    /// every frame.
    /// </summary>
    static PixelMap[] Breathing(PixelMap rest, PixelMap flicker) => [rest, flicker, rest.Offset(0, 1), flicker.Offset(0, 1)];
}
