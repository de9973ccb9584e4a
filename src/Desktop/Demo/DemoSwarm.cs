using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>Developer load for the renderer: many walking figures bouncing around the arena.</summary>
internal sealed class DemoSwarm : Behaviour
{
    public Vector2 min = new(0.5f, 0.5f);
    public Vector2 max = new(6.5f, 12.5f);

    readonly List<Transform> members = new();
    readonly List<Vector2> velocities = new();

    public void Spawn(SpriteSheet sheet, int count)
    {
        var random = scene.random;
        for (int i = 0; i < count; i++)
        {
            var obj = scene.CreateObject($"swarm{i}", transform);
            obj.transform.position = new Vector3(random.Range(min.X, max.X), random.Range(min.Y, max.Y), 0f);
            obj.transform.localScale = new Vector3(0.5f, 0.5f, 1f);
            var renderer = obj.AddComponent<SpriteRenderer>();
            renderer.color = new Color(random.Range(0.6f, 1f), random.Range(0.6f, 1f), random.Range(0.6f, 1f));
            var animator = obj.AddComponent<FrameAnimator>();
            int facing = random.Range(0, 3) * 3;
            animator.frames = new List<Sprite> { sheet[DemoSheet.Down + facing], sheet[DemoSheet.Down + facing + 1], sheet[DemoSheet.Down + facing + 2] };
            animator.speed = random.Range(0.12f, 0.25f);
            members.Add(obj.transform);
            velocities.Add(random.insideUnitCircle * 2f);
        }
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        for (int i = 0; i < members.Count; i++)
        {
            var p = members[i].position;
            var v = velocities[i];
            var next = new Vector2(p.X, p.Y) + v * dt;
            if (next.X < min.X || next.X > max.X) v.X = -v.X;
            if (next.Y < min.Y || next.Y > max.Y) v.Y = -v.Y;
            velocities[i] = v;
            next = Vector2.Clamp(next, min, max);
            members[i].position = new Vector3(next, next.Y * 0.01f);
        }
    }
}
