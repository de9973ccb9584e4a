namespace Hollowdeep;

/// <summary>The seeker's weapon: its shots are those of the base; any seeking look comes from the projectile template.</summary>
public class SeekingShotWeapon : Weapon
{
}
