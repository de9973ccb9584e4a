namespace Hollowdeep;

/// <summary>The fire wall: its template's flames rise where the hero stands and burn what walks into them.</summary>
public class FireSynergyGameEntity : SynergyGameEntityBase
{
    public SceneObject? fireWallBulletPrefab;

    public override void ActivateSynergy()
    {
        var at = hero;
        if (fireWallBulletPrefab == null || at == null) return;
        Instantiate(fireWallBulletPrefab, at.transform.position, Quaternion.Identity);
    }
}
