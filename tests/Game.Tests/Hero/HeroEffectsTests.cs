/*
 * Checks two timed visual effects on a started game: the level-up effect and the pixelation during
 * a town portal. Both tests trigger the effect through the hero, step time and then look at the
 * scene.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Hero;

public sealed class HeroEffectsTests
{
    [Fact]
    public void LevelUpEffect_ShowsForFourSeconds()
    {
        using var game = new GameFixture();
        game.hero.StartGame(true);
        var effect = game.hero.LevelUpEffect!;
        Assert.False(effect.activeSelf);

        game.hero.LevelUp();
        // 3.9 s and then 4.1 s bracket the four seconds the effect should last.
        game.StepSeconds(3.9f);
        Assert.True(effect.activeInHierarchy);
        game.StepSeconds(0.2f);

        Assert.False(effect.activeSelf);
    }

    [Fact]
    public void TownPortal_BreaksTheScreenIntoBlocks_AndBringsItBackSharp()
    {
        using var game = new GameFixture();
        game.hero.StartGame(true);
        Assert.Equal(1, PixelationEffect.Current(game.scene));

        game.hero.TownPortalToTown();
        // A block size of 1 means a sharp picture. The peak is passed somewhere along the way, so
        // the largest value over all 90 frames is kept.
        int coarsest = 1;
        for (int i = 0; i < 90; i++)
        {
            game.Step();
            coarsest = Math.Max(coarsest, PixelationEffect.Current(game.scene));
        }

        Assert.True(coarsest > 8, $"coarsest block {coarsest}");
        Assert.Equal(1, PixelationEffect.Current(game.scene));
        Assert.Equal(LevelState.TOWN, game.hero.state);
    }
}
