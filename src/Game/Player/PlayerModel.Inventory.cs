namespace Hollowdeep;

/// <summary>
/// What the player holds and wears: queries by item group, equipping and unequipping, buying and selling usable
/// items, hiring and dismissing followers. Failing operations answer with the reason; callers compare with
/// <see cref="Success"/>. Nothing is changed before a refusal is decided.
/// </summary>
public partial class PlayerModel
{
    public const string Success = "success";
    public const string NotEnoughGold = "Not enough gold to purchase this item";
    public const string AlreadyHave = "You already have this item";
    public const string NotInInventory = "You do not have this item in your inventory";

    public const string WeaponGroup = "WEAPON";
    public const string AccessoryGroup = "ACCESSORY";
    public const string ArmorGroup = "ARMOR";
    public const string ConsumableGroup = "CONSUMABLE";

    /// <summary>An unlock costs this many times the item's price.</summary>
    public const int UnlockPriceFactor = 5;

    /// <summary>The item group a filter selects, or null for a value outside the four.</summary>
    public static string? GroupOf(FilterMode filter) => filter switch
    {
        FilterMode.WEAPONS => WeaponGroup,
        FilterMode.ACCESSORIES => AccessoryGroup,
        FilterMode.ARMOR => ArmorGroup,
        FilterMode.ITEMS => ConsumableGroup,
        _ => null,
    };

    public List<ItemsVO> GetInventoryItems(FilterMode filter)
    {
        var group = GroupOf(filter);
        var items = new List<ItemsVO>();
        if (group is null) return items;
        foreach (var item in inventory)
            if (item.item_group == group) items.Add(item);
        return items;
    }

    public List<ItemsVO> GetEquippableItems()
    {
        var items = new List<ItemsVO>();
        foreach (var item in inventory)
            if (item.consumable == false) items.Add(item);
        return items;
    }

    /// <summary>The held usable items, in inventory order.</summary>
    public List<ItemsVO> GetConsumableItems()
    {
        var consumables = new List<ItemsVO>();
        foreach (var item in inventory)
            if (item.consumable == true) consumables.Add(item);
        return consumables;
    }

    public ItemsVO? GetConsumableItemByKey(string key) => findItemInInventoryByKey(key);

    public bool isItemLocked(string key) => !unlockedItemKeys.Contains(key);

    /// <summary>Unlocks an item for five times its price; the player needs more gold than that. Nothing is saved here.</summary>
    public bool UnlockItem(ItemsVO item)
    {
        var key = item.key ?? "";
        if (unlockedItemKeys.Contains(key)) return false;
        int price = Saturating.Multiply(UnlockPriceFactor, item.GetGoldCost());
        if (price >= gold) return false;
        gold = Saturating.Subtract(gold, price);
        unlockedItemKeys.Add(key);
        return true;
    }

    /// <summary>
    /// A usable item: one more unit for its price (the player needs more gold than the price). Equipment: the equip
    /// action, free, replacing what is worn in the same group. A record the player does not hold (a design record)
    /// is taken as a copy, so the design data never changes.
    /// </summary>
    public string BuyItem(ItemsVO item)
    {
        if (item.consumable == true)
        {
            int price = item.GetGoldCost();
            if (price >= gold) return NotEnoughGold;
            var held = findItemInInventoryByKey(item.key);
            if (held is null)
            {
                held = item.Copy();
                inventory.Add(held);
            }
            gold = Saturating.Subtract(gold, price);
            AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.BOUGHT_CONSUMABLE, held.key ?? "");
            held.quantityHeld = Saturating.Add(held.quantityHeld, 1);
        }
        else
        {
            var entry = HeldEntry(item);
            if (IsEquipped(item, entry)) return AlreadyHave;
            if (entry is null)
            {
                entry = item.Copy();
                inventory.Add(entry);
            }
            if (findItemByGroup(entry.item_group) is { } worn) equippedItems.Remove(worn);
            equippedItems.Add(entry);
            AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.CHANGE_EQUIPMENT, entry.key ?? "");
            ApplyItemStatModifiers();
        }
        LocalDataLoader.SavePlayerToDisk(this);
        DataChanged?.Invoke();
        return Success;
    }

    /// <summary>
    /// A usable item: one unit back for half its price. Equipment: the unequip action, which takes off the very
    /// entry passed. An empty usable entry (no charges left) pays nothing and is cleared away.
    /// </summary>
    public string SellItem(ItemsVO item)
    {
        var held = findItemInInventoryByKey(item.key);
        if (item.consumable == true || held?.consumable == true)
        {
            if (held is null) return NotInInventory;
            if (held.quantityHeld <= 0)
            {
                held.quantityHeld = 0;
                inventory.Remove(held);
                LocalDataLoader.SavePlayerToDisk(this);
                DataChanged?.Invoke();
                return NotInInventory;
            }
            held.quantityHeld -= 1;
            if (held.quantityHeld <= 0)
            {
                held.quantityHeld = 0;
                inventory.Remove(held);
            }
            gold = Saturating.Add(gold, held.GetGoldCost() / 2);
        }
        else if (!equippedItems.Remove(item))
        {
            return NotInInventory;
        }
        LocalDataLoader.SavePlayerToDisk(this);
        DataChanged?.Invoke();
        return Success;
    }

    /// <summary>Hires a follower for its price (equal gold is enough); followers are told apart by key. Not saved here.</summary>
    public string BuyFollower(FollowersVO follower)
    {
        if (gold < follower.GetGoldCost()) return NotEnoughGold;
        if (HiredFollower(follower.key) is not null) return AlreadyHave;
        var hired = follower.Copy();
        followers.Add(hired);
        gold = Saturating.Subtract(gold, hired.GetGoldCost());
        CalculateSynergies();
        DataChanged?.Invoke();
        return Success;
    }

    public string SellFollower(FollowersVO follower)
    {
        var hired = HiredFollower(follower.key);
        if (hired is null) return NotInInventory;
        followers.Remove(hired);
        gold = Saturating.Add(gold, hired.GetGoldCost() / 2);
        DataChanged?.Invoke();
        return Success;
    }

    public FollowersVO? HiredFollower(string? key)
    {
        foreach (var follower in followers)
            if (follower.key == key) return follower;
        return null;
    }

    ItemsVO? findItemInInventoryByKey(string? key)
    {
        foreach (var item in inventory)
            if (item.key == key) return item;
        return null;
    }

    ItemsVO? findItemByGroup(string? group)
    {
        foreach (var item in equippedItems)
            if (item.item_group == group) return item;
        return null;
    }

    /// <summary>
    /// The inventory entry that is this very object, else the first one with its content (a design record the player
    /// holds a copy of), or null when the player holds no such item.
    /// </summary>
    ItemsVO? HeldEntry(ItemsVO item)
    {
        foreach (var held in inventory)
            if (ReferenceEquals(held, item)) return held;
        foreach (var held in inventory)
            if (held.HasSameContent(item)) return held;
        return null;
    }

    /// <summary>Worn: the held entry is in the equipped list, or, for an item not held, a worn entry has its content.</summary>
    bool IsEquipped(ItemsVO item, ItemsVO? held)
    {
        if (held is not null) return equippedItems.Contains(held);
        foreach (var worn in equippedItems)
            if (ReferenceEquals(worn, item) || worn.HasSameContent(item)) return true;
        return false;
    }
}
