namespace Hollowdeep;

/// <summary>A row that a shop, the inventory, the paper doll or the skill bar shows, whatever the record's kind.</summary>
public interface IUIVO
{
    Sprite GetIcon();

    string? GetName();

    string? GetDescription();

    int GetGoldCost();

    string? GetTraitType();

    string? GetKey();

    int GetQuantity();

    bool GetIsLocked();

    float GetCooldown();
}
