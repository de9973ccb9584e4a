/*
 * Supplies the rendering tests with named sprites and with a fixed tick of 1/60 s, so that six
 * ticks make 0.1 s.
 */
namespace Hollowdeep.Engine.Tests.Rendering;

/// <summary>Sprites cut from a throw-away sheet, named "f0", "f1", ...</summary>
internal static class TestSprites
{
    public static List<Sprite> Frames(int count, string prefix = "f")
    {
        // Zero frames still get a sheet 16 wide, never one of zero width.
        var sheet = new SpriteSheet(prefix + "_sheet", 16 * Math.Max(1, count), 16);
        var frames = new List<Sprite>();
        for (int i = 0; i < count; i++) frames.Add(sheet.Add(prefix + i, i * 16, 0, 16, 16, new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit));
        return frames;
    }

    public static void Run(Scene scene, int frames)
    {
        for (int i = 0; i < frames; i++) scene.Tick(1 / 60f);
    }
}
