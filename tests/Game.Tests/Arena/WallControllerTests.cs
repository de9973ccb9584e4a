/*
 * Checks how WallController picks a layout, which of its sections it shows, how it decorates them
 * and when the path grid is rescanned. A WallFixture supplies hand-made layouts with one-piece
 * sections, a test sets rules, weights or depth, and ReconfigureWalls makes one draw whose result
 * is read from the active flags. Statistical tests repeat the draw and accept a range around the
 * expected count. The fixture builds its scene from a fixed seed.
 */
namespace Hollowdeep.Game.Tests.Arena;

public sealed class WallControllerTests
{
    /// <summary>
    /// Weights of zero or less put a layout in the list no times: 0, 2, -1, 1 gives B twice and D
    /// once.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2 }, "A A B B")]
    [InlineData(new[] { 1, 3, 0 }, "A B B B")]
    [InlineData(new[] { 0, 2, -1, 1 }, "B B D")]
    public void WeightedList_RepeatsEachLayoutByItsWeight_InChildOrder(int[] weights, string expected)
    {
        var walls = new WallFixture();
        for (int i = 0; i < weights.Length; i++) walls.Layout(((char)('A' + i)).ToString(), weights[i]);

        walls.controller.SetUpWeightedList();

        Assert.Equal(expected, string.Join(" ", walls.controller.weighted.Select(l => l.name)));
        // The full list keeps the layouts that the weighted one leaves out.
        Assert.Equal(weights.Length, walls.controller.levelList.Count);
    }

    /// <summary>
    /// The layout just shown is not drawn again, so with two of them only the other is left, even
    /// at weights 5 to 1.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(1, 1)]
    [InlineData(5, 1)]
    public void TwoLayouts_AlternateStrictly_WhateverTheirWeights(int weightA, int weightB)
    {
        var walls = new WallFixture();
        walls.Layout("A", weightA);
        walls.Layout("B", weightB);

        var shown = walls.Draws(30);

        for (int i = 1; i < shown.Count; i++) Assert.NotEqual(shown[i - 1], shown[i]);
        // Draws joins the names of all visible layouts with a plus, so two showing at once would
        // read "A+B" and fail here.
        Assert.All(shown, name => Assert.True(name is "A" or "B", name));
    }

    [Fact]
    public void ManyLayouts_NeverShowTheSameTwiceInARow_AndFollowTheirWeights()
    {
        var walls = new WallFixture();
        walls.Layout("A", 4);
        walls.Layout("B", 1);
        walls.Layout("C", 1);

        var shown = walls.Draws(600);

        for (int i = 1; i < shown.Count; i++) Assert.NotEqual(shown[i - 1], shown[i]);
        // A is drawn whenever it was not just shown with odds 4:1:1, so it shows in nearly half the rooms.
        Assert.InRange(shown.Count(s => s == "A"), 240, 330);
        Assert.InRange(shown.Count(s => s == "B"), 130, 220);
    }

    /// <summary>
    /// The ban on repeats gives way when nothing else can be drawn. A lone A stays, B stays because
    /// A has weight zero, and with no weight at all no layout is shown, which Draws reports as an
    /// empty name.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, "A")]
    [InlineData(new[] { 0, 2 }, "B")]
    [InlineData(new[] { 0, 0 }, "")]
    public void WithoutASecondLayoutToDraw_KeepsTheOneItHas(int[] weights, string expected)
    {
        var walls = new WallFixture();
        for (int i = 0; i < weights.Length; i++) walls.Layout(((char)('A' + i)).ToString(), weights[i]);

        var shown = walls.Draws(3);

        Assert.All(shown, name => Assert.Equal(expected, name));
    }

    /// <summary>
    /// A rule is split at commas and whole names are compared, so "REDGREEN" matches neither group.
    /// An unknown name or an empty entry after a trailing comma allows nothing and does no harm.
    /// TRAPS is in no rule here and stays hidden.
    /// </summary>
    [Theory]
    [InlineData(" blue ", false, false, true)]
    [InlineData("red,GREEN", true, true, false)]
    [InlineData("Red , bLuE", true, false, true)]
    [InlineData("PURPLE,", false, false, false)]
    [InlineData("REDGREEN", false, false, false)]
    public void Rule_AllowsTheGroupsItNames_TrimmedAndInAnyCase(string rule, bool red, bool green, bool blue)
    {
        var walls = new WallFixture();
        var layout = walls.Layout("A");
        var sections = new[] { GroupKey.RED, GroupKey.GREEN, GroupKey.BLUE, GroupKey.TRAPS }.Select(g => walls.Section(layout, g)).ToArray();
        walls.controller.ruleList = [rule];

        walls.controller.ReconfigureWalls();

        Assert.Equal([red, green, blue, false], sections.Select(s => s.sceneObject.activeSelf));
    }

    [Fact]
    public void TwoRules_AreDrawnWithEqualChance()
    {
        var walls = new WallFixture();
        var layouts = new[] { walls.Layout("A"), walls.Layout("B") };
        // Both layouts get a blue section, so the count depends on the rule drawn and not on the
        // layout.
        var blue = layouts.Select(l => walls.Section(l, GroupKey.BLUE)).ToArray();
        walls.controller.ruleList = ["RED", "RED,BLUE"];

        int withBlue = 0;
        for (int i = 0; i < 400; i++)
        {
            walls.controller.ReconfigureWalls();
            // A section in the hidden layout can still have its own flag on, so the whole
            // hierarchy has to be active for it to count.
            if (blue.Any(s => s.sceneObject.activeInHierarchy)) withBlue++;
        }

        // Half of 400 is 200 with a standard deviation of 10, so the range allows four deviations
        // each way.
        Assert.InRange(withBlue, 160, 240);
    }

