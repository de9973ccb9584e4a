using System.Globalization;
using System.Text;

namespace Hollowdeep;

/// <summary>
/// The followers' hall: the design data's followers for hire in the list keyed "SHOP", the hired ones in the list
/// keyed "INVENTORY", the synergies earned in <see cref="traitDetailsLabel"/>. A follower whose hire would complete
/// a synergy not yet earned is marked, in <see cref="synergyHintLabel"/> and on its slot.
/// </summary>
public class FollowerShopController : Behaviour
{
    public VornScrollingListUIVOController? shop;
    public VornScrollingListUIVOController? inventory;
    public GDDVO? GDD;
    public LocalDataLoader? dataLoader;
    IUIVO? currentSelection;
    public UILabel? priceLabel;
    public UILabel? descriptionLabel;
    public UILabel? nameLabel;
    public UILabel? goldLabel;
    public UILabel? buySellButtonLabel;
    public UILabel? traitDetailsLabel;
    public int savedSelectionIndex;
    public VendMode vendorMode;

    /// <summary>Shows why the last action was refused.</summary>
    public UILabel? messageLabel;

    /// <summary>What hiring the selection would complete.</summary>
    public UILabel? synergyHintLabel;

    public UIButton? buyButton;

    static PlayerModel? model => MainCharacterController.instance?.model;

    protected override void OnEnable()
    {
        dataLoader ??= LocalDataLoader.instance;
        if (dataLoader is not null) dataLoader.DataReady += DataLoader_DataReady;
        if (shop is not null) shop.CellSelectedEvent += Shop_CellSelectedEvent;
        if (inventory is not null) inventory.CellSelectedEvent += Shop_CellSelectedEvent;
        currentSelection = null;
        ShowSelection(null);
        if (dataLoader is { dataReady: true }) SyncData();
    }

    protected override void OnDisable()
    {
        if (dataLoader is not null) dataLoader.DataReady -= DataLoader_DataReady;
        if (shop is not null) shop.CellSelectedEvent -= Shop_CellSelectedEvent;
        if (inventory is not null) inventory.CellSelectedEvent -= Shop_CellSelectedEvent;
    }

    void DataLoader_DataReady()
    {
    }

    public void SyncData()
    {
        GDD = dataLoader?.GDD;
        var player = model;
        if (player is null) return;
        player.CalculateSynergies();
        if (traitDetailsLabel is not null)
        {
            var details = new StringBuilder();
            foreach (var synergy in player.synergies) details.Append(synergy.ToString());
            traitDetailsLabel.text = details.Length > 0 ? details.ToString() : "No synergy yet: hire followers of one trait";
        }
        var forHire = new List<FollowersVO>();
        foreach (var follower in GDD?.FOLLOWERS ?? [])
            if (follower is not null) forHire.Add(follower);
        shop?.Seed(forHire);
        inventory?.Seed(player.followers);
        MarkCompletingHires(player);
        if (goldLabel is not null) goldLabel.text = "GOLD:" + player.gold.ToString(CultureInfo.InvariantCulture);
    }

    public void Shop_CellSelectedEvent(IUIVO entry, VornScrollingListUIVOController list)
    {
        currentSelection = entry;
        ShowSelection(entry);
        if (messageLabel is not null) messageLabel.text = "";
        if (nameLabel is not null) nameLabel.text = entry is FollowersVO follower ? follower.GetNameWithTrait() : entry.GetName() ?? "";
        if (descriptionLabel is not null) descriptionLabel.text = entry.GetDescription() ?? "";
        int price = entry.GetGoldCost();
        if (list.listKey == InventoryShopController.InventoryKey)
        {
            vendorMode = VendMode.SELL;
            SetButton("SELL for " + Amount(price / 2), price / 2, refused: false);
        }
        if (list.listKey == InventoryShopController.ShopKey)
        {
            vendorMode = VendMode.BUY;
            // The hire goes through with the price in gold (equal is enough), once per follower.
            bool refused = model is not { } player || player.gold < price || player.HiredFollower(entry.GetKey()) is not null;
            SetButton((refused ? "<color=red>BUY for </color>" : "BUY for ") + "<color=yellow>" + Amount(price) + "</color>", price, refused);
        }
        if (synergyHintLabel is not null)
            synergyHintLabel.text = vendorMode == VendMode.BUY && entry is FollowersVO f && model is { } p ? CompletionText(p, f) : "";
    }

