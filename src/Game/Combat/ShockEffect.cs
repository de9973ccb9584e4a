namespace Hollowdeep;

/// <summary>
/// Chains the hit to every other monster within radius 7 of the struck one: a beam to each, a brief stun and
/// <see cref="WeaponEffect.baseDamage"/> divided (whole numbers) by the count of all colliders in range, the struck
/// monster, walls and everything else included.
/// </summary>
public class ShockEffect : WeaponEffect
{
    const float Radius = 7f;
    const float BeamSeconds = 1f;

    public SceneObject? effectPrefab;

    readonly List<Collider> inRange = new();
    bool chaining;

    public override void TargetHit(Monster target)
    {
        Log.Info("SHOCK HAPPENED");
        // A chain started from inside another (a death that shocks) gets its own list.
        var colliders = chaining ? new List<Collider>() : inRange;
        bool outer = !chaining;
        chaining = true;
        try
        {
            var centre = target.transform.position;
            int count = Physics2D.OverlapCircle(new Vector2(centre.X, centre.Y), Radius, Physics2D.DefaultRaycastLayers, colliders);
            for (int i = 0; i < colliders.Count; i++)
            {
                var other = colliders[i];
                if (!other.CompareTag("Monster") || ReferenceEquals(other.sceneObject, target.sceneObject)) continue;
                var monster = other.GetComponent<Monster>();
                if (monster == null) continue;
                SpawnBeam(target, monster);
                monster.Shock();
                monster.ApplyDamage(baseDamage / count, false);
            }
        }
        finally
        {
            if (outer) chaining = false;
        }
    }

    void SpawnBeam(Monster from, Monster to)
    {
        if (effectPrefab == null) return;
        var beam = Instantiate(effectPrefab, from.transform.position, Quaternion.Identity);
        var line = beam.GetComponent<ShockBeam>();
        if (line is not null)
        {
            line.source = from.transform;
            line.target = to.transform;
        }
        Destroy(beam, BeamSeconds);
    }
}
