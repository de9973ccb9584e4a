namespace Hollowdeep;

/// <summary>What a run gathers: level-ups, weapons and effects won on the way, the weapon ladder.</summary>
public partial class MainCharacterController
{
    const float LevelUpEffectSeconds = 4f;

    /// <summary>Called by the player model when the experience passes a level; the xp bookkeeping is done there.</summary>
    public void LevelUp() => StartRoutine(DOLevelUp());

    public IEnumerator<Wait?> DOLevelUp()
    {
        model.hp = model.maxHp;
        if (LevelUpEffect != null) LevelUpEffect.SetActive(true);
        yield return Wait.Seconds(LevelUpEffectSeconds);
        if (LevelUpEffect != null) LevelUpEffect.SetActive(false);
    }

    /// <summary>The level-up screen was closed.</summary>
    public void UpgradePicked()
    {
        ApplyActivatableSkills();
        if (state == LevelState.LEVEL_UP) state = LevelState.TRANSITION;
    }

    public void AddWeapon(Weapon weapon)
    {
        if (!temporaryEquippedWeapons.Contains(weapon)) temporaryEquippedWeapons.Add(weapon);
        ApplyWeaponProperties();
    }

    public void AddWeaponEffect(WeaponEffect effect)
    {
        if (!temporaryWeaponEffects.Contains(effect)) temporaryWeaponEffects.Add(effect);
        ApplyWeaponProperties();
    }

    /// <summary>
    /// One step up the ladder: the rung at the current index replaces every run weapon. The index is read before it
    /// grows, so the first upgrade installs the first rung and the last rung is never installed.
    /// </summary>
    public void UpgradeWeapon()
    {
        if (weaponLevel >= weaponLevels.Count - 1) return;
        temporaryEquippedWeapons.Clear();
        temporaryEquippedWeapons.Add(weaponLevels[weaponLevel]);
        foreach (var effect in weaponEffects)
            if (effect.customBullet != null) bulletPrefab = effect.customBullet;
        weaponLevel++;
        ApplyWeaponProperties();
    }
}
