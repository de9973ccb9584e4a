/*
 * Pins down the rounding, stepping, damping and angle helpers of Mathf with small known values.
 * The damping tests call SmoothDamp once per simulated frame and pass the same velocity variable
 * back each time, since it carries the motion from one call to the next.
 */
namespace Hollowdeep.Engine.Tests.Core;

public class MathfTests
{
    [Theory]
    [InlineData(2.5f, 2f)]
    [InlineData(3.5f, 4f)]
    [InlineData(-2.5f, -2f)]
    [InlineData(2.6f, 3f)]
    public void RoundToEven_SendsHalvesToTheEvenNeighbour(float value, float expected) =>
        Assert.Equal(expected, Mathf.RoundToEven(value));

    /// <summary>
    /// -0.5 goes down to -1, where a plain cast to int would give 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, -1)]
    [InlineData(1.99f, 1)]
    [InlineData(-2f, -2)]
    public void FloorToInt_RoundsDown(float value, int expected) => Assert.Equal(expected, Mathf.FloorToInt(value));

    [Fact]
    public void MoveTowards_StopsAtTheTarget()
    {
        // The step of 5 is longer than the distance of 1, so the result is the target itself.
        Assert.Equal(1f, Mathf.MoveTowards(0f, 1f, 5f));
        Assert.Equal(0.25f, Mathf.MoveTowards(0f, 1f, 0.25f));
        Assert.Equal(new Vector3(3, 0, 0), Mathf.MoveTowards(Vector3.Zero, new Vector3(10, 0, 0), 3));
    }

    [Fact]
    public void SmoothDamp_ApproachesWithoutOvershooting()
    {
        float value = 0f, velocity = 0f, previous = 0f;
        // 120 steps are two seconds, over six times the smooth time of 0.3, so the value must have
        // all but arrived.
        for (int i = 0; i < 120; i++)
        {
            value = Mathf.SmoothDamp(value, 10f, ref velocity, 0.3f, 1 / 60f);
            Assert.True(value >= previous && value <= 10f);
            previous = value;
        }
        Assert.InRange(value, 9.9f, 10f);
    }

    [Fact]
    public void SmoothDamp_IsNearlyThereAfterSmoothTime()
    {
        float value = 0f, velocity = 0f;
        // 18 steps of 1/60 are exactly the smooth time of 0.3 seconds.
        for (int i = 0; i < 18; i++) value = Mathf.SmoothDamp(value, 1f, ref velocity, 0.3f, 1 / 60f);
        // A critically damped spring covers most, not all, of the way in smoothTime.
        Assert.InRange(value, 0.5f, 0.95f);
    }

    /// <summary>
    /// 10 - 350 is -340, and a full turn added makes 20. Half a turn, equally far both ways, comes
    /// out positive.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    public void DeltaAngle_TakesTheShortWay(float from, float to, float expected) =>
        Assert.Equal(expected, Mathf.DeltaAngle(from, to), 3);
}
