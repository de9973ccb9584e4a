/*
 * Checks the seeded RandomSource and the static Rng, which draws from the current scene's source.
 * Seeds are fixed, so a run repeats exactly and a failure can be reproduced.
 */
namespace Hollowdeep.Engine.Tests.Core;

public class RngTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    public void IntegerDraws_CoverTheRange_AndNeverReachTheMaximum(int min, int max)
    {
        var source = new RandomSource(7);
        var seen = new HashSet<int>();
        // With at most four possible values, 2000 draws are enough to meet each one, so the set
        // must equal the whole range without its maximum.
        for (int i = 0; i < 2000; i++) seen.Add(source.Range(min, max));
        Assert.Equal(Enumerable.Range(min, max - min), seen.OrderBy(v => v));
    }

    /// <summary>
    /// A range with equal ends holds no integer below its maximum, yet the call must return the
    /// minimum and not fail.
    /// </summary>
    [Fact]
    public void EmptyIntegerRange_ReturnsTheMinimum() => Assert.Equal(4, new RandomSource(1).Range(4, 4));

    [Fact]
    public void FloatDraws_StayInsideBothEnds_AndValueCanReachOne()
    {
        var source = new RandomSource(3);
        for (int i = 0; i < 5000; i++)
        {
            float f = source.Range(-1f, 2f);
            Assert.InRange(f, -1f, 2f);
        }
        Assert.Equal(1f, new RandomSource(0).Range(1f, 1f));
    }

    [Fact]
    public void SameSeed_SameSequence()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (int i = 0; i < 50; i++) Assert.Equal(a.Range(0, 1000), b.Range(0, 1000));
    }

    [Fact]
    public void Facade_ReadsTheCurrentScenesSource()
    {
        new Hollowdeep.Engine.Scene(9).MakeCurrent();
        int first = Rng.Range(0, 1_000_000);
        // A second scene with the same seed starts its sequence afresh, so the equal draw shows
        // that Rng follows the current scene and keeps no sequence of its own.
        new Hollowdeep.Engine.Scene(9).MakeCurrent();
        Assert.Equal(first, Rng.Range(0, 1_000_000));
    }

    [Fact]
    public void PerlinNoise_IsSmoothAndInUnitRange()
    {
        for (float x = 0; x < 10; x += 0.37f)
        {
            float n = Rng.PerlinNoise(x, 1.5f);
            Assert.InRange(n, 0f, 1f);
            // A step of 0.01 may change the noise by less than 0.05, which plain random values
            // would soon break.
            Assert.True(MathF.Abs(n - Rng.PerlinNoise(x + 0.01f, 1.5f)) < 0.05f);
        }
        Assert.Equal(Rng.PerlinNoise(3.3f, 4.4f), Rng.PerlinNoise(3.3f, 4.4f));
    }
}
