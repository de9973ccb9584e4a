/*
 * Fills the room with animated sprites and moves them all from a single Update, without colliders
 * or a behaviour for each. Spawn creates the objects as children and records a transform and a
 * velocity for each; Update then steps through both lists together.
 */
using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>Developer load for the renderer: many monsters drifting around the room, turning back at its edges.</summary>
internal sealed class DemoSwarm : Behaviour
{
    static readonly string[] kinds = { "crypt_rat", "grave_moth", "bone_sentry", "wailing_wisp" };

    public Vector2 min = new(0.5f, 0.5f);
    /// <summary>
    /// Half a unit, one wall tile, in from the room's outer edge: (6.5, 7.5).
    /// </summary>
    public Vector2 max = DemoRoom.size - new Vector2(0.5f);

    /// <summary>
    /// Runs in parallel with velocities: index i is the same sprite in both, so entries must be
    /// added or removed in pairs.
    /// </summary>
    readonly List<Transform> members = new();
    readonly List<Vector2> velocities = new();

    public void Spawn(int count)
    {
        var random = scene.random;
        for (int i = 0; i < count; i++)
        {
            var obj = scene.CreateObject($"swarm{i}", transform);
            obj.transform.position = new Vector3(random.Range(min.X, max.X), random.Range(min.Y, max.Y), 0f);
            obj.transform.localScale = new Vector3(DemoRoom.SpriteScale * 0.75f, DemoRoom.SpriteScale * 0.75f, 1f);
            obj.AddComponent<SpriteRenderer>().sortingOrder = 2;
            var animator = obj.AddComponent<FrameAnimator>();
            string kind = kinds[random.Range(0, kinds.Length)];
            animator.frames = new List<Sprite> { SpriteSheets.Find(kind + "_0")!, SpriteSheets.Find(kind + "_1")! };
            animator.speed = random.Range(0.15f, 0.3f);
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
            // Without the clamp, a sprite still outside after a shorter frame would flip again and
            // jitter at the edge. At x 6.48 and speed 2, a step of 0.02 s reaches 6.52, so the
            // speed becomes -2 and x is held at 6.5.
            next = Vector2.Clamp(next, min, max);
            members[i].position = new Vector3(next, next.Y * 0.01f);
        }
    }
}
