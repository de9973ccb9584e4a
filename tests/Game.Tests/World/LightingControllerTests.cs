/*
 * Checks the main light's intensity and the point lights' switches after UpdateLights, which works
 * from the hero's level and state. The tests set those fields directly and then call it, with no
 * frame stepped.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.World;

public sealed class LightingControllerTests
{
    /// <summary>
    /// The list has entries for levels 0 to 3. Levels 4, 9 and -1 fall outside it and get 0.8,
    /// while town ignores it: level 2 would otherwise give 0.7.
    /// </summary>
    [Theory]
    [InlineData(0, LevelState.COMBAT, 0.9f)]
    [InlineData(3, LevelState.COMBAT, 0.6f)]
    [InlineData(4, LevelState.COMBAT, 0.8f)]
    [InlineData(9, LevelState.COMBAT, 0.8f)]
    [InlineData(-1, LevelState.COMBAT, 0.8f)]
    [InlineData(2, LevelState.TOWN, 1f)]
    public void MainLight_TakesTheFloorsEntry_OrTheDefaultPastTheList_OrFullLightInTown(int level, LevelState state, float intensity)
    {
        using var game = new GameFixture();
        var lighting = LightingController.instance!;
        lighting.tileLightLevels = [0.9f, 0.8f, 0.7f, 0.6f];
        game.hero.Level = level;
        game.hero.state = state;

        lighting.UpdateLights();

        Assert.Equal(intensity, lighting.directionalLight!.intensity, 4);
    }

    [Fact]
    public void PointLights_AreOffOnEveryFloor_AndOnlyACoinTossLightsThemAtLevelZero()
    {
        using var game = new GameFixture();
        var lighting = LightingController.instance!;
        Assert.NotEmpty(lighting.lights);
        // Switched on first, so that finding them off shows UpdateLights did it.
        foreach (var light in lighting.lights) light.enabled = true;

        game.hero.Level = 1;
        lighting.UpdateLights();
        Assert.All(lighting.lights, light => Assert.False(light.enabled));

        game.hero.Level = 0;
        int on = 0, calls = 40;
        for (int i = 0; i < calls; i++)
        {
            lighting.UpdateLights();
            foreach (var light in lighting.lights) on += light.enabled ? 1 : 0;
        }
        // Half of the tosses are expected to be on, and a quarter to three quarters is accepted.
        // Ten lights would make 400 tosses, with 100 to 300 allowed.
        Assert.InRange(on, calls * lighting.lights.Count / 4, calls * lighting.lights.Count * 3 / 4);
    }
}
