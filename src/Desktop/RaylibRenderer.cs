using Hollowdeep.Desktop.Ui;
using Hollowdeep.Engine;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>
/// Draws a frame: the world into a 540 × 960 picture (or, while a pixelation effect is on, into one that many
/// times coarser), the darkness of the main light over it, then the picture letterboxed into the window with
/// point filtering (a window of exactly 540 × 960 gets the world drawn straight into it); over that, at the
/// window's own resolution, the debug overlay when it is on, the UI, and the touch stick while it is held and the
/// touch controls are shown.
/// </summary>
internal sealed class RaylibRenderer : IDisposable
{
    const int GlZero = 0;
    const int GlOne = 1;
    const int GlFuncAdd = 0x8006;

    readonly TextureCache textures = new();
    readonly SilhouetteShader silhouette = new();
    readonly WorldPainter painter;
    readonly LightOverlay lights = new(Letterbox.Width, Letterbox.Height);
    readonly UiPainter ui;
    readonly TouchStickPainter stickPainter;

    // Targets by pixel size, made when a size is first needed and kept (an animated pixelation reuses them).
    readonly Dictionary<int, RenderTexture2D> targets = new();

    public RaylibRenderer()
    {
        painter = new WorldPainter(textures, silhouette);
        ui = new UiPainter(textures);
        stickPainter = new TouchStickPainter(textures);
    }

    public DebugOverlay debug { get; } = new();

    /// <summary>Draws the scene; the caller ends the frame (and may read the screen before that).</summary>
    public void Draw(Scene scene, in TouchStick stick)
    {
        var camera = Camera.main;
        int pixelSize = PixelationEffect.Current(scene);
        var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).ToRectangle();
        bool lit = camera is not null && lights.Prepare(scene, camera);
        if (FillsWindow(box, pixelSize))
        {
            // The window is exactly the picture: the world goes straight into it, saving a whole-window copy.
            Raylib.BeginDrawing();
            PaintWorld(scene, camera, new Vector2(box.Width, box.Height), lit);
        }
        else
        {
            var picture = Target(pixelSize);
            var size = new Vector2(picture.Texture.Width, picture.Texture.Height);
            Raylib.BeginTextureMode(picture);
            PaintWorld(scene, camera, size, lit);
            Raylib.EndTextureMode();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            // Copied, not blended: the picture's alpha is a by-product of drawing translucent sprites into it.
            Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.Custom);
            Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, size.X, -size.Y), box, Vector2.Zero, 0f, Raylib_cs.Color.White);
            Raylib.EndBlendMode();
        }

        if (debug.visible && camera is not null) DebugOverlay.Paint(scene, camera, box);
        ui.Paint(scene, new CanvasView(box));
        if (scene.input.touchControlsVisible) stickPainter.Paint(stick);
        // Submitted now, so that a screenshot read before the frame ends has all of it.
        Rlgl.DrawRenderBatchActive();
    }

    static bool FillsWindow(Rectangle box, int pixelSize) =>
        pixelSize == 1 && box.X == 0f && box.Y == 0f && box.Width == Letterbox.Width && box.Height == Letterbox.Height;

    void PaintWorld(Scene scene, Camera? camera, Vector2 size, bool lit)
    {
        Raylib.ClearBackground(camera is null ? Raylib_cs.Color.Black : camera.backgroundColor.ToRay());
        if (camera is not null) painter.Paint(scene, new View(camera, size));
        if (lit) lights.Apply(size);
    }

    RenderTexture2D Target(int pixelSize)
    {
        if (targets.TryGetValue(pixelSize, out var target)) return target;
        target = Raylib.LoadRenderTexture(
            (int)MathF.Ceiling(Letterbox.Width / (float)pixelSize), (int)MathF.Ceiling(Letterbox.Height / (float)pixelSize));
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        targets[pixelSize] = target;
        return target;
    }

    public void Dispose()
    {
        foreach (var target in targets.Values) Raylib.UnloadRenderTexture(target);
        targets.Clear();
        lights.Dispose();
        silhouette.Dispose();
        textures.Dispose();
    }
}
