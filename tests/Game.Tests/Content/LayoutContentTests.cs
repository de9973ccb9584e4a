/*
 * Checks the wall layouts both as text plans and as built objects in a running game. The plan test
 * reads characters only; the others drive the hero's wallController, whose result depends on the
 * rule list, the hero's room (levelSubSection) and Level. They cover a free path to the exit, more
 * walls in later rooms, enough content for five floors, and the wiring of the exit door and
 * stairs.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class LayoutContentTests
{
    // The hero's arrival point and the approach to the exit door, both on walkable nodes of their own.
    static readonly Vector2 arrival = new(3.5f, 1.5f);
    static readonly Vector2 exitApproach = new(3.5f, 12.3f);

    public static TheoryData<string> LayoutNames => new(ArenaLayouts.layouts.Select(l => l.name));

    /// <summary>
    /// Sets the rule, room and level first, because ReconfigureWalls reads them, then repeats it
    /// until the wanted layout comes up. The name must be one the controller can pick, since the
    /// loop has no other way to end.
    /// </summary>
    static GameBoardLayoutConfiguration ShowEverySection(GameFixture game, string name)
    {
        var controller = game.hero.wallController!;
        // A single rule naming all four groups replaces the list, so whichever rule is picked
        // allows every section.
        controller.ruleList = ["RED,GREEN,BLUE,TRAPS"];
        game.hero.levelSubSection = 4;
        game.hero.Level = 9;
        GameBoardLayoutConfiguration shown;
        do
        {
            controller.ReconfigureWalls();
            shown = controller.levelList.Single(l => l.sceneObject.activeSelf);
        }
        while (shown.name != "Layout " + name);
        return shown;
    }

    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void EveryLayout_WithEverySectionShown_LeavesAWayFromTheEntranceToTheExit(string name)
    {
        using var game = new GameFixture();
        var layout = ShowEverySection(game, name);
        var scanner = game.hero.astarSystem!;
        var graph = scanner.graph;

        // Confirms that the sections really are shown; otherwise the path check below could pass
        // on a half-empty arena.
        Assert.All(layout.blockers, s => Assert.True(s.sceneObject.activeSelf, s.name));
        Assert.True(graph.IsWalkable(graph.GetNearest(arrival)));
        Assert.True(graph.IsWalkable(graph.GetNearest(exitApproach)));
        Assert.True(scanner.FindPath(arrival, exitApproach, new List<Vector2>()), $"{name} has no way to the exit");
    }

    /// <summary>
    /// Works on the plan alone: columns 2 to 4 must be open at y 0 to 2 and y 11 to 12, whatever
    /// sections a game would show.
    /// </summary>
    [Theory]
    [MemberData(nameof(LayoutNames))]
    public void EveryLayout_KeepsTheDoorLanesAndTheArrivalPointClear(string name)
    {
        var plan = ArenaLayouts.layouts.Single(l => l.name == name);

        Assert.Equal(13, plan.rows.Length);
        Assert.All(plan.rows, row => Assert.Equal(7, row.Length));
        for (int row = 0; row < 13; row++)
        {
            // Plans list the top row first, so row 0 is y 12 and row 12 is y 0.
            int y = 12 - row;
            for (int x = 2; x <= 4; x++)
                if (y <= 2 || y >= 11) Assert.Equal('.', plan.rows[row][x]);
        }
    }

    [Fact]
    public void Content_HasWeightedLayouts_RulesOverEveryGroup_AndSpritesForFiveFloors()
    {
        using var game = new GameFixture();
        var controller = game.hero.wallController!;
        controller.SetUpWeightedList();

        Assert.True(controller.levelList.Count >= 4);
        Assert.Contains(controller.levelList, l => l.chanceToSpawnThisLayout > 1);
        Assert.True(controller.ruleList.Count >= 3);
        // Passing true also reaches sections that are hidden at the moment; without it the groups
        // found would depend on what is shown.
        var sections = controller.levelList.SelectMany(l => l.GetComponentsInChildren<WallSectionController>(true)).ToList();
        Assert.All(Enum.GetValues<GroupKey>(), g => Assert.Contains(sections, s => s.groupKey == g));
        Assert.All(Enum.GetValues<GroupKey>(), g => Assert.Contains(controller.ruleList, r => r.Contains(g.ToString())));
        Assert.True(controller.treeSprites.Length >= 5);
        // Each tree sprite needs a wall sprite at the same index or beyond, and the distinct
        // counts below rule out filling either list with repeats.
        Assert.True(controller.wallSprites.Length >= controller.treeSprites.Length);
        Assert.Equal(controller.treeSprites.Length, controller.treeSprites.Distinct().Count());
        Assert.Equal(controller.wallSprites.Length, controller.wallSprites.Distinct().Count());
    }

    [Fact]
    public void LaterRoomsAndFloors_ShowMoreOfEveryLayout()
    {
        using var game = new GameFixture();
        var controller = game.hero.wallController!;
        controller.ruleList = ["RED,GREEN,BLUE,TRAPS"];
        // Configures each layout in turn for the given room and level and returns the number of
        // colliders over all of them, which serves as the measure of how much is shown.
        int Shown(int room, int level)
        {
            game.hero.levelSubSection = room;
            game.hero.Level = level;
            int total = 0;
            foreach (var layout in controller.levelList)
            {
                // The collider search below does not pass true, so the layout is switched on
                // before the count and off again afterwards to keep it out of the next call.
                layout.sceneObject.SetActive(true);
                layout.layoutManager = controller;
                layout.ConfigureBlockers(["RED", "GREEN", "BLUE", "TRAPS"]);
                total += layout.GetComponentsInChildren<Collider>().Count;
                layout.sceneObject.SetActive(false);
            }
            return total;
        }

        // One value changes at a time: the room goes 0, 2, 4 on level 1, then the level goes to 2
        // in room 4. Each step must add colliders, so a rise cannot be hidden by the other value.
        int first = Shown(0, 1), third = Shown(2, 1), last = Shown(4, 1), deeper = Shown(4, 2);

        Assert.True(first > 0);
        Assert.True(first < third && third < last && last < deeper, $"{first} {third} {last} {deeper}");
    }

    [Fact]
    public void ExitDoor_IsAPortalThatHidesItself_AndTheStairsHoldBothExits()
    {
        using var game = new GameFixture();
        var door = game.hero.nextLevelDoor!;
        var stairs = game.hero.nextLevelStairs!;

        // The portal's portalObject is the door that carries it, so whatever acts on portalObject
        // acts on the whole door.
        Assert.Same(door, door.GetComponent<NextLevelPortal>()!.portalObject);
        Assert.False(stairs.activeSelf);
        // The stairs start hidden, so the searches pass true to reach the exits beneath them.
        Assert.Same(stairs, stairs.GetComponentInChildren<TeleportToTown>(true)!.portalObject);
        // The exact type is compared because the search also returns subclasses, and one of those
        // must not stand in for the plain portal.
        Assert.Contains(stairs.GetComponentsInChildren<NextLevelPortal>(true), p => p.GetType() == typeof(NextLevelPortal));
    }
}
