using System.Text;
using Raylib_cs;

namespace Hollowdeep.Desktop;

/// <summary>
/// A fragment shader that draws a sprite's shape in its tint colour: the texture gives only the coverage. Drawn
/// over a sprite with the flash colour at the flash amount's opacity, it blends the sprite toward that colour.
/// </summary>
internal sealed class SilhouetteShader : IDisposable
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragColor.rgb, texture(texture0, fragTexCoord).a * fragColor.a);
        }
        """;

    public SilhouetteShader()
    {
        shader = Load();
        isValid = Raylib.IsShaderValid(shader);
        if (!isValid) Hollowdeep.Engine.Log.Warning("The flash shader did not compile; hit flashes are not drawn.");
    }

    public Shader shader { get; }

    public bool isValid { get; }

    static unsafe Shader Load()
    {
        var source = Encoding.UTF8.GetBytes(Fragment + "\0");
        fixed (byte* fs = source) return Raylib.LoadShaderFromMemory(null, (sbyte*)fs);
    }

    public void Dispose()
    {
        if (isValid) Raylib.UnloadShader(shader);
    }
}
