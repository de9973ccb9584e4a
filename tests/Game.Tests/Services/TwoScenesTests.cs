using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Services;

/// <summary>Two games in one process: each scene's managers answer only while that scene runs, and only for it.</summary>
public sealed class TwoScenesTests
{
    [Fact]
    public void TwoGames_TickedInTurn_EachTalkOnlyToTheirOwnManagers()
    {
        using var fighting = new GameFixture(new BuildOptions { startInRoom = true });
        using var waiting = new GameFixture();

        for (int frame = 0; frame < 300; frame++)
        {
            foreach (var game in new[] { fighting, waiting })
            {
                game.Step();
                Assert.Same(game.hero, MainCharacterController.instance);
                Assert.Same(game.scene, UIController.instance!.scene);
                Assert.Same(game.scene, ImmobileSpawnController.instance!.scene);
                Assert.Same(game.scene, LocalDataLoader.instance!.scene);
            }
        }

        // Only the game in a room spawned monsters, and they live in its scene.
        var spawned = fighting.scene.services.Get<ImmobileSpawnController>()!.activeMonsters;
        Assert.NotEmpty(spawned);
        Assert.All(spawned, monster => Assert.Same(fighting.scene, monster.scene));
        Assert.Empty(waiting.scene.services.Get<ImmobileSpawnController>()!.activeMonsters);
        Assert.Equal(LevelState.WAITING_TO_START, waiting.hero.state);

        // Each scene has its own path grid; the other's is never the one answered.
        var grid = fighting.scene.services.Get<AstarScanner>()!;
        Assert.Same(fighting.scene, grid.scene);
        Assert.Same(waiting.scene, waiting.scene.services.Get<AstarScanner>()!.scene);

        // A change to one hero's model redraws that hero's HUD and no other, even while the other scene is current.
        Assert.Same(waiting.scene, Scene.current);
        fighting.hero.model.gold = 4321;
        fighting.hero.model.ApplyItemStatModifiers();
        Assert.Equal("4321", fighting.scene.services.Get<UIController>()!.goldText!.text);
        Assert.NotEqual("4321", waiting.scene.services.Get<UIController>()!.goldText!.text);
        fighting.StepSeconds(1f);
        waiting.Step();
        Assert.Equal(0, fighting.scene.exceptionCount + waiting.scene.exceptionCount);
    }

    [Fact]
    public void RemovedManager_AnswersNull_WhileTheOtherScenesStays()
    {
        using var first = new GameFixture();
        using var second = new GameFixture();

        first.scene.Destroy(first.scene.services.Get<UIController>()!.sceneObject);
        first.Step();
        Assert.Null(UIController.instance);
        first.hero.model.ApplyItemStatModifiers();

        second.Step();
        Assert.Same(second.scene, UIController.instance!.scene);
        Assert.Equal(0, first.scene.exceptionCount);
    }
}
