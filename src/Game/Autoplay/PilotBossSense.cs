namespace Hollowdeep;

/// <summary>
/// What the scripted player heeds in a boss fight, crudely: a telegraph marker growing under the hero means a heavy
/// shot at wherever it stands, so it walks sideways across the boss's line and keeps walking until the shot has flown;
/// a boss body close by means a step straight away from it.
/// </summary>
public sealed class PilotBossSense
{
    const float MarkerReach = 1.6f;
    const float BodyTooClose = 1.6f;
    const float TelegraphDodgeSeconds = 1.1f;
    const float BodyDodgeSeconds = 0.4f;

    /// <summary>A step to take and for how long; false when no boss threatens the hero.</summary>
    public static bool FindThreat(Vector2 here, ImmobileSpawnController? spawner, out Vector2 away, out float seconds)
    {
        away = Vector2.Zero;
        seconds = 0f;
        if (spawner == null) return false;
        var live = spawner.activeMonsters;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is not BossMonsterBase boss || boss == null || boss.isDead) continue;
            var body = Planar(boss.targetCenter != null ? boss.targetCenter.position : boss.transform.position);
            if (MarkerNear(boss, here))
            {
                var line = here - body;
                var across = line.LengthSquared() > 1e-6f ? Vector2.Normalize(new Vector2(-line.Y, line.X)) : Vector2.UnitX;
                // Across the line towards the middle of the arena, where there is room to keep walking.
                if (Vector2.Dot(across, new Vector2(3.5f, here.Y) - here) < 0f) across = -across;
                away = across;
                seconds = TelegraphDodgeSeconds;
                return true;
            }
            var offset = here - body;
            float distance = offset.Length();
            if (distance >= BodyTooClose) continue;
            away = distance > 1e-4f ? offset / distance : -Vector2.UnitY;
            seconds = BodyDodgeSeconds;
            return true;
        }
        return false;
    }

    static bool MarkerNear(BossMonsterBase boss, Vector2 here)
    {
        var markers = boss.telegraphMarkers;
        for (int i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker.IsAlive && Vector2.Distance(Planar(marker.transform.position), here) < MarkerReach) return true;
        }
        return false;
    }

    static Vector2 Planar(Vector3 v) => new(v.X, v.Y);
}
