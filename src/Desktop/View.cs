using Hollowdeep.Engine;

namespace Hollowdeep.Desktop;

/// <summary>The camera's mapping from world units to the pixels of one render target, fixed for a frame.</summary>
internal readonly struct View
{
    public View(Camera camera, Vector2 viewport)
    {
        var position = camera.transform.position;
        centre = new Vector2(position.X, position.Y);
        this.viewport = viewport;
        pixelsPerUnit = camera.PixelsPerUnit(viewport);
        halfWorld = viewport * 0.5f / pixelsPerUnit;
    }

    public Vector2 centre { get; }

    public Vector2 viewport { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Half the visible area, in world units.</summary>
    public Vector2 halfWorld { get; }

    public Vector2 ToScreen(Vector3 world) =>
        new(viewport.X * 0.5f + (world.X - centre.X) * pixelsPerUnit, viewport.Y * 0.5f - (world.Y - centre.Y) * pixelsPerUnit);

    /// <summary>Whether a circle of the world touches the view.</summary>
    public bool Sees(Vector3 world, float radius) =>
        MathF.Abs(world.X - centre.X) <= halfWorld.X + radius && MathF.Abs(world.Y - centre.Y) <= halfWorld.Y + radius;
}
