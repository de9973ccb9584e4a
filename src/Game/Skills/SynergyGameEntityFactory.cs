namespace Hollowdeep;

/// <summary>Switches the active skills granted by usable items on and off and advances them.</summary>
public class SynergyGameEntityFactory : Behaviour
{
    public void DeactivateAllSynergies()
    {
    }

    public void ActivateSynergy(ItemsVO item)
    {
    }

    public void Tick(float seconds)
    {
    }
}
