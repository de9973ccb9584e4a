namespace Hollowdeep.Engine.Tests.Physics;

/// <summary>
/// A crowded room, a third of it on moving bodies, stepped with game code moving, re-layering, re-flagging and
/// removing colliders between steps; its trigger events are checked step by step against every pair worked out
/// by hand from where the colliders stand after the step.
/// </summary>
public class CrowdTriggerTests
{
    /// <summary>Writes "Enter self other" and the like into a log the whole crowd shares.</summary>
    sealed class SharedLog : Behaviour
    {
        public List<string> into = null!;

        protected internal override void OnTriggerEnter(Collider other) => into.Add($"Enter {name} {other.name}");

        protected internal override void OnTriggerStay(Collider other) => into.Add($"Stay {name} {other.name}");

        protected internal override void OnTriggerExit(Collider other) => into.Add($"Exit {name} {other.name}");
    }

    static readonly string[] crowdLayers = ["Bullet", "Monster", "Wall"];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Crowd_ReportsEveryTouchingPairInRegistrationOrder(int seed)
    {
        var scene = new Scene(seed);
        scene.MakeCurrent();
        var physics = scene.physics;
        physics.SetLayerCollision(Layers.Get("Bullet"), Layers.Get("Bullet"), false);
        physics.SetLayerCollision(Layers.Get("Monster"), Layers.Get("Wall"), false);
        var random = new Random(seed);
        var log = new List<string>();
        var crowd = new List<CircleCollider>();
        for (int i = 0; i < 120; i++)
        {
            // Small shapes in one or a few cells, some across many; two wide enough to be kept outside the cells.
            float radius = i < 2 ? 5f : i % 10 == 0 ? 1.2f : 0.05f + random.NextSingle() * 0.4f;
            var member = Member(scene, $"c{i}", Spot(random), radius, random.Next(2) == 0, crowdLayers[random.Next(3)], log);
            if (i % 3 == 0) PhysicsFixture.Moving(member, new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 6f, restitution: 0.5f);
            crowd.Add(member);
        }

        var last = new SortedSet<(int a, int b)>();
        for (int step = 0; step < 40; step++)
        {
            foreach (var c in crowd)
            {
                if (!c.sceneObject.IsAlive) continue;
                int roll = random.Next(20);
                if (roll < 6) c.transform.position += new Vector3(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, 0f) * 0.4f;
                else if (roll == 6) c.transform.position = new Vector3(Spot(random), 0f);
                else if (roll == 7) c.sceneObject.layer = Layers.Get(crowdLayers[random.Next(3)]);
                else if (roll == 8) c.isTrigger = !c.isTrigger;
                else if (roll == 9 && random.Next(4) == 0) scene.DestroyImmediate(c.sceneObject);
            }
            log.Clear();

            PhysicsFixture.TickSteps(scene, 1);

            // Contacts are those after the step's movement: where everything stands now.
            var now = Touching(crowd, physics);
            Assert.Equal(Events(crowd, last, now), log);
            last = now;
        }
        Assert.Equal(0, scene.exceptionCount);
    }

    static CircleCollider Member(Scene scene, string name, Vector2 at, float radius, bool trigger, string layer, List<string> log)
    {
        var circle = PhysicsFixture.Circle(scene, name, at, radius, trigger, layer);
        circle.sceneObject.AddComponent<SharedLog>().into = log;
        return circle;
    }

    static Vector2 Spot(Random random) => new(random.NextSingle() * 8f - 1f, random.NextSingle() * 8f - 1f);

    // Pairs as (trigger that finds it, other), by index: registration order, since nobody rejoins the world.
    static SortedSet<(int a, int b)> Touching(List<CircleCollider> crowd, PhysicsWorld physics)
    {
        var pairs = new SortedSet<(int a, int b)>();
        for (int i = 0; i < crowd.Count; i++)
        {
            for (int j = i + 1; j < crowd.Count; j++)
            {
                CircleCollider p = crowd[i], q = crowd[j];
                if (!p.sceneObject.IsAlive || !q.sceneObject.IsAlive || !(p.isTrigger || q.isTrigger)) continue;
                if (!physics.LayersCollide(p.sceneObject.layer, q.sceneObject.layer)) continue;
                float reach = p.radius + q.radius;
                if (Vector2.DistanceSquared(PhysicsFixture.Position(p), PhysicsFixture.Position(q)) > reach * reach) continue;
                pairs.Add(p.isTrigger ? (i, j) : (j, i));
            }
        }
        return pairs;
    }

    static List<string> Events(List<CircleCollider> crowd, SortedSet<(int a, int b)> last, SortedSet<(int a, int b)> now)
    {
        var all = new SortedSet<(int a, int b)>(last);
        all.UnionWith(now);
        var events = new List<string>();
        foreach (var (a, b) in all)
        {
            string phase = !now.Contains((a, b)) ? "Exit" : last.Contains((a, b)) ? "Stay" : "Enter";
            // Removed objects hear nothing; their partners still hear the exit.
            if (crowd[a].sceneObject.IsAlive) events.Add($"{phase} c{a} c{b}");
            if (crowd[b].sceneObject.IsAlive) events.Add($"{phase} c{b} c{a}");
        }
        return events;
    }
}
