namespace Hollowdeep.Engine;

/// <summary>
/// The 32 named collision layers shared by every scene. <see cref="SceneObject.layer"/> holds a layer's index.
/// Which layers collide is each scene's own: see <see cref="PhysicsWorld.SetLayerCollision"/>.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    internal const int IgnoreRaycast = 10;

    static readonly string?[] names = new string?[Count];
    static readonly Lock gate = new();

    static Layers()
    {
        string[] builtIn =
        [
            "Default", "PlayerLayer", "Wall", "Monster", "Bullet", "MonsterBullet", "Pickup", "Trap", "Follower", "UI",
            "Ignore Raycast",
        ];
        builtIn.CopyTo(names, 0);
    }

    /// <summary>The index of the named layer; an unknown name takes the next free index.</summary>
    public static int Get(string name)
    {
        lock (gate)
        {
            int free = -1;
            for (int i = 0; i < Count; i++)
            {
                if (names[i] == name) return i;
                if (free < 0 && names[i] is null) free = i;
            }
            if (free < 0) throw new InvalidOperationException($"No free layer for '{name}': all {Count} are named.");
            names[free] = name;
            return free;
        }
    }

    /// <summary>The layer's name, or an empty text for an unnamed index.</summary>
    public static string NameOf(int layer) => (uint)layer < Count ? names[layer] ?? "" : "";
}
