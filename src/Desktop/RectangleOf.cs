using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

internal static class RectangleOf
{
    /// <summary>An engine rectangle in window pixels as Raylib's.</summary>
    public static Rectangle ToRectangle(this UIRect rect) => new(rect.x, rect.y, rect.width, rect.height);
}
