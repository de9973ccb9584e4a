/*
 * Draws a diagnostic layer straight to the screen through Raylib. Paint builds one View from the
 * camera and the box, then passes it with the box's offset to PaintGrid and PaintCollider, which
 * turn world positions into pixels. The grid goes first so that colliders lie over it, and the
 * legend comes last. Nothing is cached between calls: graph and colliders are read from the scene
 * each time.
 */
using Hollowdeep.Engine;
using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hollowdeep.Desktop;

/// <summary>
/// The F3 overlay, drawn over the world in world space: the path grid of the scene's scanner (blocked nodes shaded)
/// and the outline of every active collider, solid ones green and triggers amber.
/// </summary>
internal sealed class DebugOverlay
{
    static readonly RayColor solid = new(80, 255, 120, 230);
    static readonly RayColor trigger = new(255, 190, 50, 230);
    static readonly RayColor blocked = new(255, 60, 60, 64);
    static readonly RayColor gridLine = new(255, 255, 255, 28);
    static readonly RayColor legend = new(255, 255, 255, 220);

    /// <summary>
    /// Paint is static and does not consult this flag, so the check belongs to the caller.
    /// </summary>
    public bool visible;

    public static void Paint(Scene scene, Camera camera, Rectangle box)
    {
        // The view knows only the box's size, not its place, so points from ToScreen need the
        // offset added, while lengths such as a cell's side do not.
        var view = new View(camera, new Vector2(box.Width, box.Height));
        var offset = new Vector2(box.X, box.Y);
        // Whole pixels, at least one: a box 0.4 times the letterbox width rounds to 0 and is
        // lifted to 1, and one twice as wide gives 2 and a legend of size 20.
        float line = MathF.Max(1f, MathF.Round(box.Width / Letterbox.Width));
        var scanner = scene.services.Get<AstarScanner>();
        if (scanner is not null) PaintGrid(scanner.graph, view, offset);
        var colliders = scene.Tracked<Collider>();
        for (int i = 0; i < colliders.Count; i++) PaintCollider(colliders[i], view, offset, line);
        int size = 10 * (int)line;
        Raylib.DrawText("F3  colliders: solid / trigger   grid: blocked", (int)offset.X + size, (int)offset.Y + size, size, legend);
    }

    static void PaintGrid(GridGraph graph, in View view, Vector2 offset)
    {
        float cell = graph.nodeSize * view.pixelsPerUnit;
        var origin = view.ToScreen(new Vector3(graph.origin, 0f)) + offset;
        for (int node = 0; node < graph.nodeCount; node++)
        {
            if (graph.IsWalkable(node)) continue;
            var centre = view.ToScreen(new Vector3(graph.NodeToWorld(node), 0f)) + offset;
            Raylib.DrawRectangleRec(new Rectangle(centre.X - cell * 0.5f, centre.Y - cell * 0.5f, cell, cell), blocked);
        }
        // The origin is the grid's lower-left corner; screen y grows downwards.
        float width = graph.width * cell, height = graph.depth * cell;
        // Inclusive bound, because the far edge needs a line too: 56 columns take 57 lines.
        for (int x = 0; x <= graph.width; x++)
            Raylib.DrawLineV(new Vector2(origin.X + x * cell, origin.Y), new Vector2(origin.X + x * cell, origin.Y - height), gridLine);
        for (int y = 0; y <= graph.depth; y++)
            Raylib.DrawLineV(new Vector2(origin.X, origin.Y - y * cell), new Vector2(origin.X + width, origin.Y - y * cell), gridLine);
    }

    static void PaintCollider(Collider collider, in View view, Vector2 offset, float line)
    {
        var bounds = collider.bounds;
        var colour = collider.isTrigger ? trigger : solid;
        var centre = view.ToScreen(new Vector3(bounds.center, 0f)) + offset;
        var half = bounds.extents * view.pixelsPerUnit;
        if (collider is CircleCollider)
        {
            // The radius is the horizontal extent alone, which relies on a circle's bounds being
            // square.
            Raylib.DrawCircleV(centre, half.X, Fill(colour));
            Raylib.DrawRing(centre, MathF.Max(0f, half.X - line), half.X, 0f, 360f, 36, colour);
            return;
        }
        var rect = new Rectangle(centre.X - half.X, centre.Y - half.Y, half.X * 2f, half.Y * 2f);
        Raylib.DrawRectangleRec(rect, Fill(colour));
        Raylib.DrawRectangleLinesEx(rect, line, colour);
    }

    static RayColor Fill(RayColor colour) => new(colour.R, colour.G, colour.B, (byte)40);
}
