namespace Hollowdeep;

/// <summary>Resolves weapon and weapon-effect keys of the design data to the scene's weapons and effects.</summary>
public class WeaponsFactory : Behaviour
{
    public Weapon? GetWeaponByKey(string? key) => null;

    public WeaponEffect? GetWeaponEffectByKey(string? key) => null;
}
