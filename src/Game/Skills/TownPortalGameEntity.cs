namespace Hollowdeep;

/// <summary>The town portal: the hero's own portal home, keeping the run as it is.</summary>
public class TownPortalGameEntity : SynergyGameEntityBase
{
    public override void ActivateSynergy() => hero?.TownPortalToTown();
}
