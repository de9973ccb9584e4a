namespace Hollowdeep;

/// <summary>The registry of every weapon and weapon effect of the scene, by the keys the item records use.</summary>
public class WeaponsFactory : Behaviour
{
    public List<Weapon> weapons = new();
    public List<WeaponEffect> weaponEffects = new();

    /// <summary>The first weapon whose pattern key equals the key exactly; null when none does.</summary>
    public Weapon? GetWeaponByKey(string? key)
    {
        foreach (var weapon in weapons)
            if (weapon != null && string.Equals(weapon.patternKey, key, StringComparison.Ordinal)) return weapon;
        return null;
    }

    /// <summary>The first effect whose effect key equals the key exactly; null when none does.</summary>
    public WeaponEffect? GetWeaponEffectByKey(string? key)
    {
        foreach (var effect in weaponEffects)
            if (effect != null && string.Equals(effect.effect_key, key, StringComparison.Ordinal)) return effect;
        return null;
    }
}
