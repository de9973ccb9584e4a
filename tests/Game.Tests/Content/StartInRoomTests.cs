/*
 * Tests the build options that skip the title screen and begin in a fight. Each test builds a
 * GameFixture with some options, lets time pass where spawning is checked, and inspects the hero
 * and the spawner's active monsters.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public sealed class StartInRoomTests
{
    [Fact]
    public void RoomStart_FightsOnTheFloorWithTheItemEquipped_WhileTheSpawnerFillsTheRoom()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, floor = 3, equipKey = "storm_staff" });
        var hero = game.hero;

        game.StepSeconds(3f);

        Assert.Equal((LevelState.COMBAT, 3), (hero.state, hero.Level));
        // Single demands exactly one weapon, so the requested item must replace the default and
        // not join it. IsType accepts only this exact class.
        Assert.IsType<WShotWeapon>(Assert.Single(hero.equippedWeapons));
        Assert.IsType<ShockEffect>(Assert.Single(hero.weaponEffects));
        Assert.NotEmpty(ImmobileSpawnController.instance!.activeMonsters);
        Assert.False(UIController.instance!.titleScreen!.activeSelf);
        Assert.Equal(0, game.scene.exceptionCount);
    }

    [Fact]
    public void RoomStart_WithAnUnknownItem_FightsWithTheDefaultWeapon()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, equipKey = "no_such_item" });

        // No step has run yet, so the weapon and the combat state must already be in place when
        // the fixture is built.
        Assert.Same(game.hero.defaultWeapon, Assert.Single(game.hero.equippedWeapons));
        Assert.Equal(LevelState.COMBAT, game.hero.state);
    }

    /// <summary>
    /// Floors 4 and 9 expect the same boss, which covers a floor beyond the first four.
    /// </summary>
    [Theory]
    [InlineData(1, typeof(FireGuyBoss))]
    [InlineData(2, typeof(WaterWitchBoss))]
    [InlineData(3, typeof(VampireGuy))]
    [InlineData(4, typeof(SplitterGuyBoss))]
    [InlineData(9, typeof(SplitterGuyBoss))]
    public void BossStart_FightsTheFloorsBoss_WithNoRoomMonsters(int floor, Type boss)
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, bossFloor = floor });

        game.StepSeconds(2f);

        var live = ImmobileSpawnController.instance!.activeMonsters;
        Assert.True(game.hero.BossFight);
        Assert.Equal(floor, game.hero.Level);
        // One active monster of the boss's exact type also proves that no ordinary monsters were
        // spawned beside it.
        Assert.IsType(boss, Assert.Single(live));
        Assert.Equal(0, game.scene.exceptionCount);
    }
}
