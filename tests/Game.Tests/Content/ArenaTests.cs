/*
 * Checks the arena of a freshly built game: which points the path grid lets walkers use, and which
 * doors, tags and layers the hero and scene carry. The grid is sampled before and after a layout
 * is shown.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class ArenaTests
{
    [Fact]
    public void PathGrid_IsScannedFromTheRing_AndFollowsTheShownLayout()
    {
        using var game = new GameFixture();
        var scanner = game.scene.FindWithTag("ASTAR")!.GetComponent<AstarScanner>()!;
        var graph = scanner.graph;
        bool Walkable(Vector2 p) => graph.IsWalkable(graph.GetNearest(p));

        Assert.False(Walkable(new Vector2(0.2f, 6.5f)));
        Assert.True(Walkable(new Vector2(1.5f, 6.5f)));
        // No layout is shown yet, so the blocked point near the left edge owes nothing to one.
        Assert.All(game.hero.wallController!.levelList, l => Assert.False(l.sceneObject.activeSelf));

        game.hero.wallController.ReconfigureWalls();

        var piece = game.hero.wallController.levelList.Single(l => l.sceneObject.activeSelf)
            .GetComponentsInChildren<BoxCollider>().First(c => c.CompareTag("Wall"));
        // Walkable still reads the graph fetched before the walls changed, so this passes only if
        // that same graph object picks up the new layout.
        Assert.False(Walkable(new Vector2(piece.transform.position.X, piece.transform.position.Y)));
        Assert.True(scanner.FindPath(new Vector2(3.5f, 1.5f), new Vector2(3.5f, 12.3f), new List<Vector2>()));
        Assert.Same(scanner, game.hero.astarSystem);
    }

    [Fact]
    public void ExitDoorHidden_EntranceShown_TagsAndLayersAsTheGameLooksThemUp()
    {
        using var game = new GameFixture();

        Assert.False(game.hero.nextLevelDoor!.activeSelf);
        Assert.True(game.hero.spawnStartDoor!.activeInHierarchy);
        // Tag and layer are separate settings, so an object found by its tag is checked for its
        // layer as well.
        Assert.All(game.scene.FindAllWithTag("Wall"), w => Assert.Equal(Layers.Get("Wall"), w.layer));
        Assert.Equal(Layers.Get("PlayerLayer"), game.hero.sceneObject.layer);
        Assert.Same(game.hero.sceneObject, game.scene.FindWithTag("Player"));
    }
}
