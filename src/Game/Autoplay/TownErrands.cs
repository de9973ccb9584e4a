using Hollowdeep.Content;

namespace Hollowdeep;

/// <summary>
/// The scripted player's shopping between runs: on each stay in town it walks into the magic shop when it can pay
/// for a usable item without eating into the savings for the next stat (or holds none at all) and buys the one it
/// holds fewest of, then into the followers' hall when it can hire the cheapest follower it has not hired and
/// still keep the savings for the next stat (one hire a visit), then into the trainer's when it can raise a stat or holds
/// better gear than it wears, raises the stats it can afford, equips the better gear, and goes on to the castle.
/// It works the screens through their controls, as a player's clicks would.
/// </summary>
public sealed class TownErrands
{
    const float ActSeconds = 0.4f;
    const int MostUpgradesPerVisit = 3;

    enum Errand
    {
        Shop,
        Followers,
        Trainer,
        Done,
    }

    Errand next = Errand.Done;
    float waited;
    int upgradesThisVisit;
    bool gearChecked;

    /// <summary>A new stay in town: the errands start again.</summary>
    public void Reset()
    {
        next = Errand.Shop;
        waited = 0f;
    }

    /// <summary>Nothing more is done on this stay.</summary>
    public void GiveUp() => next = Errand.Done;

    /// <summary>The door to walk into next, or null when there is nothing left to do in town.</summary>
    public Vector3? Door(MainCharacterController hero)
    {
        while (next != Errand.Done)
        {
            if (next == Errand.Shop && CheapestUsable(hero.model) is { } price && CanSpare(hero.model, price)) return TownMap.ItemShopDoor;
            if (next == Errand.Followers && CanHire(hero.model, hero.model.gold)) return TownMap.FollowerShopDoor;
            if (next == Errand.Trainer && (AnyUpgrade(hero.model) || BetterGear(hero.model))) return TownMap.TrainerDoor;
            next++;
        }
        return null;
    }

    /// <summary>Works a screen a door opened; true while one is open.</summary>
    public bool Work(UIController ui, MainCharacterController hero, float frameSeconds)
    {
        bool shop = ui.magicShop is not null && ui.magicShop.activeInHierarchy;
        bool overlay = ui.LevelUpCanvas is not null && ui.LevelUpCanvas.sceneObject.activeInHierarchy;
        if (!shop && !overlay) return false;
        waited += frameSeconds;
        if (waited < ActSeconds) return true;
        waited = 0f;
        if (shop)
        {
            if (ui.magicShop!.GetComponentInChildren<ItemShopController>() is { } items) BuyUsable(items, hero.model);
            next = Errand.Followers;
            ui.HideMagicShop();
            return true;
        }
        // The overlay left open from the way to town is closed before the errands begin.
        bool inHall = ui.levelUpScreen?.currentTab == LevelUpScreenController.FollowerTab;
        if (next == Errand.Shop || (next == Errand.Followers && !inHall))
        {
            ui.HideLevelUp();
            return true;
        }
        if (next == Errand.Followers)
        {
            if (ui.levelUpScreen?.FollowerPanel?.GetComponent<FollowerShopController>() is { } hall) Hire(hall, hero.model);
            next = Errand.Trainer;
            ui.HideLevelUp();
            return true;
        }
        if (next == Errand.Trainer && ui.levelUpScreen is { } tabs && Train(tabs, hero.model)) return true;
        next = Errand.Done;
        ui.HideLevelUp();
        return true;
    }

    static void BuyUsable(ItemShopController screen, PlayerModel model)
    {
        if (screen.shop is null || screen.buyButton is null) return;
        UISlotController? pick = null;
        int fewest = int.MaxValue;
        foreach (var slot in screen.shop.slots)
        {
            if (slot.vo is not ItemsVO item || !CanSpare(model, item.GetGoldCost())) continue;
            int held = model.GetConsumableItemByKey(item.key ?? "")?.quantityHeld ?? 0;
            if (held < fewest) (pick, fewest) = (slot, held);
        }
        if (pick?.toggle is null) return;
        Choose(pick.toggle);
        screen.buyButton.Click();
    }

    /// <summary>Hires the cheapest follower not yet hired, when the savings allow it.</summary>
    static void Hire(FollowerShopController hall, PlayerModel model)
    {
        if (hall.shop is null || hall.buyButton is null || !CanHire(model, model.gold) || CheapestUnhired(model) is not { } wanted) return;
        foreach (var slot in hall.shop.slots)
        {
            if (slot.vo is not FollowersVO follower || follower.key != wanted.key || slot.toggle is null) continue;
            Choose(slot.toggle);
            hall.buyButton.Click();
            return;
        }
    }

    /// <summary>One step of the trainer's visit: a stat raised or a better item put on; false when nothing is left.</summary>
    bool Train(LevelUpScreenController tabs, PlayerModel model)
    {
        if (tabs.StatsPanel?.GetComponent<StatusPanelController>() is { } stats && upgradesThisVisit < MostUpgradesPerVisit && AnyUpgrade(model))
        {
            if (tabs.currentTab != LevelUpScreenController.StatsTab) tabs.ShowTab(LevelUpScreenController.StatsTab);
            UIToggle? cheapest = null;
            int lowest = int.MaxValue;
            foreach (var toggle in stats.upgradeToggles)
            {
                int level = StatusPanelController.LevelOf(model, toggle.sceneObject.name);
                if (model.CanBuyUpgrade(level) && level < lowest) (cheapest, lowest) = (toggle, level);
            }
            if (cheapest is not null)
            {
                Choose(cheapest);
                stats.upgradeButton?.Click();
                upgradesThisVisit++;
                return true;
            }
        }
        upgradesThisVisit = 0;
        if (!gearChecked && tabs.ShopPanel?.GetComponent<InventoryShopController>() is { } gear && BetterGear(model))
        {
            if (tabs.currentTab != LevelUpScreenController.ShopTab) tabs.ShowTab(LevelUpScreenController.ShopTab);
            if (EquipBetter(gear, model)) return true;
            gearChecked = true;
            return true;
        }
        gearChecked = false;
        return false;
    }

