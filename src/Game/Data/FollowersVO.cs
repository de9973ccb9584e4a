namespace Hollowdeep;

/// <summary>A follower as the follower shop and the player model hold it.</summary>
public class FollowersVO : FOLLOWERS_VO, IUIVO
{
    public Sprite GetIcon() => GameAssetManager.GetSprite(sprite_sheet, (int)(sprite_index ?? 0));

    public string? GetName() => name;

    public string? GetDescription() => description;

    public int GetGoldCost() => (int)(cost ?? 0);

    public string? GetTraitType() => trait;

    public string? GetKey() => key;

    public int GetQuantity() => 1;

    public bool GetIsLocked() => false;

    public float GetCooldown() => ItemsVO.DefaultCooldown;

    /// <summary>The name behind its trait's inline sprite tag, for rich-text labels.</summary>
    public string GetNameWithTrait() => "<sprite name=" + trait + "> " + name;

    /// <summary>A private copy of every value: what the player model keeps of a follower it hires.</summary>
    public FollowersVO Copy() => (FollowersVO)MemberwiseClone();
}
