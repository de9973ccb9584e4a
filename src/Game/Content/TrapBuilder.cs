namespace Hollowdeep.Content;

/// <summary>
/// The arena's traps, built into trap sections: floor spikes, a crusher sliding along its track, and turrets that
/// fire the fireball template (straight along a wall, or at the hero after a lock-on line). Traps are tagged
/// "Trap", which projectiles pass over.
/// </summary>
public static class TrapBuilder
{
    public const int SpikeDamage = 10;
    public const int CrusherDamage = 25;
    public const int TurretDamage = 10;
    public const float TurretBulletSpeed = 4.5f;
    public const float AimingReloadSeconds = 1.5f;
    public const float StraightReloadSeconds = 2f;

    const string TrapTag = "Trap";
    const int FloorTrapOrder = -19;
    const int CrusherOrder = -8;
    const int TurretOrder = -10;

    /// <summary>Floor traps hurt inside this much of their cell, so brushing past an edge is safe.</summary>
    const float HurtSize = 0.8f;

    const float LockOnLineWidth = 0.04f;
    static readonly Color lockOnStart = new(1f, 0.2f, 0.15f, 0.9f);
    static readonly Color lockOnEnd = new(1f, 0.2f, 0.15f, 0.35f);

    public static FloorTrapController AddSpikes(Scene scene, Transform section, Vector3 position)
    {
        var spikes = ArenaBuilder.AddTile(scene, section, "trap_spikes", position, FloorTrapOrder);
        MakeTrigger(spikes, HurtSize);
        var trap = spikes.AddComponent<FloorTrapController>();
        trap.damage = SpikeDamage;
        return trap;
    }

    /// <summary>A crusher resting on the first cell, sliding to the last; every cell is track that sets it off.</summary>
    public static SlidingTrap AddSlide(Scene scene, Transform section, IReadOnlyList<Vector3> cells)
    {
        var obj = scene.CreateObject("SlidingTrap", section);
        var trap = obj.AddComponent<SlidingTrap>();
        bool across = MathF.Abs(cells[^1].X - cells[0].X) >= MathF.Abs(cells[^1].Y - cells[0].Y);
        var tracks = new List<Transform>(cells.Count);
        foreach (var cell in cells)
        {
            var piece = ArenaBuilder.AddTile(scene, obj.transform, across ? "trap_track" : "trap_track_v", cell, FloorTrapOrder);
            MakeTrigger(piece, 1f);
            piece.AddComponent<SlidingTrapTrack>().ownerTrap = trap;
            tracks.Add(piece.transform);
        }

        var block = ArenaBuilder.AddTile(scene, obj.transform, "trap_block", cells[0], CrusherOrder);
        MakeTrigger(block, HurtSize);
        block.AddComponent<FloorTrapController>().damage = CrusherDamage;

        trap.startTrackPiece = tracks[0];
        trap.endTrackPiece = tracks[^1];
        trap.trapBlock = block.transform;
        trap.ResetTrap();
        return trap;
    }

    /// <summary>
    /// A solid turret on the wall layer (monsters path around it), tagged as a trap so that its own shots, which
    /// start inside it, fly out. Aiming turrets lock on to the hero with a line; others fire along a direction.
    /// </summary>
    public static TurretTrap AddTurret(Scene scene, Transform section, Vector3 position, Vector2? direction)
    {
        var obj = ArenaBuilder.AddTile(scene, section, "turret", position, TurretOrder);
        obj.tag = TrapTag;
        obj.layer = Layers.Get("Wall");
        obj.AddComponent<BoxCollider>().size = Vector2.One / ArenaBuilder.TileScale;

        var turret = obj.AddComponent<TurretTrap>();
        turret.damagePerBullet = TurretDamage;
        turret.bulletFlySpeed = TurretBulletSpeed;
        turret.bulletPrefab = PrefabFactory.instance?.getPrefab(ContentKeys.CatFireball);
        if (direction is Vector2 along)
        {
            turret.fireDirection = along;
            turret.attackReloadTimeInSeconds = StraightReloadSeconds;
            return turret;
        }

        turret.shootAtPlayer = true;
        turret.attackReloadTimeInSeconds = AimingReloadSeconds;
        var line = scene.CreateObject("LockOnLine", obj.transform).AddComponent<LineRenderer>();
        line.width = LockOnLineWidth;
        line.startColor = lockOnStart;
        line.endColor = lockOnEnd;
        line.SetPosition(0, position);
        line.SetPosition(1, position);
        line.enabled = false;
        turret.lineRenderer = line;
        return turret;
    }

    static void MakeTrigger(SceneObject tile, float size)
    {
        tile.tag = TrapTag;
        tile.layer = Layers.Get("Trap");
        var box = tile.AddComponent<BoxCollider>();
        box.size = new Vector2(size, size) / ArenaBuilder.TileScale;
        box.isTrigger = true;
    }
}
