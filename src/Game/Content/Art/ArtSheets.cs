namespace Hollowdeep.Content;

/// <summary>Names of the sprite sheets the game's art is packed into; those the design data names are its keys.</summary>
public static class ArtSheets
{
    /// <summary>Items and objects: coins, chests, doors, potions, gear icons.</summary>
    public const string Objects = ContentKeys.SheetObjects;

    /// <summary>Weapon icons in every rarity tint, and the trait icons at the indices the design fixes.</summary>
    public const string Weapon = ContentKeys.SheetWeapon;

    /// <summary>Floor, wall and tree tiles.</summary>
    public const string Tiles = ContentKeys.SheetTiles;

    public const string Hero = "hero";

    /// <summary>Monster kinds and floor bosses, by the design data's indices.</summary>
    public const string Monsters = ContentKeys.SheetMonsters;

    /// <summary>The companions the hero hires, by the design data's indices.</summary>
    public const string Followers = ContentKeys.SheetFollowers;

    /// <summary>Projectiles, the aim arrow, hit sparks and smoke.</summary>
    public const string Effects = "effects";

    /// <summary>Interface pieces: panels, slots, buttons, bars.</summary>
    public const string Ui = "ui";

    /// <summary>Inline text icons: the four traits and the skills.</summary>
    public const string Icons = "icons";

    /// <summary>The world background: dungeon floors in every look, the rock between rooms and the town.</summary>
    public const string World = "world";

    public static IReadOnlyList<string> All { get; } = [Objects, Weapon, Tiles, Hero, Monsters, Followers, Effects, Ui, Icons, World];
}
