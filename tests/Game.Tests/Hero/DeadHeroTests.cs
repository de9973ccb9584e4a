/*
 * Checks that a dead hero no longer moves or leaves the room. Each test starts a run with InRoom,
 * kills the hero with one large hit, then steps frames that would otherwise let it act.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class DeadHeroTests
{
    const int Lethal = 1000;

    static GameFixture InRoom()
    {
        var game = new GameFixture();
        game.hero.StartGame(true);
        return game;
    }

    [Fact]
    public void DeadHero_StopsWhereItFell()
    {
        using var game = InRoom();
        game.hero.transform.position = new Vector3(3.5f, 5f, 0f);
        game.Hold(Key.RightArrow);
        game.Step(10);
        // Proves the hero was really moving before the hit. The key stays held afterwards, so the
        // later standstill comes from death and not from missing input.
        Assert.NotEqual(Vector2.Zero, game.hero.physics!.velocity);

        game.hero.ApplyDamage(Lethal, false);
        var fell = game.hero.transform.position;
        game.Step(30);

        Assert.Equal(LevelState.DEAD, game.hero.state);
        Assert.Equal(fell, game.hero.transform.position);
        Assert.Equal(Vector2.Zero, game.hero.physics.velocity);
    }

    [Fact]
    public void DeadHero_CannotUseTheExitDoor()
    {
        using var game = InRoom();
        var door = game.hero.nextLevelDoor!;
        // The door is opened by hand, so a closed door cannot be what keeps the hero in the room.
        door.SetActive(true);
        game.hero.ApplyDamage(Lethal, false);

        game.hero.transform.position = new Vector3(3.5f, 12.6f, 0f);
        game.Step(5);

        Assert.Equal(0, game.hero.levelSubSection);
        Assert.True(door.activeSelf);
        Assert.Equal(LevelState.DEAD, game.hero.state);
    }
}
