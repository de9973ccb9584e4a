using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// The 540 × 960 canvas as it sits in the window: the same letterboxed rectangle the world picture is drawn into,
/// so the UI and the world line up and a click lands on what is drawn under it.
/// </summary>
internal readonly struct CanvasView
{
    public CanvasView(Rectangle box)
    {
        origin = new Vector2(box.X, box.Y);
        scale = box.Width / Canvas.ReferenceWidth;
    }

    /// <summary>The window's top-left corner of the canvas.</summary>
    public Vector2 origin { get; }

    /// <summary>Window pixels per canvas pixel.</summary>
    public float scale { get; }

    /// <summary>Canvas pixels (y up from the bottom-left) to window pixels (y down from the top-left), as a matrix.</summary>
    public Matrix3x2 toScreen => new(scale, 0f, 0f, -scale, origin.X, origin.Y + Canvas.ReferenceHeight * scale);

    public Vector2 ToScreen(Vector2 canvasPoint) => Vector2.Transform(canvasPoint, toScreen);

    public Vector2 ToCanvas(Vector2 screenPoint) =>
        new((screenPoint.X - origin.X) / scale, Canvas.ReferenceHeight - (screenPoint.Y - origin.Y) / scale);

    /// <summary>A canvas rectangle as the whole window pixels it covers (for scissoring).</summary>
    public (int x, int y, int width, int height) ToScreenPixels(UIRect rect)
    {
        var topLeft = ToScreen(new Vector2(rect.x, rect.yMax));
        var bottomRight = ToScreen(new Vector2(rect.xMax, rect.y));
        int x0 = (int)MathF.Round(topLeft.X), y0 = (int)MathF.Round(topLeft.Y);
        int x1 = (int)MathF.Round(bottomRight.X), y1 = (int)MathF.Round(bottomRight.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
