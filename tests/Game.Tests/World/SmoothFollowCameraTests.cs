using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.World;

public sealed class SmoothFollowCameraTests
{
    [Theory]
    [InlineData(3.5f, 8f, 3.5f, 8f)]
    [InlineData(20f, 30f, 12f, 10f)]
    [InlineData(-5f, -5f, 0f, 6f)]
    public void Camera_CentresOnTheHero_InsideTheBox(float heroX, float heroY, float x, float y)
    {
        using var game = new GameFixture();
        game.hero.transform.position = new Vector3(heroX, heroY, 0f);

        game.StepSeconds(5f);

        var centre = Camera.main!.transform.position;
        Assert.Equal(x, centre.X, 2);
        Assert.Equal(y, centre.Y, 2);
    }

    [Fact]
    public void Follow_StandsStillWhileTheCameraShakes()
    {
        using var game = new GameFixture();
        var rig = game.hero.mainCamera!.transform.parent!;
        game.StepSeconds(3f);
        var before = rig.position;

        game.hero.screenShakeActive = true;
        game.hero.transform.position = new Vector3(6f, 12f, 0f);
        game.StepSeconds(1f);
        Assert.Equal(before, rig.position);

        game.hero.screenShakeActive = false;
        game.StepSeconds(1f);
        Assert.NotEqual(before, rig.position);
    }
}
