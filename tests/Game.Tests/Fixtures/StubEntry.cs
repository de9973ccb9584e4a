namespace Hollowdeep.Game.Tests.Fixtures;

/// <summary>A catalogue entry with only a key, a name and a cooldown; it has no icon, so no sprite is looked up.</summary>
public sealed class StubEntry(string key, string name, float cooldown = 3f) : IUIVO
{
    public Sprite GetIcon() => null!;

    public string? GetName() => name;

    public string? GetDescription() => "";

    public int GetGoldCost() => 0;

    public string? GetTraitType() => "";

    public string? GetKey() => key;

    public int GetQuantity() => 1;

    public bool GetIsLocked() => false;

    public float GetCooldown() => cooldown;
}