    /// <summary>With nothing selected the button does nothing.</summary>
    public void BuyButtonClicked()
    {
        var player = model;
        if (currentSelection is not FollowersVO follower || player is null) return;
        var answer = vendorMode == VendMode.BUY ? player.BuyFollower(follower) : player.SellFollower(follower);
        SyncData();
        LocalDataLoader.SavePlayerToDisk(player);
        bool success = answer == PlayerModel.Success;
        if (messageLabel is not null) messageLabel.text = success ? "" : answer;
        if (!success) return;
        UIController.instance?.FlashWhite();
        // What was hired is now among the hired; what was dismissed is no longer anywhere to act on.
        currentSelection = null;
        ShowSelection(null);
    }

    /// <summary>The synergies not yet earned that hiring this follower would earn, with what each grants.</summary>
    public static List<SynergiesVO> SynergiesCompletedBy(PlayerModel player, FollowersVO follower)
    {
        var completed = new List<SynergiesVO>();
        if (player.HiredFollower(follower.key) is not null) return completed;
        var now = TraitCounts(player, null);
        var after = TraitCounts(player, follower);
        foreach (var synergy in LocalDataLoader.instance?.GDD?.SYNERGIES ?? [])
        {
            if (synergy is null || synergy.IsSynergyEarned(now) || !synergy.IsSynergyEarned(after)) continue;
            if (!completed.Exists(s => s.key == synergy.key && s.name == synergy.name)) completed.Add(synergy);
        }
        return completed;
    }

    static string CompletionText(PlayerModel player, FollowersVO follower)
    {
        var completed = SynergiesCompletedBy(player, follower);
        if (completed.Count == 0) return "";
        var text = new StringBuilder("<color=yellow>Completes</color> ");
        for (int i = 0; i < completed.Count; i++)
        {
            if (i > 0) text.Append(", ");
            text.Append(completed[i].name).Append(": ").Append(completed[i].description);
        }
        return text.ToString();
    }

    /// <summary>Slots of followers whose hire completes a synergy carry a star after their name.</summary>
    void MarkCompletingHires(PlayerModel player)
    {
        if (shop is null) return;
        foreach (var slot in shop.slots)
            if (slot.vo is FollowersVO follower && slot.itemName is { } name && SynergiesCompletedBy(player, follower).Count > 0)
                name.text = (follower.name ?? "") + " <color=yellow>*</color>";
    }

    static Dictionary<string, int> TraitCounts(PlayerModel player, FollowersVO? extra)
    {
        var counts = new Dictionary<string, int>();
        foreach (var trait in PlayerModel.traitKeys) counts[trait] = 0;
        foreach (var follower in player.followers) Count(counts, follower.trait);
        if (extra is not null) Count(counts, extra.trait);
        return counts;
    }

    static void Count(Dictionary<string, int> counts, string? trait)
    {
        if (trait is not null && counts.TryGetValue(trait, out int n)) counts[trait] = n + 1;
    }

    void ShowSelection(IUIVO? entry)
    {
        buyButton?.sceneObject.SetActive(entry is not null);
        if (entry is not null) return;
        if (nameLabel is not null) nameLabel.text = "";
        if (descriptionLabel is not null) descriptionLabel.text = "";
        if (priceLabel is not null) priceLabel.text = "";
        if (synergyHintLabel is not null) synergyHintLabel.text = "";
        if (messageLabel is not null) messageLabel.text = "";
    }

    /// <summary>The action with its price on the button, as the magic shop shows it; the price beside the name red when refused.</summary>
    void SetButton(string label, int price, bool refused)
    {
        if (buySellButtonLabel is not null) buySellButtonLabel.text = label;
        if (priceLabel is not null) priceLabel.text = "<color=" + (refused ? "red" : "yellow") + ">" + Amount(price) + "</color>";
    }

    static string Amount(int gold) => gold.ToString(CultureInfo.InvariantCulture);
}
