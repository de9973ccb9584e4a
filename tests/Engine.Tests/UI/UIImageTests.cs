/*
 * Checks the fill geometry of an image by calling it directly on a UIImage made with new, so no
 * scene or tick is involved.
 */
namespace Hollowdeep.Engine.Tests.UI;

public class UIImageTests
{
    /// <summary>
    /// Bounds are fractions of the image. Origin 1 fills from the far end, so an amount of 0.25
    /// starts at 0.75. None ignores the amount, and 7 is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(UIFillMethod.None, 0, 0.25f, 0f, 0f, 1f, 1f)]
    [InlineData(UIFillMethod.Horizontal, 0, 0.25f, 0f, 0f, 0.25f, 1f)]
    [InlineData(UIFillMethod.Horizontal, 1, 0.25f, 0.75f, 0f, 0.25f, 1f)]
    [InlineData(UIFillMethod.Vertical, 0, 0.4f, 0f, 0f, 1f, 0.4f)]
    [InlineData(UIFillMethod.Vertical, 1, 0.4f, 0f, 0.6f, 1f, 0.4f)]
    [InlineData(UIFillMethod.Horizontal, 0, 7f, 0f, 0f, 1f, 1f)]
    public void FillBounds_CutTheImageFromItsOrigin(UIFillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        var image = new UIImage { fillMethod = method, fillOrigin = origin, fillAmount = amount };

        UIFixture.Near(new UIRect(x, y, w, h), image.GetFillBounds());
    }

    /// <summary>
    /// The sweep is 360° times the amount, negative when clockwise. Origins 0, 1 and 2 start at
    /// -90°, 0° and 90°.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.25f, -90f, -90f)]
    [InlineData(2, false, 0.5f, 90f, 180f)]
    [InlineData(1, true, 1f, 0f, -360f)]
    public void RadialFill_StartsAtItsOriginAndSweepsItsWay(int origin, bool clockwise, float amount, float start, float sweep)
    {
        var image = new UIImage { fillMethod = UIFillMethod.Radial360, fillOrigin = origin, fillClockwise = clockwise, fillAmount = amount };

        image.GetRadialArc(out float actualStart, out float actualSweep);

        Assert.Equal((start, sweep), (actualStart, actualSweep));
    }
}
