using Newtonsoft.Json;

namespace Hollowdeep;

/// <summary>An item as the screens and the player model hold it: the design record plus the count held.</summary>
public class ItemsVO : ITEMS_VO, IUIVO
{
    public const string ConsumableTrait = "CONSUMABLE";
    public const float DefaultCooldown = 3f;

    /// <summary>How many of a usable item the player holds; run-time and save state.</summary>
    [JsonConverter(typeof(TruncatingIntConverter))]
    public int quantityHeld;

    bool isConsumable => consumable == true;

    public Sprite GetIcon() => GameAssetManager.GetSprite(spritesheet, (int)(sprite_index ?? 0));

    public string? GetName() => name;

    public string? GetDescription() => description;

    public int GetGoldCost() => (int)(gold ?? 0);

    public string? GetTraitType() => isConsumable ? ConsumableTrait : "";

    public string? GetKey() => key;

    public int GetQuantity() => isConsumable ? quantityHeld : 1;

    public bool GetIsLocked() => false;

    public float GetCooldown() => DefaultCooldown;

    /// <summary>A private copy for generated loot: the record's values (absent ones stay absent), nothing held.</summary>
    public ItemsVO Clone() => new()
    {
        key = key,
        name = name,
        description = description,
        level = level,
        attack = attack,
        defense = defense,
        crit_chance = crit_chance,
        effect_key = effect_key,
        weapon_pattern = weapon_pattern,
        attack_speed = attack_speed,
        proc_chance = proc_chance,
        damage_type = damage_type,
        evade = evade,
        droppable = droppable,
        drop_floor = drop_floor,
        drop_chance = drop_chance,
        consumable = consumable,
        gold = gold,
        spritesheet = spritesheet,
        sprite_index = sprite_index,
        item_group = item_group,
    };

    /// <summary>A private copy of every value, nothing held: what the player model keeps of a design record it takes.</summary>
    public ItemsVO Copy()
    {
        var copy = (ItemsVO)MemberwiseClone();
        copy.quantityHeld = 0;
        return copy;
    }

    /// <summary>
    /// Whether both carry the same record values (the count held aside). Generated loot shares its template's key, so
    /// two entries are the same item only when every value agrees.
    /// </summary>
    public bool HasSameContent(ITEMS_VO other) =>
        key == other.key && name == other.name && description == other.description && level == other.level
        && attack == other.attack && defense == other.defense && crit_chance == other.crit_chance
        && attack_speed == other.attack_speed && effect_key == other.effect_key && weapon_pattern == other.weapon_pattern
        && proc_chance == other.proc_chance && damage_type == other.damage_type && evade == other.evade
        && droppable == other.droppable && drop_floor == other.drop_floor && drop_chance == other.drop_chance
        && consumable == other.consumable && gold == other.gold && spritesheet == other.spritesheet
        && sprite_index == other.sprite_index && item_group == other.item_group && item_type == other.item_type
        && bullet_type == other.bullet_type;
}
