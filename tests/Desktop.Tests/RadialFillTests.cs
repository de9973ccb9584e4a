/*
 * Checks the outline that RadialFill traces along a rect's edge for a start angle and a sweep.
 * Angles are in degrees with 0 to the right and 90 at the top, and a negative sweep runs
 * clockwise.
 */
using Hollowdeep.Desktop.Ui;

namespace Hollowdeep.Desktop.Tests;

public class RadialFillTests
{
    static readonly UIRect square = new(0f, 0f, 2f, 2f);

    /// <summary>
    /// Outline fills a buffer of the largest size and returns how many points it used; the rest is
    /// cut off.
    /// </summary>
    static Vector2[] Outline(float start, float sweep)
    {
        var points = new Vector2[RadialFill.MaxPoints];
        int count = RadialFill.Outline(square, start, sweep, points);
        return points[..count];
    }

    [Fact]
    public void AQuarterClockwiseFromTheBottom_CoversTheBottomLeftQuarter()
    {
        // From the middle of the bottom edge through the corner to the middle of the left edge.
        var outline = Outline(-90f, -90f);

        Vector2[] expected = [new(1f, 0f), new(0f, 0f), new(0f, 1f)];
        Assert.Equal(expected.Length, outline.Length);
        for (int i = 0; i < expected.Length; i++) Assert.True(Vector2.Distance(expected[i], outline[i]) < 1e-4f, $"point {i}: {outline[i]}");
    }

    [Theory]
    [InlineData(-90f, -45f, 0.125f)]
    [InlineData(-90f, -180f, 0.5f)]
    [InlineData(90f, 270f, 0.75f)]
    [InlineData(0f, -360f, 1f)]
    public void TheFanOverTheOutline_CoversItsShareOfTheRect(float start, float sweep, float share)
    {
        var outline = Outline(start, sweep);
        var centre = square.center;
        float area = 0f;
        for (int i = 0; i + 1 < outline.Length; i++)
        {
            var a = outline[i] - centre;
            var b = outline[i + 1] - centre;
            // Half the cross product is the area of the triangle between the centre and two
            // neighbouring points. An eighth turn gives one triangle of 0.5, which is 0.125 of the
            // square's 4.
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) * 0.5f;
        }

        Assert.Equal(share * 4f, area, 3);
    }

    [Fact]
    public void NoSweep_HasNoOutline() => Assert.Empty(Outline(-90f, 0f));
}
