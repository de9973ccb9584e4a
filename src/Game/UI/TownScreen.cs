namespace Hollowdeep;

/// <summary>The screen a town door opens.</summary>
public enum TownScreen
{
    ITEM_SHOP = 0,
    FOLLOWERS = 1,
    TRAINER = 2,
}
