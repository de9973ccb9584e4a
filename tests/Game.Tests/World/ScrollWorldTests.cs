/*
 * Checks where ScrollWorld places the world, and which set of walls it shows, for the hero's
 * state, floor, room and boss flag. The tests write those fields on the hero and step a frame, as
 * the world picks them up while frames run.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.World;

public sealed class ScrollWorldTests
{
    /// <summary>
    /// In the combat rows y drops 13 a floor, from 31 on floor 1 to -8 on floor 4. There x is 32 in
    /// the even rooms, 24 in the odd ones and 16 for a boss. Waiting to start keeps 24 despite the
    /// boss flag, and town ignores floor, room and boss.
    /// </summary>
    [Theory]
    [InlineData(LevelState.TOWN, 1, 0, false, 32f, 57f)]
    [InlineData(LevelState.TOWN, 3, 3, true, 32f, 57f)]
    [InlineData(LevelState.COMBAT, 1, 0, false, 32f, 31f)]
    [InlineData(LevelState.COMBAT, 1, 4, false, 32f, 31f)]
    [InlineData(LevelState.COMBAT, 2, 3, false, 24f, 18f)]
    [InlineData(LevelState.COMBAT, 2, 5, true, 16f, 18f)]
    [InlineData(LevelState.COMBAT, 4, 1, false, 24f, -8f)]
    [InlineData(LevelState.WAITING_TO_START, 2, 1, true, 24f, 18f)]
    public void World_SitsUnderTheArenaForTheFloorRoomBossOrTown(LevelState state, int level, int room, bool boss, float x, float y)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.state = state;
        hero.Level = level;
        hero.levelSubSection = room;
        hero.BossFight = boss;

        game.Step();

        var at = ScrollWorld.instance!.transform.position;
        Assert.Equal(x, at.X, 4);
        Assert.Equal(y, at.Y, 4);
    }

    [Theory]
    [InlineData(LevelState.TOWN, false)]
    [InlineData(LevelState.COMBAT, true)]
    public void Walls_AreTheTownsInTownAndTheDungeonsInARoom(LevelState state, bool dungeon)
    {
        using var game = new GameFixture();
        var world = ScrollWorld.instance!;
        // Starts from the opposite state, so the walls have to change over in the checked step.
        game.hero.state = state == LevelState.TOWN ? LevelState.COMBAT : LevelState.TOWN;
        game.Step();

        game.hero.state = state;
        game.Step();

        Assert.Equal(dungeon, world.dungeonWalls!.activeSelf);
        Assert.Equal(!dungeon, world.townWalls!.activeSelf);
    }

    [Fact]
    public void LevelUp_PutsTheWorldAtTheLastRoomsLevelMark_AndDeathLeavesItWhereItWas()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        var world = ScrollWorld.instance!;
        hero.state = LevelState.COMBAT;
        hero.Level = 3;
        game.Step();

        hero.state = LevelState.LEVEL_UP;
        hero.Level = 4;
        game.Step();
        // The hero is already on floor 4, but the mark counts the floor just finished: 16 - 16 * 3
        // = -32.
        Assert.Equal(16 - 16 * 3, world.level);
        Assert.Equal(new Vector2(-32f, 0f), new Vector2(world.transform.position.X, world.transform.position.Y));

        hero.state = LevelState.DEAD;
        // Going back to floor 1 would move the world in other states, but in death it must stay.
        hero.Level = 1;
        game.Step();
        Assert.Equal(new Vector2(-32f, 0f), new Vector2(world.transform.position.X, world.transform.position.Y));
    }
}
