using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class ArenaTests
{
    [Fact]
    public void PathGrid_IsScannedFromTheWalls_AndLeadsAroundThem()
    {
        using var game = new GameFixture();
        var scanner = game.scene.FindWithTag("ASTAR")!.GetComponent<AstarScanner>()!;
        var graph = scanner.graph;

        Assert.False(graph.IsWalkable(graph.GetNearest(new Vector2(1.5f, 6.5f))));
        Assert.True(graph.IsWalkable(graph.GetNearest(new Vector2(3.5f, 6.5f))));
        var path = new List<Vector2>();
        Assert.True(scanner.FindPath(new Vector2(1f, 1f), new Vector2(6f, 12f), path));
        Assert.Same(scanner, game.hero.astarSystem);
    }

    [Fact]
    public void ExitDoorHidden_EntranceShown_TagsAndLayersAsTheGameLooksThemUp()
    {
        using var game = new GameFixture();

        Assert.False(game.hero.nextLevelDoor!.activeSelf);
        Assert.True(game.hero.spawnStartDoor!.activeInHierarchy);
        Assert.All(game.scene.FindAllWithTag("Wall"), w => Assert.Equal(Layers.Get("Wall"), w.layer));
        Assert.Equal(Layers.Get("PlayerLayer"), game.hero.sceneObject.layer);
        Assert.Same(game.hero.sceneObject, game.scene.FindWithTag("Player"));
    }
}
