namespace Hollowdeep;

/// <summary>
/// The keys that the design data document, the scene content and the code share. The document may name
/// only keys listed here (a test checks it), so a renamed template or weapon never silently drops out.
/// </summary>
public static class ContentKeys
{
    // Sprite sheets, made by the sprite forge.
    public const string SheetObjects = "lofi_obj3_a";
    public const string SheetWeapon = "weapon";
    public const string SheetFollowers = "followers";
    public const string SheetMonsters = "monsters";
    public const string SheetTiles = "tiles";

    // Follower traits, also the names of the inline sprites in rich text.
    public const string TraitFire = "trait_fire";
    public const string TraitHoly = "trait_holy";
    public const string TraitElectricity = "trait_electricity";
    public const string TraitGlacial = "trait_glacial";

    // Follower rarities: the first three colour a catalogue slot, any other word (common) leaves it grey.
    public const string RarityCommon = "COMMON";
    public const string RarityRare = "RARE";
    public const string RarityEpic = "EPIC";
    public const string RarityLegendary = "LEGENDARY";

    // Item groups: the inventory filter and the equipment slot.
    public const string GroupWeapon = "WEAPON";
    public const string GroupArmor = "ARMOR";
    public const string GroupAccessory = "ACCESSORY";
    public const string GroupConsumable = "CONSUMABLE";

    // Words of the loot affixes.
    public const string StatHp = "HP";
    public const string StatDamage = "DAMAGE";
    public const string StatAttackSpeed = "ATTACK_SPEED";
    public const string StatCrit = "CRIT";
    public const string StatEvade = "EVADE";
    public const string AffixStat = "STAT";
    public const string AffixEffect = "EFFECT";
    public const string AffixPattern = "PATTERN";
    public const string AffixLore = "LORE";

    // Active skills: a usable item's key (and a synergy's) names the skill entity it switches on.
    public const string SkillFireWall = "fire_wall";
    public const string SkillGreaterSmite = "greater_smite";
    public const string SkillHealPotion = "heal_potion";
    public const string SkillStasisField = "stasis_field";
    public const string SkillTownPortal = "town_portal";

    // Weapons (firing patterns) of the weapon registry, by the items' weapon_pattern.
    public const string PatternSingle = "SINGLE";
    public const string PatternSeeker = "SEEKER";
    public const string PatternWave = "WAVE";
    public const string PatternFork = "FORK";
    public const string PatternTrident = "TRIDENT";
    public const string PatternHalo = "HALO";
    public const string PatternSlash = "SLASH";

    // Weapon effects of the weapon registry, by the items' effect_key.
    public const string EffectBurn = "BURN";
    public const string EffectFreeze = "FREEZE";
    public const string EffectPoison = "POISON";
    public const string EffectShock = "SHOCK";
    public const string EffectInfest = "INFEST";
    public const string EffectPierce = "PIERCE";
    public const string EffectSineWave = "SINE_WAVE";
    public const string EffectKnockback = "KNOCKBACK";
    public const string EffectSeeking = "SEEKING";
    public const string EffectSplinter = "SPLINTER";

    // Words in an equipped item's key that pick the hero's projectile template.
    public const string WordSword = "sword";
    public const string WordStaff = "staff";
    public const string WordDagger = "dagger";
    public const string WordBow = "bow";

    // Monster movement behaviours, by the monsters' behavior_type.
    public const string MoveStationary = "STATIONARY";
    public const string MoveSeekPlayer = "SEEK_PLAYER";
    public const string MoveWanderWaypoints = "WANDER_WAYPOINTS";
    public const string MoveJumpAtPlayer = "JUMP_AT_PLAYER";

    // Object templates of the template registry (PrefabFactory), by name.
    public const string CatFireball = "CatFireball";
    public const string CoinPickupEffect = "CoinPickupEffect";
    public const string SoulExplosion = "SoulExplosion";
    public const string BoneShard = "BoneShard";
    public const string VenomGlob = "VenomGlob";
    public const string SporeBurst = "SporeBurst";

    public static readonly IReadOnlyList<string> SheetNames = [SheetObjects, SheetWeapon, SheetFollowers, SheetMonsters, SheetTiles];

    public static readonly IReadOnlyList<string> TraitKeys = [TraitFire, TraitHoly, TraitElectricity, TraitGlacial];

    public static readonly IReadOnlyList<string> Rarities = [RarityCommon, RarityRare, RarityEpic, RarityLegendary];

    public static readonly IReadOnlyList<string> ItemGroups = [GroupWeapon, GroupArmor, GroupAccessory, GroupConsumable];

    public static readonly IReadOnlyList<string> StatWords = [StatHp, StatDamage, StatAttackSpeed, StatCrit, StatEvade];

    public static readonly IReadOnlyList<string> AffixGroups = [AffixStat, AffixEffect, AffixPattern, AffixLore];

    public static readonly IReadOnlyList<string> SkillKeys =
        [SkillFireWall, SkillGreaterSmite, SkillHealPotion, SkillStasisField, SkillTownPortal];

    public static readonly IReadOnlyList<string> WeaponPatternKeys =
        [PatternSingle, PatternSeeker, PatternWave, PatternFork, PatternTrident, PatternHalo, PatternSlash];

    public static readonly IReadOnlyList<string> WeaponEffectKeys =
    [
        EffectBurn, EffectFreeze, EffectPoison, EffectShock, EffectInfest,
        EffectPierce, EffectSineWave, EffectKnockback, EffectSeeking, EffectSplinter,
    ];

    public static readonly IReadOnlyList<string> WeaponWords = [WordSword, WordStaff, WordDagger, WordBow];

    public static readonly IReadOnlyList<string> MovementKeys =
        [MoveStationary, MoveSeekPlayer, MoveWanderWaypoints, MoveJumpAtPlayer];

    public static readonly IReadOnlyList<string> TemplateKeys =
        [CatFireball, CoinPickupEffect, SoulExplosion, BoneShard, VenomGlob, SporeBurst];
}
