namespace Hollowdeep.Content;

/// <summary>Names of the sprite sheets the game's art is packed into.</summary>
public static class ArtSheets
{
    /// <summary>Items and objects: coins, chests, doors, potions, gear icons.</summary>
    public const string Objects = "lofi_obj3_a";

    /// <summary>Weapon icons in every rarity tint.</summary>
    public const string Weapon = "weapon";

    /// <summary>Floor, wall and tree tiles.</summary>
    public const string Tiles = "tiles";

    public const string Hero = "hero";

    public const string Monsters = "monsters";

    /// <summary>Projectiles, the aim arrow, hit sparks and smoke.</summary>
    public const string Effects = "effects";

    /// <summary>Interface pieces: panels, slots, buttons, bars.</summary>
    public const string Ui = "ui";

    /// <summary>Inline text icons: the four traits and the skills.</summary>
    public const string Icons = "icons";

    public static IReadOnlyList<string> All { get; } = [Objects, Weapon, Tiles, Hero, Monsters, Effects, Ui, Icons];
}
