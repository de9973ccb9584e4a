namespace Hollowdeep;

/// <summary>A boss's fight phase: the second begins below half health; bosses outside the cycle have none.</summary>
public enum BossPhase
{
    PHASE_1 = 0,
    PHASE_2 = 1,
    NO_PHASES = 2,
}
