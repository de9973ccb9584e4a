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
}
