/*
 * Checks how a follower moves over time: speed, pausing, being repositioned, replanning, path
 * blending and turning. Each test gets a fresh scene from TestFollower.InNewScene, sets switches,
 * advances it with Run in 60 Hz frames and compares the flat position or an axis with a
 * hand-worked value. No scanner is added here, and the expected positions lie on straight lines
 * from start to target.
 */
namespace Hollowdeep.Engine.Tests.Paths;

public class LerpPathFollowerTests
{
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(5f, 1f)]
    [InlineData(4f, 0.5f)]
    public void Follower_CoversSpeedTimesItsFrameTimePerSecond(float speed, float timeScale)
    {
        var follower = TestFollower.InNewScene(Vector3.Zero, new Vector3(100f, 0f, 0f));
        follower.speed = speed;
        follower.timeScale = timeScale;

        // Sixty frames make one second, so speed 4 at time scale 0.5 covers 2 units; the goal 100
        // units off keeps arrival out of the sum.
        follower.Run(1f);

        Assert.Equal(speed * timeScale, follower.flat.X, 3);
        Assert.Equal(0f, follower.flat.Y, 5);
    }

    [Fact]
    public void CanMoveOff_KeepsItStill_UntilSwitchedBackOn()
    {
        var follower = TestFollower.InNewScene(new Vector3(1f, 1f, 0f), new Vector3(1f, 9f, 0f));
        follower.canMove = false;

        follower.Run(1f);
        Assert.Equal(new Vector2(1f, 1f), follower.flat);

        follower.canMove = true;
        follower.Run(1f);
        Assert.Equal(1f + follower.speed, follower.flat.Y, 3);
    }

    [Fact]
    public void MovedByOtherCode_CarriesOnFromWhereItWasPut()
    {
        var follower = TestFollower.InNewScene(Vector3.Zero, new Vector3(10f, 0f, 0f));
        // With searching off, the one explicit SearchPath supplies the path, which has to survive
        // the move below.
        follower.canSearch = false;
        follower.SearchPath();
        follower.Run(0.5f);

        follower.enabled = false;
        follower.transform.position = new Vector3(1f, 2f, 0f);
        follower.enabled = true;
        follower.Run(1f / 60f);

        Assert.Equal(2f, follower.flat.Y, 1);
        Assert.True(follower.flat.X > 1f, $"went back toward its old place: {follower.flat}");
    }

    [Theory]
    [InlineData(true, 0f, 3f)]
    [InlineData(false, 3f, 0f)]
    public void TargetMoving_IsFollowedOnlyWhileSearching(bool canSearch, float endX, float endY)
    {
        var follower = TestFollower.InNewScene(Vector3.Zero, new Vector3(3f, 0f, 0f));
        follower.canSearch = canSearch;
        follower.SearchPath();

        follower.Run(0.5f);
        // The old path ends at (3, 0) and the target now stands at (0, 3), so the resting place
        // tells which of the two was followed.
        follower.target!.position = new Vector3(0f, 3f, 0f);
        follower.Run(3f);

        Assert.Equal(endX, follower.flat.X, 3);
        Assert.Equal(endY, follower.flat.Y, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NewPathWhileMoving_BlendsFromOldHeadingOnlyWhenSmoothing(bool smooth)
    {
        var follower = TestFollower.InNewScene(Vector3.Zero, new Vector3(10f, 0f, 0f));
        follower.interpolatePathSwitches = smooth;
        follower.Run(0.5f);
        float xAtSwitch = follower.flat.X;

        // Putting the target straight above the follower leaves the new path without any X part,
        // so X gained afterwards can only come from the old heading.
        follower.target!.position = new Vector3(xAtSwitch, 10f, 0f);
        follower.SearchPath();
        follower.Run(1f / 60f);

        if (smooth) Assert.True(follower.flat.X > xAtSwitch + 0.01f, $"kept no eastward drift: {follower.flat}");
        else Assert.Equal(xAtSwitch, follower.flat.X, 4);
        Assert.True(follower.flat.Y > 0f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Rotation_TurnsLeadingAxisTowardHeading(bool rotationIn2D)
    {
        var follower = TestFollower.InNewScene(Vector3.Zero, new Vector3(-30f, 40f, 0f));
        follower.enableRotation = true;
        follower.rotationIn2D = rotationIn2D;

        follower.Run(1f);

        // The heading is (-30, 40) / 50 = (-0.6, 0.8); in 2D mode local Y leads, otherwise local
        // Z.
        var leading = rotationIn2D ? follower.transform.up : follower.transform.TransformDirection(Vector3.UnitZ);
        Assert.True(Vector3.Distance(new Vector3(-0.6f, 0.8f, 0f), leading) < 1e-3f, $"leads along {leading}");
    }
}
