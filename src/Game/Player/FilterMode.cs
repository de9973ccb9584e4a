namespace Hollowdeep;

/// <summary>Which item group of the inventory a list shows.</summary>
public enum FilterMode
{
    WEAPONS = 0,
    ACCESSORIES = 1,
    ARMOR = 2,
    ITEMS = 3,
}
