namespace Hollowdeep.Engine;

/// <summary>The collision world of one scene.</summary>
public sealed class PhysicsWorld
{
    readonly Scene scene;

    internal PhysicsWorld(Scene owner) => scene = owner;

    internal void Step(float dt)
    {
        _ = scene;
        _ = dt;
    }
}
