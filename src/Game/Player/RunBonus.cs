namespace Hollowdeep;

/// <summary>
/// What stat powerups have added during the run, kept by the hero beside its run weapons and laid over the stats
/// each time they are recomputed from the upgrades and the equipment.
/// </summary>
public sealed class RunBonus
{
    public int maxHp;
    public int damage;

    /// <summary>Seconds taken off the reload time; not floored here, firing raises a reload below 0.1 s back to it.</summary>
    public float reloadCut;

    public void ApplyTo(PlayerModel model)
    {
        model.maxHp += maxHp;
        model.damage += damage;
        model.bulletReloadTime -= reloadCut;
    }
}
