namespace Hollowdeep;

/// <summary>
/// What a run spent, read from the player model after each frame: units of usable items that appeared (bought),
/// entries newly worn, stat levels gained and followers newly hired. A fresh model (a wiped save) is taken as the
/// new starting point.
/// </summary>
public sealed class SpendingTally
{
    readonly Dictionary<string, int> held = new();
    readonly HashSet<ItemsVO> worn = new(ReferenceEqualityComparer.Instance);
    readonly List<ItemsVO> wornNow = new();
    readonly List<string> gone = new();
    PlayerModel? model;
    int levels;
    int followers;

    public int itemsBought { get; private set; }
    public int itemsEquipped { get; private set; }
    public int statUpgrades { get; private set; }
    public int followersHired { get; private set; }

    public void Observe(PlayerModel live)
    {
        bool fresh = !ReferenceEquals(model, live);
        model = live;
        if (fresh) held.Clear();

        foreach (var item in live.inventory)
        {
            if (item.consumable != true || item.key is null) continue;
            held.TryGetValue(item.key, out int before);
            if (!fresh && item.quantityHeld > before) itemsBought += item.quantityHeld - before;
            held[item.key] = item.quantityHeld;
        }
        // A unit used up or sold is gone; the next one that appears counts again.
        gone.Clear();
        foreach (var key in held.Keys)
            if (live.GetConsumableItemByKey(key) is null) gone.Add(key);
        foreach (var key in gone) held.Remove(key);

        wornNow.Clear();
        foreach (var item in live.equippedItems)
        {
            if (!fresh && !worn.Contains(item)) itemsEquipped++;
            wornNow.Add(item);
        }
        worn.Clear();
        foreach (var item in wornNow) worn.Add(item);

        int levelsNow = live.hpLevel + live.speedLevel + live.damageLevel;
        if (!fresh && levelsNow > levels) statUpgrades += levelsNow - levels;
        levels = levelsNow;

        if (!fresh && live.followers.Count > followers) followersHired += live.followers.Count - followers;
        followers = live.followers.Count;
    }
}
