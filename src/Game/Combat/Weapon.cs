namespace Hollowdeep;

/// <summary>One of the hero's weapons: fires its pattern of projectiles in a direction.</summary>
public class Weapon : Behaviour
{
    public Sprite? customSprite;
    public List<WeaponEffect> weaponEffects = new();

    public virtual void FireDirection(Vector3 start, int damage, Vector3 direction)
    {
    }
}
