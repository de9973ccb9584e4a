namespace Hollowdeep;

/// <summary>
/// The magic shop: the design data's usable items for sale in the list keyed "SHOP", the player's own in the list
/// keyed "INVENTORY"; buying adds one to the held count, selling takes one back for half the price.
/// </summary>
public class ItemShopController : InventoryShopController
{
    /// <summary>Set as the shop opens: the keyboard starts on the first entry for sale, not on the close button.</summary>
    bool focusFirstEntry;

    protected override void OnEnable()
    {
        base.OnEnable();
        focusFirstEntry = true;
    }

    protected override void Update()
    {
        // The rows are laid out once the shop has been drawn; until then the focus waits.
        if (!focusFirstEntry || shop is not { slots: [{ toggle: { canvas: { } canvas } first }, ..] }) return;
        if (scene.focus.screen is not { } screen) return;
        if (ReferenceEquals(screen, canvas)) scene.focus.Select(first);
        focusFirstEntry = false;
    }

    public override void SyncData()
    {
        GDD = dataLoader?.GDD;
        var player = model;
        if (player is null) return;
        shop?.Seed(GDD?.GetConsumableItems() ?? new List<ItemsVO>());
        inventory?.Seed(player.GetConsumableItems());
        ShowGold(player);
    }

    public override void Shop_CellSelectedEvent(IUIVO entry, VornScrollingListUIVOController list)
    {
        currentSelection = entry;
        ShowMessage("");
        if (nameLabel is not null) nameLabel.text = entry.GetName() ?? "";
        if (descriptionLabel is not null) descriptionLabel.text = entry.GetDescription() ?? "";
        if (list.listKey == InventoryKey) vendorMode = VendMode.SELL;
        if (list.listKey == ShopKey) vendorMode = VendMode.BUY;
        ShowPrice(entry);
        ShowSelectionNameAndStats(entry as ItemsVO);
    }

    /// <summary>Only a purchase that goes through counts as gold spent at the shop.</summary>
    public override void BuyButtonClicked()
    {
        var player = model;
        if (currentSelection is not ItemsVO item || player is null) return;
        var answer = vendorMode == VendMode.BUY ? player.BuyItem(item) : player.SellItem(item);
        if (answer == PlayerModel.Success && vendorMode == VendMode.BUY)
            AnalyticsProxy.SendEvent(AnalyticsProxy.EventTypes.SPENT_GOLD_AT_SHOP);
        Answered(player, answer);
    }

    /// <summary>A unit sold may have been the last one held; the price colour follows the gold left.</summary>
    protected override void OnSuccess()
    {
        if (currentSelection is ItemsVO item && vendorMode == VendMode.SELL && model?.inventory.Contains(item) != true)
        {
            currentSelection = null;
            ShowSelectionNameAndStats(null);
            return;
        }
        if (currentSelection is not null) ShowPrice(currentSelection);
    }

    /// <summary>"SELL for" half the price, or "BUY for" the price, red when the purchase would be refused.</summary>
    void ShowPrice(IUIVO entry)
    {
        int price = entry.GetGoldCost();
        if (vendorMode == VendMode.SELL)
        {
            SetButtonLabel("SELL for " + price / 2);
            return;
        }
        // The purchase needs more gold than the price.
        bool refused = (model?.gold ?? 0) <= price;
        SetButtonLabel((refused ? "<color=red>BUY for </color>" : "BUY for ") + "<color=yellow>" + price + "</color>");
    }
}
