/*
 * Builds the two reward pools as lists of Powerup components, each on its own scene object under a
 * shared "Powerups" object. The constructor makes that object, and ChestPool and LevelUpPool then
 * pass each entry's type, texts, amount and payload to Make, which copies them onto a new
 * component. Weapons and effects are looked up in the factory while a pool is being built, so the
 * factory has to be filled before either method is called. Nothing is cached: a second call to a
 * pool method creates a second set of objects.
 */
namespace Hollowdeep.Content;

/// <summary>
/// The powerups of the game, each a scene object under the rewards: the chest pool (found once each, then chests
/// pay gold) and the level-up pool (offered three at a time between floors). The two pools hold separate objects.
/// </summary>
sealed class PowerupShelf
{
    readonly Scene scene;
    /// <summary>
    /// The "Powerups" object made by the constructor, not the parent that was passed in.
    /// </summary>
    readonly Transform parent;
    readonly WeaponsFactory factory;

    public PowerupShelf(Scene scene, Transform parent, WeaponsFactory factory)
    {
        this.scene = scene;
        this.parent = scene.CreateObject("Powerups", parent).transform;
        this.factory = factory;
    }

    /// <summary>
    /// An amount stands twice, in the player's text and in the number that is stored, so both must
    /// change together: "+20 MAX HP" goes with 20. The heal carries its 40 hp as -40, while the
    /// health and damage gains are positive. Entries with 0 bring a weapon, effect or helper
    /// instead, or, like the treasure, pass nothing beyond their type and texts.
    /// </summary>
    public List<Powerup> ChestPool(SceneObject wisp) =>
    [
        Make("Chest Heart", PowerupType.HP_UP, "stat_health", "+20 MAX HP", "A heart of the crypt beats on in you.", 20f),
        Make("Chest Whetstone", PowerupType.ATK_UP, "stat_attack", "+3 DAMAGE", "Your shots bite deeper.", 3f),
        Make("Chest Quickening", PowerupType.SPD_UP, "stat_speed", "FASTER SHOTS", "Your reload is 0.05 s shorter.", 0.05f),
        Make("Chest Draught", PowerupType.HEAL, "potion_red", "A HEALING DRAUGHT", "Heals 40 hp.", -40f),
        Make("Chest Lore", PowerupType.ADD_XP, "book", "FORBIDDEN LORE", "50 experience.", 50f),
        Make("Chest Purse", PowerupType.ADD_GOLD, "coin_0", "A PURSE OF 150 GOLD", "150 gold.", 150f),
        Make("Chest Seeker", PowerupType.ADD_WEAPON, "bow_rare", "THE SEEKING SHOT", "Shots that hunt their target.", 0f,
            weapon: factory.GetWeaponByKey(ContentKeys.PatternSeeker)),
        Make("Chest Embers", PowerupType.ADD_WEAPON_EFFECT, "trait_fire", "EMBER SHOTS", "Your shots may set foes alight.", 0f,
            effect: factory.GetWeaponEffectByKey(ContentKeys.EffectBurn)),
        Make("Chest Treasure", PowerupType.ITEM_LOOT, "gem_purple", "TREASURE", "A piece of gear made for this floor.", 0f),
        Make("Chest Wisp", PowerupType.ADD_HELPER, "chapel_wisp_0", "A CHAPEL WISP", "A wisp follows you for the run.", 0f,
            helper: wisp),
    ];

    /// <summary>
    /// Amounts are set apart from the chest pool's, such as 25 hp here against 20 there. The imp
    /// has a minLevel of 1 and the trident 2; the others keep the default 0.
    /// </summary>
    public List<Powerup> LevelUpPool(SceneObject wisp, SceneObject imp) =>
    [
        Make("Blessing Vigour", PowerupType.HP_UP, "stat_health", "+25 MAX HP", "More life for the deeper floors.", 25f),
        Make("Blessing Wrath", PowerupType.ATK_UP, "stat_attack", "+4 DAMAGE", "Every shot hits harder.", 4f),
        Make("Blessing Haste", PowerupType.SPD_UP, "stat_speed", "FASTER SHOTS", "Your reload is 0.05 s shorter.", 0.05f),
        Make("Blessing Arms", PowerupType.UPGRADE_WEAPON, "staff_legendary", "WEAPON UPGRADE", "Your weapon climbs one step.", 0f,
            key: "weapon_up"),
        Make("Blessing Frost", PowerupType.ADD_WEAPON_EFFECT, "trait_glacial", "FROST SHOTS", "Your shots may freeze foes.", 0f,
            effect: factory.GetWeaponEffectByKey(ContentKeys.EffectFreeze)),
        Make("Blessing Relic", PowerupType.ITEM_LOOT, "gem_blue", "A RELIC", "A piece of gear made for this floor.", 0f),
        Make("Blessing Wisp", PowerupType.ADD_HELPER, "chapel_wisp_0", "A CHAPEL WISP", "A wisp follows you for the run.", 0f,
            helper: wisp),
        Make("Blessing Imp", PowerupType.ADD_HELPER, "cinder_imp_0", "A CINDER IMP", "An imp spits sparks for you.", 0f,
            helper: imp, minLevel: 1),
        Make("Blessing Trident", PowerupType.ADD_WEAPON, "sword_epic", "THE TRIDENT", "A volley of three.", 0f,
            weapon: factory.GetWeaponByKey(ContentKeys.PatternTrident), minLevel: 2),
    ];

    /// <summary>
    /// Payload arguments that are left out stay null, so each entry names just the one that belongs
    /// to its type.
    /// </summary>
    Powerup Make(string name, PowerupType type, string icon, string label, string description, float value,
        Weapon? weapon = null, WeaponEffect? effect = null, SceneObject? helper = null, string? key = null, int minLevel = 0)
    {
        var powerup = scene.CreateObject(name, parent).AddComponent<Powerup>();
        powerup.type = type;
        powerup.Icon = SpriteSheets.Find(icon);
        powerup.Label = label;
        powerup.Description = description;
        // Without a key of its own an entry uses its object name, so renaming it changes its key
        // as well. "Chest Wisp" and "Blessing Wisp" thus differ in key though they share a label,
        // while "Blessing Arms" is stored as "weapon_up".
        powerup.key = key ?? name;
        powerup.minLevel = minLevel;
        powerup.valueChange = value;
        powerup.weapon = weapon;
        powerup.weaponEffect = effect;
        // Only the reference is kept; no helper is created here.
        powerup.helperPrefab = helper;
        return powerup;
    }
}
