/*
 * Checks where the follow camera comes to rest and that it holds still during a screen shake. Both
 * tests move the hero and step whole seconds, so the smoothed movement has time to show. The
 * second watches the camera's parent, the rig that does the following.
 */
using Hollowdeep.Content;
using Hollowdeep.Game.Tests.Fixtures;

namespace Hollowdeep.Game.Tests.World;

public sealed class SmoothFollowCameraTests
{
    /// <summary>The arena band fits the play area between the HUD's strips: the camera keeps it centred there, wherever the hero goes.</summary>
    [Theory]
    [InlineData(3.5f, 8f)]
    [InlineData(20f, 30f)]
    [InlineData(-5f, -5f)]
    public void Camera_KeepsTheArenaCentredInThePlayArea_WhereverTheHeroIs(float heroX, float heroY)
    {
        using var game = new GameFixture();
        game.hero.transform.position = new Vector3(heroX, heroY, 0f);

        game.StepSeconds(5f);

        var centre = Camera.main!.transform.position;
        float halfHeight = Camera.main.orthographicSize;
        // The strips above and below may differ in height, so the camera's own Y need not match
        // the band's middle. The middle of the play area is compared instead.
        var (min, max) = PlayView.PlayArea(new Vector2(centre.X, centre.Y), halfHeight, SceneBuilder.HudShare, SceneBuilder.HudBottomShare);
        Assert.Equal((PlayView.BandMin.X + PlayView.BandMax.X) / 2f, centre.X, 2);
        Assert.Equal((PlayView.BandMin.Y + PlayView.BandMax.Y) / 2f, (min.Y + max.Y) / 2f, 2);
    }

    [Fact]
    public void Follow_StandsStillWhileTheCameraShakes()
    {
        using var game = new GameFixture();
        var rig = game.hero.mainCamera!.transform.parent!;
        // Lets the rig settle first, so that a later change can be put down to the hero's move.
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
