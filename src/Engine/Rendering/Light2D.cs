namespace Hollowdeep.Engine;

/// <summary>
/// A light of the scene. The main light (<see cref="isMain"/>) lights everything: the host darkens the picture
/// to its colour × intensity. Other lights add a round glow of <see cref="radius"/> world units around them.
/// </summary>
[Tracked]
public sealed class Light2D : Behaviour, IHasColor
{
    public float intensity = 1f;
    public float radius = 3f;
    public bool isMain;

    [Setting] Color tint = Color.white;

    public Color color
    {
        get => tint;
        set => tint = value;
    }

    /// <summary>The light the main light leaves everywhere: its colour × intensity, opaque.</summary>
    public Color ambient => new(tint.r * intensity, tint.g * intensity, tint.b * intensity, 1f);

    /// <summary>The active main light of the scene, or null.</summary>
    public static Light2D? FindMain(Scene scene)
    {
        var lights = scene.Tracked<Light2D>();
        for (int i = 0; i < lights.Count; i++)
            if (lights[i].isMain) return lights[i];
        return null;
    }
}
