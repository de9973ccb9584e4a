using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>Draws the held touch stick: a faint ring where the drag began and a knob under the pointer, from the ui sheet.</summary>
internal sealed class TouchStickPainter
{
    static readonly Raylib_cs.Color ringColor = new(255, 255, 255, 110);
    static readonly Raylib_cs.Color knobColor = new(255, 255, 255, 150);

    readonly TextureCache textures;

    public TouchStickPainter(TextureCache textures) => this.textures = textures;

    public void Paint(in TouchStick stick)
    {
        if (!stick.held) return;
        var ring = SpriteSheets.Find("ui_ring");
        var knob = SpriteSheets.Find("ui_circle");
        if (ring is null || knob is null)
        {
            // Without the art (a scene that never forged it) plain shapes stand in.
            Raylib.DrawRing(stick.origin, stick.reach - 3f, stick.reach, 0f, 360f, 48, ringColor);
            Raylib.DrawCircleV(stick.knob, stick.reach * 0.45f, knobColor);
            return;
        }
        Draw(ring, stick.origin, stick.reach * 2f, ringColor);
        Draw(knob, stick.knob, stick.reach, knobColor);
    }

    /// <summary>The sprite about this size, at a whole number of window pixels per sprite pixel.</summary>
    void Draw(Sprite sprite, Vector2 centre, float size, Raylib_cs.Color color)
    {
        size = sprite.width * MathF.Max(1f, MathF.Round(size / sprite.width));
        var sheet = textures.Get(sprite.sheet);
        var source = sheet.Source(sprite.x, sprite.y, sprite.width, sprite.height);
        var dest = new Rectangle(MathF.Round(centre.X - size * 0.5f), MathF.Round(centre.Y - size * 0.5f), size, size);
        Raylib.DrawTexturePro(sheet.texture, source, dest, Vector2.Zero, 0f, color);
    }
}
