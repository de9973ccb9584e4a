/*
 * Builds the objects the physics tests share and drives their scenes by whole physics steps. Box
 * and Circle each create an object with one collider, and Moving adds a Body to that same object,
 * so collider and body share a transform.
 */
namespace Hollowdeep.Engine.Tests.Physics;

/// <summary>Small builders for collision scenes: walls, balls, bodies and a behaviour that records trigger callbacks.</summary>
internal static class PhysicsFixture
{
    public static BoxCollider Box(Scene scene, string name, Vector2 center, Vector2 size, bool trigger = false, string layer = "Default")
    {
        var obj = scene.CreateObject(name);
        obj.layer = Layers.Get(layer);
        obj.transform.position = new Vector3(center, 0f);
        var box = obj.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return box;
    }

    public static CircleCollider Circle(Scene scene, string name, Vector2 center, float radius, bool trigger = false, string layer = "Default")
    {
        var obj = scene.CreateObject(name);
        obj.layer = Layers.Get(layer);
        obj.transform.position = new Vector3(center, 0f);
        var circle = obj.AddComponent<CircleCollider>();
        circle.radius = radius;
        circle.isTrigger = trigger;
        return circle;
    }

    public static Body Moving(Collider collider, Vector2 velocity, float restitution = 0f, BodyType type = BodyType.Dynamic)
    {
        var body = collider.sceneObject.AddComponent<Body>();
        body.velocity = velocity;
        body.restitution = restitution;
        body.bodyType = type;
        return body;
    }

    public static Vector2 Position(Behaviour b) => new(b.transform.position.X, b.transform.position.Y);

    /// <summary>
    /// Rounding matters because the quotient of two floats may land just under a whole number,
    /// which a plain cast would cut to one step too few.
    /// </summary>
    public static int Steps(Scene scene) => (int)MathF.Round(scene.clock.fixedTime / SceneClock.FixedStep);

    /// <summary>Ticks 60 Hz frames until the world has run <paramref name="count"/> more physics steps.</summary>
    public static void TickSteps(Scene scene, int count)
    {
        // A 60 Hz frame is shorter than a physics step, so some frames run none; counting steps
        // rather than frames keeps the tests exact.
        int goal = Steps(scene) + count;
        while (Steps(scene) < goal) scene.Tick(1f / 60f);
    }
}
