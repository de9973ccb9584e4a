/*
 * Checks that RotateSprite turns by its speed times the hero's simulation speed and hostile speed.
 */
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.World;

public sealed class RotateSpriteTests
{
    [Theory]
    [InlineData(1f, 1f, 45f)]
    [InlineData(1f, 0.5f, 22.5f)]
    [InlineData(0f, 1f, 0f)]
    public void Spin_FollowsBothTimeScales(float simulation, float hostile, float degrees)
    {
        using var game = new GameFixture();
        var spinner = game.scene.CreateObject("Orb").AddComponent<RotateSprite>();
        spinner.rotationSpeed = 90f;
        game.hero.simulationSpeed = simulation;
        game.hero.hostileSimulationSpeed = hostile;

        // Half a second at 90 degrees a second gives 45, or 22.5 when the hostile scale is 0.5.
        game.StepSeconds(0.5f);

        Assert.Equal(degrees, spinner.transform.eulerAngles.Z, 0);
    }
}
