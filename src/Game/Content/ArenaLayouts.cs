namespace Hollowdeep.Content;

/// <summary>
/// The arena's wall layouts, their sections and the group rules. The letters mean the same in every layout; the
/// depth gates add walls and traps room by room and floor by floor. Every layout keeps the door lanes, the
/// arrival point and a way from the entrance to the exit open, even with every section shown; openings are at
/// least two cells wide so that the path grid (half-cell nodes kept a quarter unit from walls) finds them.
/// </summary>
public static class ArenaLayouts
{
    /// <summary>The sliding trap of a layout: its block rests on <see cref="SlideStart"/> and slides to <see cref="SlideEnd"/>.</summary>
    public const char SlideStart = 'S';
    public const char SlideTrack = '=';
    public const char SlideEnd = 'E';
    public const char Spikes = 'x';
    public const char AimingTurret = 'T';
    public const char LeftTurret = '<';

    /// <summary>The rules: each room shows the groups of one of them, drawn at random.</summary>
    public static readonly string[] rules = ["RED,GREEN", "RED,BLUE,TRAPS", "GREEN,BLUE,TRAPS", "RED,GREEN,BLUE,TRAPS"];

    // minSubsection -1 shows from room 0; n shows from room n + 1. minFloor 0 shows from floor 1; n from floor n + 1.
    public static readonly SectionPlan[] legend =
    [
        new('a', GroupKey.RED, minFloor: 0, minSubsection: -1),
        new('b', GroupKey.GREEN, minFloor: 0, minSubsection: -1, isTree: true),
        new('c', GroupKey.BLUE, minFloor: 0, minSubsection: -1),
        new('d', GroupKey.RED, minFloor: 0, minSubsection: 1),
        new('e', GroupKey.GREEN, minFloor: 0, minSubsection: 2, isTree: true),
        new('f', GroupKey.BLUE, minFloor: 1, minSubsection: -1),
        new(Spikes, GroupKey.TRAPS, minFloor: 0, minSubsection: 0),
        new(SlideStart, GroupKey.TRAPS, minFloor: 0, minSubsection: 1),
        new(LeftTurret, GroupKey.TRAPS, minFloor: 0, minSubsection: 1),
        new(AimingTurret, GroupKey.TRAPS, minFloor: 0, minSubsection: 2),
    ];

    public static readonly LayoutPlan[] layouts =
    [
        new("Gates", 3,
        [
            "e.....e",
            ".......",
            "aad..bb",
            ".......",
            ".......",
            "x.ccc.x",
            ".......",
            ".......",
            "b..f..b",
            ".......",
            ".......",
            ".......",
            ".......",
        ]),
        new("Grove", 2,
        [
            ".......",
            "b.....b",
            ".......",
            "..a.a..",
            ".......",
            "e..T..e",
            ".......",
            "..c.c..",
            ".......",
            "d.....d",
            ".......",
            ".......",
            ".......",
        ]),
        new("Slide", 2,
        [
            ".......",
            "d.....d",
            "aa...bb",
            ".......",
            ".......",
            "S=====E",
            ".......",
            ".......",
            "cc...cc",
            ".......",
            "f.....f",
            ".......",
            ".......",
        ]),
        new("Zigzag", 1,
        [
            ".......",
            "ee.....",
            "aaaa...",
            ".......",
            ".......",
            "...bbbb",
            "...x...",
            "d......",
            "cccc..<",
            ".......",
            ".......",
            ".......",
            ".......",
        ]),
        new("Hall", 2,
        [
            ".......",
            ".T...T.",
            ".......",
            ".a...a.",
            ".......",
            ".b.x.b.",
            ".......",
            ".c...c.",
            ".......",
            ".d...d.",
            ".......",
            ".......",
            ".......",
        ]),
    ];

    /// <summary>The legend entry of a map character; the slide's track and end belong to the section of its start.</summary>
    public static SectionPlan? SectionOf(char cell)
    {
        if (cell is SlideTrack or SlideEnd) cell = SlideStart;
        foreach (var plan in legend)
            if (plan.key == cell) return plan;
        return null;
    }
}
