namespace Hollowdeep.Engine;

/// <summary>An axis-aligned box, scaled per axis by the transform; the transform's rotation is ignored.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 size = Vector2.One;

    private protected override Shape MakeShape(Vector2 center, Vector2 scale) => Shape.Box(center, size * scale);
}
