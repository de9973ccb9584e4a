/*
 * Checks the ground and walls that the running game builds around the hero. The tests set the
 * hero's state, level and room on a GameFixture and call Step, and only then read the world, since
 * the step is what lets the change take effect. Floor checks look up sprites by world position
 * through TileAt. The wall check asks Reachable, which walks the physics colliders instead of the
 * tiles. The first test also leaves a picture of each place through ViewPreview.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class WorldContentTests
{
    /// <summary>How far the follow camera can see around the arena (the view is 15 × 8.4 units, centred within its box).</summary>
    static readonly (float minX, float maxX, float minY, float maxY) seen = (-4.3f, 11.3f, -1.6f, 17.6f);

    /// <summary>
    /// Each row holds state, level, room, boss flag and the start of the expected name of the
    /// centre tile. The rune rows spell out the look as well, earth for level 2 and embers for
    /// level 5, while the plain rows leave the ending open.
    /// </summary>
    public static TheoryData<LevelState, int, int, bool, string> Places => new()
    {
        { LevelState.TOWN, 1, 0, false, "town_cobble" },
        { LevelState.COMBAT, 1, 0, false, "world_flag" },
        { LevelState.COMBAT, 2, 3, false, "world_chequer" },
        { LevelState.COMBAT, 2, 5, true, "world_rune_4_earth" },
        { LevelState.COMBAT, 4, 2, false, "world_flag" },
        { LevelState.COMBAT, 5, 5, true, "world_rune_4_embers" },
        { LevelState.COMBAT, 20, 1, false, "world_chequer" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Arena_LiesOnItsPlacesFloor_AndTheCameraNeverSeesPastTheWorld(LevelState state, int level, int room, bool boss, string centreTile)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.state = state;
        hero.Level = level;
        hero.levelSubSection = room;
        hero.BossFight = boss;
        game.Step();

        var map = ScrollWorld.instance!.GetComponentInChildren<TileMap>()!;
        Assert.StartsWith(centreTile, TileAt(map, new Vector3(3.5f, 6.5f, 0f))!.name);
        // Probes every half unit. The last points are x 11.2 and y 17.4, because the steps do not
        // land exactly on the far edges.
        for (float y = seen.minY; y <= seen.maxY; y += 0.5f)
            for (float x = seen.minX; x <= seen.maxX; x += 0.5f)
                Assert.True(TileAt(map, new Vector3(x, y, 0f)) is not null, $"nothing at ({x}, {y}) on floor {level}, room {room}");

        Directory.CreateDirectory(game.folder);
        // State, level, room and boss flag are all in the name, so no row overwrites another row's
        // picture.
        string preview = Path.Combine(game.folder, $"world_{state}_{level}_{room}{(boss ? "_boss" : "")}.png");
        ViewPreview.Write(game.scene, preview);
        Assert.True(new FileInfo(preview).Length > 0);
    }

    [Fact]
    public void Floors_TakeTheFiveLooksInTurn()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.state = LevelState.COMBAT;
        // Fetched once, before the first step, so the test also relies on the same TileMap being
        // repainted when the level changes.
        var map = ScrollWorld.instance!.GetComponentInChildren<TileMap>()!;
        // The sixth entry repeats the first to show the wrap: level 5 ends in embers and level 6
        // is stone again.
        string[] looks = ["stone", "earth", "moss", "ice", "embers", "stone"];

        for (int level = 1; level <= looks.Length; level++)
        {
            hero.Level = level;
            game.Step();
            Assert.EndsWith("_" + looks[level - 1], TileAt(map, new Vector3(0.5f, 0.5f, 0f))!.name);
        }
    }

    /// <summary>
    /// All targets lie inside the area that Reachable searches, so a false result comes from the
    /// walls and not from a target out of bounds.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0.4f, 3.5f, 12.6f, true)]
    [InlineData(3.5f, 0.4f, 1.5f, 7.6f, true)]
    [InlineData(3.5f, 0.4f, 5.5f, 7.6f, true)]
    [InlineData(3.5f, 0.4f, 5.5f, 0.4f, true)]
    [InlineData(3.5f, 0.4f, 1.5f, 9.5f, false)]
    [InlineData(3.5f, 0.4f, 3.5f, -1.5f, false)]
    [InlineData(3.5f, 0.4f, 8.5f, 5f, false)]
    public void TownWalls_LeaveTheRoadToTheCastleAndTheShopDoorsOpen(float fromX, float fromY, float toX, float toY, bool reachable)
    {
        using var game = new GameFixture();
        game.hero.state = LevelState.TOWN;
        game.Step();

        Assert.Equal(reachable, Reachable(new Vector2(fromX, fromY), new Vector2(toX, toY)));
    }

    /// <summary>A flood fill over a fine grid of hero-sized circles that the town's walls leave free.</summary>
    static bool Reachable(Vector2 from, Vector2 to)
    {
        const float step = 0.1f;
        var mask = LayerMask.Of("Wall");
        var hits = new List<Collider>();
        // The overlap queries below depend on where the colliders are, so transforms are brought
        // up to date first.
        Physics2D.SyncTransforms();
        bool Free(Vector2 p) => Physics2D.OverlapCircle(p, HeroBuilder.Radius, mask, hits) == 0;
        var seenCells = new HashSet<(int, int)>();
        var open = new Queue<(int x, int y)>();
        (int, int) Cell(Vector2 p) => ((int)MathF.Round(p.X / step), (int)MathF.Round(p.Y / step));
        open.Enqueue(Cell(from));
        seenCells.Add(Cell(from));
        // Positions are compared as whole cells, which avoids testing floats for equality: 3.5 /
        // 0.1 rounds to 35. A goal other than the start is queued only if it is free, so the hero
        // must be able to stand there, not just next to it.
        var goal = Cell(to);
        while (open.Count > 0)
        {
            var (x, y) = open.Dequeue();
            if ((x, y) == goal) return true;
            // No diagonal steps, so the fill cannot slip between two blocked cells that touch at a
            // corner.
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var next = (x + dx, y + dy);
                var point = new Vector2(next.Item1 * step, next.Item2 * step);
                // Bounds the search. Without this limit, open ground around the town would let the
                // fill run on without end.
                if (point.X < -2f || point.X > 9f || point.Y < -3f || point.Y > 15f) continue;
                // The cell is marked before it is tested, so a blocked cell is remembered too and
                // costs one overlap query, not one per neighbour.
                if (seenCells.Add(next) && Free(point)) open.Enqueue(next);
            }
        }
        return false;
    }

    static Sprite? TileAt(TileMap map, Vector3 world)
    {
        var (x, y) = map.WorldToCell(world);
        return map.GetTile(x, y);
    }
}
