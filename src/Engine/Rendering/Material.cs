namespace Hollowdeep.Engine;

/// <summary>
/// How a sprite is shaded beyond its tint: a flash that blends it toward <see cref="flashColor"/> by
/// <see cref="flashAmount"/> (0 none, 1 full), which game code animates for hit flashes.
/// </summary>
public sealed class Material
{
    public string name;
    public Color flashColor = Color.white;
    public float flashAmount;

    public Material(string name) => this.name = name;

    public Material Clone() => new(name) { flashColor = flashColor, flashAmount = flashAmount };

    public override string ToString() => name;
}
