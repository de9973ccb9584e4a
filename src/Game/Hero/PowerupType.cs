/*
 * Selects which reward branch Powerup.Apply runs.
 */
namespace Hollowdeep;

public enum PowerupType
{
    HP_UP = 0,
    ATK_UP = 1,
    SPD_UP = 2,
    HEAL = 3,
    ADD_XP = 4,
    ADD_WEAPON = 5,
    ADD_WEAPON_EFFECT = 6,
    UPGRADE_WEAPON = 7,
    ADD_HELPER = 8,
    ADD_GOLD = 9,
    ITEM_LOOT = 10,
    /// <summary>
    /// Takes ADD_HELPER's branch, so a null helperPrefab skips it.
    /// </summary>
    WHITEBAG = 11,
}
