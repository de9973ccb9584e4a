namespace Hollowdeep;

/// <summary>An effect a weapon's projectiles may carry onto the monsters they hit.</summary>
public class WeaponEffect : Behaviour
{
}
