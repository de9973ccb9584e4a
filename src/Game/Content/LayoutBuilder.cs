/*
 * Turns the text plans of ArenaLayouts into scene objects that the wall controller holds as its
 * list of layouts. Build fills the controller with sprites and rules, then has BuildLayout read
 * each plan cell by cell. BuildLayout asks Section for the object that groups the cell's section
 * plan and puts a trap, wall or tree piece under it. Slide cells are only gathered on the way and
 * become one slide after the whole grid is read. A missing tier sprite or a character without a
 * section throws, which stops the build.
 */
namespace Hollowdeep.Content;

/// <summary>
/// Builds the arena's layout manager with every layout of <see cref="ArenaLayouts"/>, all hidden until the run
/// flow reconfigures the walls, and the portals of the room: the exit door and the stairs after a boss.
/// </summary>
public static class LayoutBuilder
{
    /// <summary>Floor levels with their own wall and tree sprites; deeper floors keep the last ones.</summary>
    public const int FloorTiers = 5;

    const int WallOrder = -10;
    const char Open = '.';
    static readonly Vector2 leftward = new(-1f, 0f);

    /// <summary>
    /// Needs the arena and the hero to exist already: the arena's door becomes a portal here, and
    /// the hero receives the stairs and the controller.
    /// </summary>
    public static WallController Build(Scene scene, ArenaBuilder.Arena arena, MainCharacterController hero)
    {
        var root = scene.CreateObject("WallController");
        var controller = root.AddComponent<WallController>();
        controller.astarSystem = arena.astar;
        controller.wallSprites = Tiers("wall_");
        controller.treeSprites = Tiers("tree_");
        // The list is a copy, so changes the controller makes to its rules leave ArenaLayouts as
        // it was.
        controller.ruleList = new List<string>(ArenaLayouts.rules);
        foreach (var plan in ArenaLayouts.layouts) controller.levelList.Add(BuildLayout(scene, root.transform, plan));
        foreach (var layout in controller.levelList) layout.sceneObject.SetActive(false);

        PortalBuilder.MakeExitDoor(arena.exitDoor);
        hero.nextLevelStairs = PortalBuilder.BuildStairs(scene);
        hero.wallController = controller;
        return controller;
    }

    /// <summary>
    /// Index i holds the sprite named prefix plus i, so "wall_" gives "wall_0" to "wall_4". Raising
    /// FloorTiers needs a wall and a tree sprite for each new number.
    /// </summary>
    static Sprite[] Tiers(string prefix)
    {
        var sprites = new Sprite[FloorTiers];
        for (int i = 0; i < FloorTiers; i++)
            sprites[i] = SpriteSheets.Find(prefix + i) ?? throw new InvalidOperationException($"No sprite '{prefix}{i}'.");
        return sprites;
    }

    /// <summary>
    /// The section map and the slide list last for one call, so two layouts never share a section
    /// object even where their plans use the same letter.
    /// </summary>
    static GameBoardLayoutConfiguration BuildLayout(Scene scene, Transform parent, LayoutPlan plan)
    {
        var obj = scene.CreateObject("Layout " + plan.name, parent);
        var layout = obj.AddComponent<GameBoardLayoutConfiguration>();
        layout.chanceToSpawnThisLayout = plan.weight;
        var sections = new Dictionary<SectionPlan, Transform>();
        var slide = new List<Vector3>();
        Transform? slideSection = null;

        for (int row = 0; row < plan.rows.Length; row++)
        {
            // Plans are written top row first while y grows upward: with 13 rows, row 0 gives y 12
            // and row 12 gives y 0.
            int y = plan.rows.Length - 1 - row;
            for (int x = 0; x < plan.rows[row].Length; x++)
            {
                char cell = plan.rows[row][x];
                if (cell == Open) continue;
                var section = ArenaLayouts.SectionOf(cell)
                    ?? throw new InvalidOperationException($"Layout {plan.name}: no section for '{cell}'.");
                var home = Section(scene, obj.transform, section, sections);
                // The half places the piece at the middle of its cell, so x 3 and y 12 give (3.5,
                // 12.5).
                var at = new Vector3(x + 0.5f, y + 0.5f, 0f);
                switch (cell)
                {
                    case ArenaLayouts.Spikes:
                        TrapBuilder.AddSpikes(scene, home, at);
                        break;
                    case ArenaLayouts.AimingTurret:
                        TrapBuilder.AddTurret(scene, home, at, null);
                        break;
                    case ArenaLayouts.LeftTurret:
                        TrapBuilder.AddTurret(scene, home, at, leftward);
                        break;
                    case ArenaLayouts.SlideStart:
                        // Track cells may be read before the start cell, so the start is put in
                        // front; slide[0] is then the resting cell whichever way the track runs.
                        slide.Insert(0, at);
                        slideSection = home;
                        break;
                    case ArenaLayouts.SlideTrack or ArenaLayouts.SlideEnd:
                        slide.Add(at);
                        break;
                    default:
                        AddPiece(scene, home, at, section.isTree);
                        break;
                }
            }
        }

        if (slideSection is not null)
        {
            // Track cells in order from the resting cell to the far end.
            var start = slide[0];
            // Sorting by distance suits a track that runs one way from its start: a start at x 1.5
            // with cells at 2.5 and 3.5 compares 0, 1 and 4. Cells equally far on two sides would
            // have no fixed order. The start is copied out beforehand because the sort moves the
            // entries.
            slide.Sort((p, q) => Vector3.DistanceSquared(p, start).CompareTo(Vector3.DistanceSquared(q, start)));
            TrapBuilder.AddSlide(scene, slideSection, slide);
        }
        return layout;
    }

    /// <summary>
    /// The first cell of a plan creates its section and later cells find it in the map, so one
    /// section gathers its pieces from anywhere in the grid.
    /// </summary>
    static Transform Section(Scene scene, Transform layout, SectionPlan plan, Dictionary<SectionPlan, Transform> made)
    {
        if (made.TryGetValue(plan, out var existing)) return existing;
        var obj = scene.CreateObject($"{plan.group} {plan.key}", layout);
        var section = obj.AddComponent<WallSectionController>();
        section.groupKey = plan.group;
        section.minFloor = plan.minFloor;
        section.minSubsection = plan.minSubsection;
        section.isTree = plan.isTree;
        section.isTrap = plan.group == GroupKey.TRAPS;
        made.Add(plan, obj.transform);
        return obj.transform;
    }

    static void AddPiece(Scene scene, Transform section, Vector3 position, bool isTree)
    {
        var piece = ArenaBuilder.AddTile(scene, section, isTree ? "tree_0" : "wall_0", position, WallOrder);
        piece.tag = "Wall";
        piece.layer = Layers.Get("Wall");
        // The collider's size is in the tile's own scale, so dividing by TileScale makes it one
        // world unit, a full cell.
        piece.AddComponent<BoxCollider>().size = Vector2.One / ArenaBuilder.TileScale;
    }
}
