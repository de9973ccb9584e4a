/*
 * Pins down the edges of the hero's ApplyDamage: when a hit kills, how negative damage heals, and
 * when the camera shakes. Each test sets the hero's hp on a new fixture, calls ApplyDamage with an
 * amount and a force-shake flag, then reads hp, state and shake.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class HeroDamageTests
{
    /// <summary>
    /// 100 - 100 leaves 0 and the hero lives; 101 leaves -1, which must both set DEAD and send the
    /// DIED event.
    /// </summary>
    [Theory]
    [InlineData(100, false)]
    [InlineData(101, true)]
    public void HitToExactlyZero_Lives_HitBelowZero_Dies(int damage, bool dies)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.Hp = 100;

        hero.ApplyDamage(damage, false);

        Assert.Equal(100 - damage, hero.Hp);
        Assert.Equal(dies, hero.state == LevelState.DEAD);
        Assert.Equal(dies, AnalyticsProxy.sentEvents.Contains("DIED"));
    }

    [Fact]
    public void DeadHero_IgnoresLaterHitsAndHeals()
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.Hp = 10;
        hero.ApplyDamage(11, false);

        // The hit of 30 also forces a shake, so this shows that death blocks the shake as well as
        // the hp change.
        hero.ApplyDamage(30, true);
        hero.ApplyDamage(-50, false);

        Assert.Equal(-1, hero.Hp);
        Assert.Equal(LevelState.DEAD, hero.state);
        Assert.False(hero.screenShakeActive);
    }

    /// <summary>
    /// Negative damage heals: 90 + 30 would be 120 and is cut to 100. The 120 of 100 row shows that
    /// the cut also applies when the damage is zero.
    /// </summary>
    [Theory]
    [InlineData(90, 100, -5, 95)]
    [InlineData(90, 100, -30, 100)]
    [InlineData(100, 100, 0, 100)]
    [InlineData(120, 100, 0, 100)]
    [InlineData(50, 80, -40, 80)]
    public void Heal_NeverLeavesHpAboveMax(int hp, int maxHp, int damage, int expected)
    {
        using var game = new GameFixture();
        var hero = game.hero;
        hero.MaxHp = maxHp;
        hero.Hp = hp;

        hero.ApplyDamage(damage, false);

        Assert.Equal(expected, hero.Hp);
    }

    /// <summary>
    /// The threshold is strict: 20 does not shake and 21 does. Forcing it works from 1 damage up,
    /// but not for 0.
    /// </summary>
    [Theory]
    [InlineData(20, false, false)]
    [InlineData(21, false, true)]
    [InlineData(20, true, true)]
    [InlineData(1, true, true)]
    [InlineData(0, true, false)]
    public void Hit_ShakesTheCameraAbove20OrWhenForced(int damage, bool force, bool shakes)
    {
        using var game = new GameFixture();
        var hero = game.hero;

        var camera = hero.mainCamera!.transform;

        hero.ApplyDamage(damage, force);
        Assert.Equal(shakes, hero.screenShakeActive);
        // The shake is still running after 0.3 s and over by 0.6 s, when the camera must be back
        // at exactly its starting local position.
        game.StepSeconds(0.3f);
        Assert.Equal(shakes, hero.screenShakeActive);
        Assert.Equal(shakes, camera.localPosition != SceneBuilder.CameraLocalPosition);

        game.StepSeconds(0.3f);
        Assert.False(hero.screenShakeActive);
        Assert.Equal(SceneBuilder.CameraLocalPosition, camera.localPosition);
    }
}
