namespace Hollowdeep;

/// <summary>The registry of object templates by name: projectiles, effects and monster releases.</summary>
public class PrefabFactory : Behaviour
{
    /// <summary>The shared registry, set when its object is created so that lookups during creation find it.</summary>
    public static PrefabFactory? instance => Scene.Service<PrefabFactory>();

    public List<SceneObject?> gameObjects = new();

    protected override void Awake() => scene.services.Register(this);

    /// <summary>The first template whose name matches, ignoring letter case; null when none does or no name is given.</summary>
    public SceneObject? getPrefab(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        foreach (var template in gameObjects)
        {
            if (template == null) continue;
            if (string.Equals(template.name, name, StringComparison.OrdinalIgnoreCase)) return template;
        }
        return null;
    }
}
