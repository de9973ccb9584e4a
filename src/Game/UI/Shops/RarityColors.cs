namespace Hollowdeep;

/// <summary>
/// The colours of item tiers (the item's level, 0..4) and follower rarities. A tier outside the table (a designer's
/// file) is clamped into it, with one warning per value for whoever keeps the given set.
/// </summary>
public static class RarityColors
{
    static readonly Color[] tiers =
    [
        Color.white,
        new(0f, 1f, 0.59f),
        new(0f, 0.44f, 0.87f),
        new(0.64f, 0.19f, 0.79f),
        new(1f, 0.96f, 0.41f),
    ];

    static readonly Color rare = new(0f, 0.25f, 0.6f);
    static readonly Color epic = new(0.3f, 0f, 0.6f);
    static readonly Color legendary = new(1f, 0.7f, 0f);
    static readonly Color other = new(0.5f, 0.5f, 0.5f);

    public static Color Item(float level, HashSet<string>? warned = null)
    {
        int tier = float.IsNaN(level) ? 0 : (int)Math.Clamp(level, 0f, tiers.Length - 1);
        if (tier != level && (warned is null || warned.Add("tier " + level)))
            Log.Warning($"An item tier of {level} is outside the tiers 0 to {tiers.Length - 1}; it is shown as tier {tier}.");
        return tiers[tier];
    }

    /// <summary>Any rarity but the three named ones (common ones, none at all) is grey.</summary>
    public static Color Follower(string? rarity) => rarity switch
    {
        "RARE" => rare,
        "EPIC" => epic,
        "LEGENDARY" => legendary,
        _ => other,
    };
}