    /// <summary>
    /// Both gates are strict: the room must be above minSubsection and the level above minFloor.
    /// Room 2 fails a gate of 2 and room 3 passes; a gate of -1 lets room 0 through, and level 1
    /// fails a floor gate of 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(0, 0, 1, 1, true)]
    [InlineData(0, 0, 4, 7, true)]
    [InlineData(-1, 0, 0, 1, true)]
    [InlineData(2, 0, 2, 1, false)]
    [InlineData(2, 0, 3, 1, true)]
    [InlineData(-1, 1, 4, 1, false)]
    [InlineData(-1, 1, 0, 2, true)]
    public void Section_ShowsOnlyInRoomsAndFloorsDeeperThanItsGates(int minSubsection, int minFloor, int room, int level, bool shown)
    {
        var walls = new WallFixture();
        var section = walls.Section(walls.Layout("A"), GroupKey.RED, minSubsection, minFloor);
        walls.controller.ruleList = ["RED"];
        walls.Deep(room, level);

        walls.controller.ReconfigureWalls();

        Assert.Equal(shown, section.sceneObject.activeSelf);
    }

    /// <summary>
    /// The index is the level minus one, capped at the last tree sprite. Walls use the same cap:
    /// level 9 takes index 3 although six wall sprites exist.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(4, true, 3)]
    [InlineData(9, true, 3)]
    [InlineData(9, false, 3)]
    [InlineData(3, false, 2)]
    public void Pieces_TakeTheSpriteOfTheFloor_BoundedByTheTreeSprites(int level, bool isTree, int index)
    {
        var walls = new WallFixture();
        var section = walls.Section(walls.Layout("A"), GroupKey.GREEN);
        section.isTree = isTree;
        walls.controller.wallSprites = Enumerable.Range(0, 6).Select(i => walls.sprites[i]).ToArray();
        // Trees come from another part of the sheet than walls, so a sprite taken from the wrong
        // array cannot pass.
        walls.controller.treeSprites = Enumerable.Range(10, 4).Select(i => walls.sprites[i]).ToArray();
        walls.controller.ruleList = ["GREEN"];
        walls.Deep(1, level);

        walls.controller.ReconfigureWalls();

        var expected = isTree ? walls.controller.treeSprites[index] : walls.controller.wallSprites[index];
        Assert.Same(expected, Assert.Single(section.sectionPieces).sprite);
    }

    [Fact]
    public void TrapSections_AndSectionsNotToRedecorate_KeepTheirLook()
    {
        var walls = new WallFixture();
        var layout = walls.Layout("A");
        var trap = walls.Section(layout, GroupKey.TRAPS);
        trap.isTrap = true;
        var plain = walls.Section(layout, GroupKey.TRAPS);
        plain.shouldRedocrate = false;
        // Sprites are on offer, so a piece left without one was skipped and did not just find
        // nothing to take. The fixture's pieces start with no sprite.
        walls.controller.wallSprites = [walls.sprites[0]];
        walls.controller.treeSprites = [walls.sprites[1]];
        walls.controller.ruleList = ["TRAPS"];
        walls.Deep(1, 1);

        walls.controller.ReconfigureWalls();

        Assert.True(trap.sceneObject.activeSelf && plain.sceneObject.activeSelf);
        Assert.All(new[] { trap, plain }, s => Assert.Null(s.GetComponentInChildren<SpriteRenderer>()!.sprite));
    }

    [Fact]
    public void EachChange_RescansThePathGrid_DisableAllWallsToo()
    {
        var walls = new WallFixture();
        var grid = walls.scene.CreateObject("Astar");
        grid.tag = "ASTAR";
        var scanner = grid.AddComponent<AstarScanner>();
        scanner.center = new Vector2(0f, 0f);
        scanner.width = scanner.depth = 10;
        scanner.collisionRadius = 0.1f;
        var hits = new List<Collider>();
        // A node is blocked where a collider on the wall layer overlaps it, so the grid matches
        // the visible layout only if it is scanned after the change.
        scanner.obstacleTest = (p, r) => Physics2D.OverlapCircle(p, r, 1 << Layers.Get("Wall"), hits) > 0;
        walls.Section(walls.Layout("A"), GroupKey.RED, cell: new Vector2(-2.5f, 0.5f));
        walls.Section(walls.Layout("B"), GroupKey.RED, cell: new Vector2(2.5f, 0.5f));
        walls.controller.ruleList = ["RED"];
        bool Blocked(float x) => !scanner.graph.IsWalkable(scanner.graph.GetNearest(new Vector2(x, 0.5f)));

        walls.controller.ReconfigureWalls();
        // Either layout may come first, so the test reads which one did and expects the other from
        // the second draw.
        bool aShown = walls.controller.levelList[0].sceneObject.activeSelf;
        Assert.Equal((aShown, !aShown), (Blocked(-2.5f), Blocked(2.5f)));

        walls.controller.ReconfigureWalls();
        Assert.Equal((!aShown, aShown), (Blocked(-2.5f), Blocked(2.5f)));
        // The test never assigns the scanner; the controller has found it by itself.
        Assert.Same(scanner, walls.controller.astarSystem);

        walls.controller.DisableAllWalls();
        Assert.Equal((false, false), (Blocked(-2.5f), Blocked(2.5f)));
        Assert.All(walls.controller.levelList, l => Assert.False(l.sceneObject.activeSelf));
    }

    [Fact]
    public void AuthoringTemplate_IsHiddenAtEveryReconfiguration()
    {
        var walls = new WallFixture();
        walls.Layout("A");
        walls.Layout("B");
        var template = walls.scene.CreateObject("Template");
        walls.controller.editTemplateHIdeMePlease = template;

        walls.controller.ReconfigureWalls();

        Assert.False(template.activeSelf);
    }
}
