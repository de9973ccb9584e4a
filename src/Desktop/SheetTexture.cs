using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>Where a sheet's pixels are on the GPU: a texture and the corner of the sheet in it.</summary>
internal readonly record struct SheetTexture(Texture2D texture, int left, int top)
{
    /// <summary>A rectangle of the sheet as a rectangle of the texture (a negative size mirrors, as Raylib reads it).</summary>
    public Rectangle Source(float x, float y, float width, float height) => new(left + x, top + y, width, height);
}
