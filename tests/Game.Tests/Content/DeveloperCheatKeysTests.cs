/*
 * Holds M for one step in a game started in town; the one assertion covers both cases, as gold
 * must rise with developerCheats and must not without it.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.Content;

public class DeveloperCheatKeysTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void M_FillsThePurse_OnlyInAGameBuiltWithCheats(bool cheats)
    {
        using var game = new GameFixture(new BuildOptions { startInTown = true, developerCheats = cheats });
        int before = game.hero.model.gold;

        game.Hold(Key.M);
        game.Step();

        Assert.Equal(cheats, game.hero.model.gold > before);
    }
}
