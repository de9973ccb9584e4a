namespace Hollowdeep;

/// <summary>
/// A reward a pickup, a chest or the level-up choice grants; <see cref="Apply"/> is the one way it is granted.
/// Float values are truncated toward zero where an int is taken.
/// </summary>
public class Powerup : Behaviour
{
    public PowerupType type;
    public Sprite? Icon;
    public string? Label;
    public string? Description;
    public string? key;
    public int minLevel;
    public ItemsVO? generatedItem;
    public SceneObject? helperPrefab;
    public WeaponEffect? weaponEffect;
    public Weapon? weapon;
    public float valueChange;

    /// <summary>Grants the reward to the hero; false (with a warning) when there was nothing to grant.</summary>
    public bool Apply()
    {
        var hero = MainCharacterController.instance;
        if (hero == null) return false;
        int amount = (int)valueChange;
        switch (type)
        {
            case PowerupType.HP_UP:
                hero.runBonus.maxHp += amount;
                hero.MaxHp += amount;
                return true;
            case PowerupType.ATK_UP:
                hero.runBonus.damage += amount;
                hero.Damage += amount;
                return true;
            case PowerupType.SPD_UP:
                hero.runBonus.reloadCut += valueChange;
                hero.BulletReloadTime -= valueChange;
                return true;
            case PowerupType.HEAL:
                hero.ApplyDamage(amount, false);
                return true;
            case PowerupType.ADD_XP:
                hero.model.AddXp(amount);
                return true;
            case PowerupType.ADD_WEAPON:
                if (weapon == null) return Skip("weapon");
                hero.AddWeapon(weapon);
                return true;
            case PowerupType.ADD_WEAPON_EFFECT:
                if (weaponEffect == null) return Skip("weapon effect");
                hero.AddWeaponEffect(weaponEffect);
                return true;
            case PowerupType.UPGRADE_WEAPON:
                hero.UpgradeWeapon();
                return true;
            case PowerupType.ADD_HELPER or PowerupType.WHITEBAG:
                if (helperPrefab == null) return Skip("follower template");
                hero.AddHelper(this);
                return true;
            case PowerupType.ADD_GOLD:
                hero.AddGold(amount);
                return true;
            case PowerupType.ITEM_LOOT:
                return ApplyLoot(hero);
            default:
                return false;
        }
    }

    /// <summary>An item generated for the floor; a floor that allows none gives nothing, and says so.</summary>
    bool ApplyLoot(MainCharacterController hero)
    {
        int level = hero.Level;
        generatedItem = LootGenerator.instance?.GenerateItem(level + 2, level);
        if (generatedItem is null)
        {
            Log.Warning($"The loot powerup {name} found no item for floor {level}; nothing was given.");
            return false;
        }
        Icon = generatedItem.GetIcon();
        Label = generatedItem.name;
        hero.AddLoot(this);
        return true;
    }

    bool Skip(string what)
    {
        Log.Warning($"The {type} powerup {name} has no {what}; it was skipped.");
        return false;
    }
}
