using Hollowdeep.Desktop.Ui;

namespace Hollowdeep.Desktop.Tests;

public class CanvasViewTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(1100, 1960)]
    [InlineData(400, 1200)]
    public void APointerOverADrawnCanvasPoint_MapsBackToIt(int windowWidth, int windowHeight)
    {
        var box = Letterbox.Fit(windowWidth, windowHeight).ToRectangle();
        var view = new CanvasView(box);

        // The canvas's bottom-left is the picture's bottom-left, its top-right the picture's top-right.
        Assert.Equal(new Vector2(box.X, box.Y + box.Height), view.ToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(box.X + box.Width, box.Y), view.ToScreen(Canvas.referenceResolution));
        var point = new Vector2(123f, 456f);
        var back = view.ToCanvas(view.ToScreen(point));
        Assert.Equal(point.X, back.X, 3);
        Assert.Equal(point.Y, back.Y, 3);
        // The engine's own mapping of pointer points agrees with what is drawn, corners included.
        foreach (var corner in new[] { Vector2.Zero, Canvas.referenceResolution, new Vector2(0f, Canvas.ReferenceHeight) })
            Assert.True(Vector2.Distance(corner, Canvas.ScreenToCanvas(view.ToScreen(corner), windowWidth, windowHeight)) < 1e-3f);
    }
}
