using Hollowdeep.Engine;

namespace Hollowdeep.Desktop.Demo;

/// <summary>A spinning coin on a trigger: when the figure touches it, it counts, sparkles and turns up somewhere else in the room.</summary>
internal sealed class DemoCoin : Behaviour
{
    const float Clearance = 0.35f;

    public ParticleBurst? sparkle;

    readonly List<Collider> near = new();

    public int collected { get; private set; }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.sceneObject.CompareTag(DemoWalker.PlayerTag)) return;
        collected++;
        if (sparkle is not null)
        {
            sparkle.transform.position = transform.position;
            sparkle.Play();
        }
        transform.position = new Vector3(FreeSpot(), 0f);
    }

    /// <summary>A random tile centre of the room that no wall is near.</summary>
    Vector2 FreeSpot()
    {
        int mask = DemoRoom.wallMask;
        for (int attempt = 0; attempt < 64; attempt++)
        {
            var spot = DemoRoom.At(Rng.Range(1, DemoRoom.Columns - 1), Rng.Range(1, DemoRoom.Rows - 1));
            if (Physics2D.OverlapCircle(spot, Clearance, mask, near) == 0) return spot;
        }
        return DemoRoom.size * 0.5f;
    }
}