    /// <summary>Switches on the paper doll's slot of the first group with better gear held, then picks and equips it.</summary>
    static bool EquipBetter(InventoryShopController screen, PlayerModel model)
    {
        var doll = screen.paperDoll;
        if (doll is null || screen.shop is null || screen.buyButton is null) return false;
        foreach (var (slot, group) in (ReadOnlySpan<(UISlotController?, string)>)[
            (doll.weaponSlot, PlayerModel.WeaponGroup), (doll.armorSlot, PlayerModel.ArmorGroup), (doll.accessorySlot, PlayerModel.AccessoryGroup)])
        {
            if (slot?.toggle is null || Best(model, group) is not { } best) continue;
            if (slot.toggle.isOn) slot.toggle.isOn = false;
            slot.toggle.isOn = true;
            foreach (var row in screen.shop.slots)
            {
                if (!ReferenceEquals(row.vo, best) || row.toggle is null) continue;
                Choose(row.toggle);
                screen.buyButton.Click();
                return true;
            }
        }
        return false;
    }

    static void Choose(UIToggle toggle)
    {
        if (!toggle.isOn) toggle.Click();
    }

    /// <summary>Affordable, and either the first usable item held or leaving enough for the cheapest stat upgrade.</summary>
    static bool CanSpare(PlayerModel model, int price)
    {
        if (model.gold <= price) return false;
        if (model.GetConsumableItems().Count == 0) return true;
        int level = Math.Min(model.damageLevel, Math.Min(model.speedLevel, model.hpLevel));
        return level >= PlayerModel.MaxUpgradeLevel || model.gold - price > PlayerModel.UpgradePrice(level);
    }

    /// <summary>
    /// A stay in town would hire a follower: the gold left once the magic shop has sold its usable item pays the
    /// cheapest follower not yet hired and still keeps the savings for the next stat.
    /// </summary>
    public static bool HireWorthATrip(PlayerModel model)
    {
        int gold = model.gold;
        if (CheapestUsable(model) is { } usable && CanSpare(model, usable)) gold -= usable;
        return CanHire(model, gold);
    }

    /// <summary>The gold pays the cheapest follower not yet hired, with the savings for the next stat left over.</summary>
    static bool CanHire(PlayerModel model, int gold)
    {
        if (CheapestUnhired(model) is not { } follower || gold <= follower.GetGoldCost()) return false;
        int level = Math.Min(model.damageLevel, Math.Min(model.speedLevel, model.hpLevel));
        return level >= PlayerModel.MaxUpgradeLevel || gold - follower.GetGoldCost() > PlayerModel.UpgradePrice(level);
    }

    static FollowersVO? CheapestUnhired(PlayerModel model)
    {
        FollowersVO? cheapest = null;
        foreach (var follower in LocalDataLoader.instance?.GDD?.FOLLOWERS ?? [])
            if (follower is not null && model.HiredFollower(follower.key) is null && (cheapest is null || follower.GetGoldCost() < cheapest.GetGoldCost()))
                cheapest = follower;
        return cheapest;
    }

    static bool AnyUpgrade(PlayerModel model) =>
        model.CanBuyUpgrade(model.damageLevel) || model.CanBuyUpgrade(model.speedLevel) || model.CanBuyUpgrade(model.hpLevel);

    static bool BetterGear(PlayerModel model) =>
        Best(model, PlayerModel.WeaponGroup) is not null || Best(model, PlayerModel.ArmorGroup) is not null
        || Best(model, PlayerModel.AccessoryGroup) is not null;

    /// <summary>The held item of the group that beats what is worn (or anything, when nothing is worn), or null.</summary>
    static ItemsVO? Best(PlayerModel model, string group)
    {
        ItemsVO? worn = null;
        foreach (var item in model.equippedItems)
            if (item.item_group == group) worn = item;
        float bar = worn is null ? float.NegativeInfinity : Score(worn);
        ItemsVO? best = null;
        foreach (var item in model.inventory)
        {
            if (item.item_group != group || item.consumable == true || ReferenceEquals(item, worn)) continue;
            // The forked shot leaves a gap straight ahead, where the scripted player aims from standing still.
            if (item.weapon_pattern == ContentKeys.PatternFork) continue;
            float score = Score(item);
            if (score > bar) (best, bar) = (item, score);
        }
        return best;
    }

    static float Score(ItemsVO item) =>
        (item.attack ?? 0) + (item.defense ?? 0) + (item.crit_chance ?? 0) + (item.evade ?? 0) + 0.1f * (item.attack_speed ?? 0);

    static int? CheapestUsable(PlayerModel model)
    {
        int? cheapest = null;
        foreach (var item in LocalDataLoader.instance?.GDD?.GetConsumableItems() ?? [])
            if (cheapest is null || item.GetGoldCost() < cheapest) cheapest = item.GetGoldCost();
        return cheapest;
    }
}
