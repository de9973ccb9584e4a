namespace Hollowdeep;

/// <summary>
/// The hero's two time factors as hostile things and the hero's own projectiles read them. Without a hero
/// (a bare test scene) time runs at its plain rate and nothing counts as being in combat.
/// </summary>
static class HeroClock
{
    /// <summary>Frame time × the hero's simulationSpeed: the hero's own timers and projectile flight.</summary>
    public static float FrameTime
    {
        get
        {
            var hero = MainCharacterController.instance;
            return hero != null ? Time.deltaTime * hero.simulationSpeed : Time.deltaTime;
        }
    }

    /// <summary>Hostile time: frame time × both of the hero's factors.</summary>
    public static float HostileTime
    {
        get
        {
            var hero = MainCharacterController.instance;
            return hero != null ? hero.GetEngineDeltaTime() : Time.deltaTime;
        }
    }

    public static bool InCombat
    {
        get
        {
            var hero = MainCharacterController.instance;
            return hero != null && hero.state == LevelState.COMBAT;
        }
    }
}
