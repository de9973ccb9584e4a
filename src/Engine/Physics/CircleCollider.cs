namespace Hollowdeep.Engine;

/// <summary>A circle; its radius is scaled by the larger of the transform's two scale factors.</summary>
public sealed class CircleCollider : Collider
{
    public float radius = 0.5f;

    private protected override Shape MakeShape(Vector2 center, Vector2 scale) => Shape.Circle(center, radius * MathF.Max(scale.X, scale.Y));
}
