namespace Hollowdeep.Engine.Tests.Paths;

public class GridGraphTests
{
    const float Root2 = 1.41421356f;

    public static TheoryData<string[], float> WallMaps => new()
    {
        // A wall with a gap at its top: the way climbs over it.
        {
            [
                "..........",
                "....#.....",
                "....#.....",
                "S...#....E",
            ],
            6 * Root2 + 3
        },
        // A wall with gaps at both ends: the left gap is the shorter way.
        {
            [
                "....E.....",
                "..........",
                ".########.",
                "....S.....",
            ],
            9 + Root2
        },
    };

    [Theory]
    [MemberData(nameof(WallMaps))]
    public void FindPath_AroundWall_TakesShortestClearWay(string[] rows, float expectedLength)
    {
        var map = new GridMap(rows);
        var path = new List<Vector2>();

        Assert.True(map.graph.FindPath(map.start, map.end, path));

        Assert.Equal(map.start, path[0]);
        Assert.Equal(map.end, path[^1]);
        Assert.Equal(expectedLength, GridMap.Length(path), 3);
        map.AssertClear(path);
    }

    public static TheoryData<string[]> ClosedMaps => new()
    {
        // A solid wall from edge to edge.
        new[]
        {
            "....#....",
            "S...#...E",
            "....#....",
        },
        // The end boxed in.
        new[]
        {
            "S.....",
            "..###.",
            "..#E#.",
            "..###.",
        },
        // A diagonal wall: crossing it would squeeze between two blocked nodes.
        new[]
        {
            "S..#",
            "..#.",
            ".#..",
            "#..E",
        },
    };

    [Theory]
    [MemberData(nameof(ClosedMaps))]
    public void FindPath_ThroughClosedWall_FailsWithEmptyResult(string[] rows)
    {
        var map = new GridMap(rows);
        var path = new List<Vector2> { Vector2.One, Vector2.One };

        Assert.False(map.graph.FindPath(map.start, map.end, path));

        Assert.Empty(path);
    }

    public static TheoryData<string[], float> CornerMaps => new()
    {
        // One blocked orthogonal: the diagonal past it is refused, so the way goes around the corner.
        {
            [
                "...",
                ".#E",
                "S..",
            ],
            3f
        },
        // Two blocked orthogonals: the diagonal between them is refused, so the way detours.
        {
            [
                "....",
                ".#E.",
                ".S#.",
                "....",
            ],
            6f
        },
    };

    [Theory]
    [MemberData(nameof(CornerMaps))]
    public void FindPath_NeverCutsCorners(string[] rows, float expectedLength)
    {
        var map = new GridMap(rows);
        var path = new List<Vector2>();

        Assert.True(map.graph.FindPath(map.start, map.end, path));

        Assert.Equal(expectedLength, GridMap.Length(path), 3);
        map.AssertClear(path);
    }

    [Fact]
    public void FindPath_OpenRun_IsOneStraightSegment()
    {
        var map = new GridMap(
            "......",
            ".S..E.",
            "......");
        var path = new List<Vector2>();

        Assert.True(map.graph.FindPath(map.start, map.end, path));

        Assert.Equal([map.start, map.end], path);
    }

    static readonly string[] Block =
    [
        "E.....",
        "......",
        "..##..",
        "..##..",
        "......",
    ];

    [Theory]
    // A start inside the block leaves through the nearest open node centre.
    [InlineData(2.9f, 1.5f, 0.5f, 4.5f, true, 2.5f, 0.5f)]
    // A start outside the grid enters at the nearest open node centre.
    [InlineData(-3f, 2.2f, 0.5f, 4.5f, true, 0.5f, 2.5f)]
    // An end inside the block stops at the nearest open node centre.
    [InlineData(0.5f, 4.5f, 3.2f, 2.9f, false, 3.5f, 3.5f)]
    public void FindPath_FromOrToBlockedPoint_SnapsToNearestOpenNode(
        float fromX, float fromY, float toX, float toY, bool startSnaps, float snapX, float snapY)
    {
        var map = new GridMap(Block);
        var from = new Vector2(fromX, fromY);
        var path = new List<Vector2>();

        Assert.True(map.graph.FindPath(from, new Vector2(toX, toY), path));

        Assert.Equal(from, path[0]);
        var snapped = startSnaps ? path[1] : path[^1];
        Assert.Equal(new Vector2(snapX, snapY), snapped);
        map.AssertClear(path, first: startSnaps ? 1 : 0);
    }

    [Fact]
    public void FindPath_RepeatedOnSameGraph_GivesSameWay()
    {
        var map = new GridMap(
            "..........",
            "....#.....",
            "....#.....",
            "S...#....E");
        var first = new List<Vector2>();
        var again = new List<Vector2>();
        var other = new List<Vector2>();

        map.graph.FindPath(map.start, map.end, first);
        map.graph.FindPath(new Vector2(9.5f, 3.5f), new Vector2(0.5f, 1.5f), other);
        map.graph.FindPath(map.start, map.end, again);

        Assert.Equal(first, again);
    }
}
