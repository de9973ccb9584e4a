using Hollowdeep.Engine;
using Raylib_cs;
using Color = Hollowdeep.Engine.Color;

namespace Hollowdeep.Desktop;

/// <summary>
/// The main light as a darkness overlay: a small light map cleared to the main light's colour × intensity, with a
/// soft disc added for every other light, multiplied over the world picture. Drawn only when a main light exists.
/// </summary>
internal sealed class LightOverlay : IDisposable
{
    /// <summary>The light map is this many times coarser than the picture; it is smooth, so that does not show.</summary>
    const int Coarseness = 4;

    readonly RenderTexture2D map;

    public LightOverlay(int width, int height)
    {
        map = Raylib.LoadRenderTexture(width / Coarseness, height / Coarseness);
        Raylib.SetTextureFilter(map.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Fills the light map for this frame (outside any other render target); false when there is no main light.</summary>
    public bool Prepare(Scene scene, Camera camera)
    {
        var main = Light2D.FindMain(scene);
        if (main is null) return false;
        var view = new View(camera, new Vector2(map.Texture.Width, map.Texture.Height));
        Raylib.BeginTextureMode(map);
        Raylib.ClearBackground(main.ambient.ToRay());
        Raylib.BeginBlendMode(BlendMode.Additive);
        var lights = scene.Tracked<Light2D>();
        for (int i = 0; i < lights.Count; i++)
        {
            var light = lights[i];
            if (light.isMain || light.intensity <= 0f || light.radius <= 0f) continue;
            var position = light.transform.position;
            if (!view.Sees(position, light.radius)) continue;
            var at = view.ToScreen(position);
            var c = light.color;
            var inner = new Color(c.r * light.intensity, c.g * light.intensity, c.b * light.intensity, 1f);
            Raylib.DrawCircleGradient((int)at.X, (int)at.Y, light.radius * view.pixelsPerUnit, inner.ToRay(), Color.clear.ToRay());
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return true;
    }

    /// <summary>Multiplies the prepared light map over the current target, stretched to its size.</summary>
    public void Apply(Vector2 size)
    {
        var texture = map.Texture;
        Raylib.BeginBlendMode(BlendMode.Multiplied);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
    }

    public void Dispose() => Raylib.UnloadRenderTexture(map);
}
