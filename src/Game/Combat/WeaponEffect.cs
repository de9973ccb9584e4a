namespace Hollowdeep;

/// <summary>
/// A modifier of the hero's shots, shared by every projectile it rides on: it swaps the projectile template, may
/// bend the flight each frame and acts on the monster a projectile (or a sword slash) strikes. Its
/// <see cref="baseDamage"/> and <see cref="owningWeapon"/> always hold the values of the latest projectile it was
/// drawn for, and its routines run on the effect's own object.
/// </summary>
public class WeaponEffect : Behaviour
{
    public SceneObject? customBullet;
    public int baseDamage = 10;
    public float procChance = 0.25f;
    public string? effect_key;
    public Weapon? owningWeapon;

    /// <summary>An offset added to the projectile's target point this frame; <paramref name="tickCount"/> counts its frames.</summary>
    public virtual Vector3 AlterMovement(Transform bulletTransform, float tickCount) => Vector3.Zero;

    /// <summary>Called after a projectile carrying the effect damaged the monster, or when a sword slash strikes it.</summary>
    public virtual void TargetHit(Monster target)
    {
    }

    /// <summary>A visual made a child of the monster, at its centre and a tenth of the template's scale, removed later.</summary>
    protected static SceneObject? AttachVisual(SceneObject? template, Monster target, float seconds)
    {
        if (template == null) return null;
        var visual = Instantiate(template, target.transform);
        visual.transform.localPosition = Vector3.Zero;
        visual.transform.localScale = new Vector3(0.1f);
        Destroy(visual, seconds);
        return visual;
    }
}
