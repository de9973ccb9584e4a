namespace Hollowdeep;

/// <summary>The smite: a judgement of light made five units above the hero, circling and striking what it catches.</summary>
public class GreaterSmiteGameEntity : SynergyGameEntityBase
{
    static readonly Vector3 Above = new(0f, 5f, 0f);

    public SceneObject? greaterSmiteBulletPrefab;

    public override void ActivateSynergy()
    {
        var at = hero;
        if (greaterSmiteBulletPrefab == null || at == null) return;
        Instantiate(greaterSmiteBulletPrefab, at.transform.position + Above, Quaternion.Identity);
    }
}
