using Newtonsoft.Json;

namespace Hollowdeep;

/// <summary>A crafting resource as the player model holds it.</summary>
public class ResourceVO : RESOURCES_VO, IUIVO
{
    /// <summary>Resources have no icon sheet of their own.</summary>
    public const string spritesheet = "";

    [JsonConverter(typeof(TruncatingIntConverter))]
    public int quantity;

    public Sprite GetIcon() => GameAssetManager.GetSprite(spritesheet, (int)(sprite_index ?? 0));

    public string? GetName() => name;

    public string? GetDescription() => description;

    public int GetGoldCost() => 0;

    public string? GetTraitType() => "";

    public string? GetKey() => key;

    // The held count lives in the player model's resource map, not here.
    public int GetQuantity() => 1;

    public bool GetIsLocked() => false;

    public float GetCooldown() => ItemsVO.DefaultCooldown;
}
