namespace Hollowdeep.Engine;

/// <summary>
/// The 32 named collision layers shared by every scene, and the matrix of which layers collide (all pairs by
/// default). <see cref="SceneObject.layer"/> holds a layer's index. A pair whose layers do not collide is
/// neither pushed apart nor reported as a trigger contact; queries filter by their own layer mask instead.
/// </summary>
public static class Layers
{
    public const int Count = 32;
    internal const int IgnoreRaycast = 10;

    static readonly string?[] names = new string?[Count];
    static readonly uint[] matrix = new uint[Count];
    static readonly Lock gate = new();

    static Layers()
    {
        string[] builtIn =
        [
            "Default", "PlayerLayer", "Wall", "Monster", "Bullet", "MonsterBullet", "Pickup", "Trap", "Follower", "UI",
            "Ignore Raycast",
        ];
        builtIn.CopyTo(names, 0);
        Array.Fill(matrix, uint.MaxValue);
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

    public static void SetCollision(int a, int b, bool collide)
    {
        lock (gate)
        {
            Set(a, b, collide);
            Set(b, a, collide);
        }
    }

    public static bool Collides(int a, int b) => ((matrix[a & (Count - 1)] >> (b & (Count - 1))) & 1u) != 0;

    /// <summary>Bit b is set when the layer collides with layer b.</summary>
    internal static uint CollisionMask(int layer) => matrix[layer & (Count - 1)];

    static void Set(int row, int column, bool on)
    {
        uint bit = 1u << (column & (Count - 1));
        ref uint bits = ref matrix[row & (Count - 1)];
        bits = on ? bits | bit : bits & ~bit;
    }
}
