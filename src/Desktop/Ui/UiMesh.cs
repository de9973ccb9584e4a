using Raylib_cs;
using RayColor = Raylib_cs.Color;

namespace Hollowdeep.Desktop.Ui;

/// <summary>
/// Emits textured quads and triangles from an element's own space (y up) to window pixels through one transform.
/// When the transform neither turns nor shears, corners land on whole pixels, so neighbouring patches meet without
/// seams and scaled pixel art stays even. Windings are chosen so that face culling keeps every face.
/// </summary>
internal sealed class UiMesh
{
    Matrix3x2 toScreen;
    bool snap;
    bool mirrored;
    uint textureId;
    Vector2 texel;

    /// <summary>Sets the transform from the element's space to the window.</summary>
    public void Begin(Matrix3x2 localToScreen)
    {
        toScreen = localToScreen;
        snap = MathF.Abs(localToScreen.M12) < 1e-4f && MathF.Abs(localToScreen.M21) < 1e-4f;
        // The canvas's y runs up and the window's down: an unmirrored element maps with a negative determinant.
        mirrored = localToScreen.GetDeterminant() > 0f;
    }

    public void Texture(Texture2D texture) => Texture(texture.Id, texture.Width, texture.Height);

    void Texture(uint id, int width, int height)
    {
        textureId = id;
        texel = new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height));
    }

    public void Quad(in ImagePatch patch, RayColor color)
    {
        if (patch.isEmpty) return;
        var d = patch.dest;
        var s = patch.source;
        var topLeft = Screen(new Vector2(d.x, d.yMax));
        var bottomLeft = Screen(new Vector2(d.x, d.y));
        var bottomRight = Screen(new Vector2(d.xMax, d.y));
        var topRight = Screen(new Vector2(d.xMax, d.yMax));
        float u0 = s.X * texel.X, u1 = (s.X + s.Width) * texel.X;
        float v0 = s.Y * texel.Y, v1 = (s.Y + s.Height) * texel.Y;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0f, 0f, 1f);
        Vertex(topLeft, u0, v0);
        if (mirrored)
        {
            Vertex(topRight, u1, v0);
            Vertex(bottomRight, u1, v1);
            Vertex(bottomLeft, u0, v1);
        }
        else
        {
            Vertex(bottomLeft, u0, v1);
            Vertex(bottomRight, u1, v1);
            Vertex(topRight, u1, v0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A fan from the patch's centre over an outline of points in its space, textured as the patch.</summary>
    public void Fan(in ImagePatch patch, ReadOnlySpan<Vector2> outline, RayColor color)
    {
        if (outline.Length < 2) return;
        var centre = patch.dest.center;
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (int i = 0; i + 1 < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[i + 1];
            // Counter-clockwise in the element's space faces the viewer unless the element is mirrored.
            bool counterClockwise = (a.X - centre.X) * (b.Y - centre.Y) - (a.Y - centre.Y) * (b.X - centre.X) > 0f;
            if (counterClockwise == mirrored) (a, b) = (b, a);
            Corner(patch, centre);
            Corner(patch, a);
            Corner(patch, b);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    void Corner(in ImagePatch patch, Vector2 local)
    {
        var uv = patch.SourceAt(local) * texel;
        Vertex(Screen(local), uv.X, uv.Y);
    }

    Vector2 Screen(Vector2 local)
    {
        var p = Vector2.Transform(local, toScreen);
        return snap ? new Vector2(MathF.Round(p.X), MathF.Round(p.Y)) : p;
    }

    static void Vertex(Vector2 at, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(at.X, at.Y);
    }
}
