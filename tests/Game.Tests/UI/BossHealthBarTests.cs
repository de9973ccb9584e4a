/*
 * Follows the boss health bar through real boss rooms, one with a two-phase boss and one with a
 * boss that splits. Each test builds a room with its boss, steps twice so that boss and bar are in
 * place, then deals damage and reads the bar's labels, fill and fraction after a further step.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.UI;

/// <summary>The boss bar: shown only in a boss fight, with the boss's name, its phase and the hit points still to take.</summary>
public sealed class BossHealthBarTests
{
    static BossHealthBar Bar(GameFixture game) => game.scene.FindObjectOfType<BossHealthBar>()!;

    /// <summary>
    /// Null entries in the monster list are skipped. First throws when nothing has spawned, so call
    /// this only after the room has been stepped.
    /// </summary>
    static BossMonsterBase Boss() => (BossMonsterBase)ImmobileSpawnController.instance!.activeMonsters.First(m => m != null);

    [Fact]
    public void BossBar_NamesTheBoss_AndShowsTheSecondPhase_ThenGoesWithTheFight()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, bossFloor = 1 });
        var bar = Bar(game);
        game.Step(2);
        var boss = Boss();

        Assert.True(bar.panel!.activeSelf);
        Assert.Equal(BossBuilder.AshWarden, bar.nameLabel!.text);
        Assert.Equal(BossHealthBar.Phase1Text, bar.phaseLabel!.text);
        var phase1 = bar.fill!.color;

        // Half the maximum plus one always lands under one half, rounding included: of 101 hit
        // points 51 go and 50 stay.
        boss.ApplyDamage(boss.maxHp / 2 + 1, false);
        game.Step();
        Assert.Equal(BossHealthBar.Phase2Text, bar.phaseLabel.text);
        Assert.NotEqual(phase1, bar.fill.color);
        Assert.True(bar.fraction < 0.5f);

        boss.ApplyDamage(boss.hp, false);
        game.StepSeconds(3f);
        // Leaving through the portal is what ends the fight here; the bar is read one step later.
        game.hero.NextLevelPortalActivated();
        game.Step();
        Assert.False(bar.panel.activeSelf);
    }

    [Fact]
    public void BossBar_OverTheSplittingFight_CountsTheBodiesStillToCome()
    {
        using var game = new GameFixture(new BuildOptions { startInRoom = true, bossFloor = 4 });
        var bar = Bar(game);
        game.Step(2);
        var boss = (SplitterGuyBoss)Boss();
        // Read before the kill, because the bar's fraction is multiplied back by this total.
        // Killing the first body may take off only its own maxHp, not the share of the bodies that
        // follow.
        int whole = boss.FightHitPoints();

        boss.ApplyDamage(boss.hp, false);
        game.Step();

        // Two bodies of the next generation, each with its own two to come.
        Assert.Equal(whole - boss.maxHp, (int)MathF.Round(bar.fraction * whole));
        Assert.Equal("x2", bar.phaseLabel!.text);
    }
}
