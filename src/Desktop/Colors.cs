using Hollowdeep.Engine;
using RayColor = Raylib_cs.Color;

namespace Hollowdeep.Desktop;

/// <summary>Engine colours (floats 0..1) as Raylib colours (bytes).</summary>
internal static class Colors
{
    public static RayColor ToRay(this Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
