using System.Globalization;

namespace Hollowdeep;

/// <summary>
/// The inventory screen: the found equipment of one item group (chosen by the paper doll's slots) in the list keyed
/// "SHOP", the worn items on the paper doll (whose slots report through the list keyed "INVENTORY"), and the
/// selection's stats compared with what is worn. The action button equips a held item or takes a worn one off;
/// a refusal is shown in <see cref="messageLabel"/>.
/// </summary>
public class InventoryShopController : Behaviour
{
    public const string ShopKey = "SHOP";
    public const string InventoryKey = "INVENTORY";
    const float RowRemoveSeconds = 0.01f;

    public VornScrollingListUIVOController? shop;
    public VornScrollingListUIVOController? inventory;
    public GDDVO? GDD;
    public LocalDataLoader? dataLoader;
    protected IUIVO? currentSelection;
    public UILabel? priceLabel;
    public UILabel? descriptionLabel;
    public UILabel? nameLabel;
    public UILabel? goldLabel;
    public UILabel? buySellButtonLabel;
    public Transform? statsGrid;
    public SceneObject? StatRowItemTemplatePrefab;
    public PaperDollController? paperDoll;
    public FilterMode currentFilter;
    public UIButton? buyButton;
    public VendMode vendorMode;

    /// <summary>Shows why the last action was refused; emptied by the next selection or success.</summary>
    public UILabel? messageLabel;

    /// <summary>What the description shows while nothing is selected.</summary>
    public string idleHint = "";

    protected static PlayerModel? model => MainCharacterController.instance?.model;

    protected override void OnEnable()
    {
        buyButton?.sceneObject.SetActive(false);
        dataLoader ??= LocalDataLoader.instance;
        if (dataLoader is not null) dataLoader.DataReady += DataLoader_DataReady;
        if (shop is not null) shop.CellSelectedEvent += Shop_CellSelectedEvent;
        if (inventory is not null) inventory.CellSelectedEvent += Shop_CellSelectedEvent;
        currentSelection = null;
        ShowMessage("");
        ShowSelectionNameAndStats(null);
        if (dataLoader is { dataReady: true }) SyncData();
    }

    protected override void OnDisable()
    {
        if (dataLoader is not null) dataLoader.DataReady -= DataLoader_DataReady;
        if (shop is not null) shop.CellSelectedEvent -= Shop_CellSelectedEvent;
        if (inventory is not null) inventory.CellSelectedEvent -= Shop_CellSelectedEvent;
    }

    protected virtual void DataLoader_DataReady() => SyncData();

    public virtual void SyncData()
    {
        GDD = dataLoader?.GDD;
        var player = model;
        if (player is null) return;
        shop?.Seed(player.GetInventoryItems(currentFilter));
        MarkWorn(player);
        paperDoll?.Seed(player.equippedItems);
        ShowGold(player);
    }

    public const string WornMark = "<color=#3fe08a>WORN</color>";

    /// <summary>Found gear that is worn says so in its row, where an item's price would be.</summary>
    void MarkWorn(PlayerModel player)
    {
        if (shop is null) return;
        foreach (var slot in shop.slots)
        {
            if (slot.priceLabel is not { } label || slot.vo is not ItemsVO item || !player.equippedItems.Contains(item)) continue;
            label.sceneObject.SetActive(true);
            label.text = WornMark;
        }
    }

    public void UpdateItemFilter(FilterMode filter)
    {
        currentFilter = filter;
        SyncData();
    }

    public virtual void Shop_CellSelectedEvent(IUIVO entry, VornScrollingListUIVOController list)
    {
        currentSelection = entry;
        ShowMessage("");
        if (nameLabel is not null) nameLabel.text = entry.GetName() ?? "";
        if (descriptionLabel is not null) descriptionLabel.text = entry.GetDescription() ?? "";
        var item = entry as ItemsVO;
        if (list.listKey == InventoryKey)
        {
            vendorMode = VendMode.SELL;
            SetButtonLabel("UNEQUIP");
        }
        if (list.listKey == ShopKey)
        {
            vendorMode = VendMode.BUY;
            if (!entry.GetIsLocked())
            {
                SetButtonLabel("EQUIP");
            }
            else
            {
                int price = PlayerModel.UnlockPriceFactor * entry.GetGoldCost();
                bool shortOfGold = (model?.gold ?? 0) < price;
                SetButtonLabel((shortOfGold ? "<color=red>UNLOCK for</color>" : "UNLOCK for ") + "<color=yellow>" + price + "</color>");
            }
        }
        ShowSelectionNameAndStats(item);
    }

    public virtual void BuyButtonClicked()
    {
        var player = model;
        if (currentSelection is null || player is null) return;
        string answer;
        if (vendorMode == VendMode.BUY)
        {
            if (currentSelection.GetIsLocked())
            {
                if (currentSelection is not ItemsVO locked || !player.UnlockItem(locked))
                {
                    ShowMessage(PlayerModel.NotEnoughGold);
                    return;
                }
                answer = PlayerModel.Success;
            }
            else
            {
                answer = currentSelection is ItemsVO item ? player.BuyItem(item) : PlayerModel.NotInInventory;
            }
        }
        else
        {
            answer = currentSelection is ItemsVO item ? player.SellItem(item) : PlayerModel.NotInInventory;
        }
        Answered(player, answer);
    }

    /// <summary>After an action: refresh, then the flash for a success or the reason for a refusal; the model is saved.</summary>
    protected void Answered(PlayerModel player, string answer)
    {
        SyncData();
        bool success = answer == PlayerModel.Success;
        if (success) UIController.instance?.FlashWhite();
        ShowMessage(success ? "" : answer);
        LocalDataLoader.SavePlayerToDisk(player);
        if (success) OnSuccess();
    }

    /// <summary>After an equip the button offers to take the item off again, after an unequip to put it on.</summary>
    protected virtual void OnSuccess()
    {
        if (currentSelection is not ItemsVO item) return;
        bool worn = model?.equippedItems.Contains(item) ?? false;
        vendorMode = worn ? VendMode.SELL : VendMode.BUY;
        SetButtonLabel(worn ? "UNEQUIP" : "EQUIP");
        ShowSelectionNameAndStats(item);
    }

    public void ShowSelectionNameAndStats(IUIVO? entry)
    {
        buyButton?.sceneObject.SetActive(currentSelection is not null);
        if (currentSelection is null)
        {
            if (nameLabel is not null) nameLabel.text = "";
            if (descriptionLabel is not null) descriptionLabel.text = idleHint;
            ClearRows();
            return;
        }
        ClearRows();
        if (entry is not ItemsVO item) return;
        if (nameLabel is not null) nameLabel.text = item.name ?? "";
        var compare = paperDoll?.currentSelection as ItemsVO ?? item;
        if (item.consumable == true) return;
        var player = model;
        if (player is null) return;
        if (item.attack > 0) AddStatRow("ATK:", item.attack ?? 0, player.damage, compare.attack ?? 0);
        if (item.attack_speed > 0) AddStatRow("ATK SPD:", item.attack_speed ?? 0, player.bulletReloadTime, compare.attack_speed ?? 0);
        if (item.crit_chance > 0) AddStatRow("CRIT %:", item.crit_chance ?? 0, player.critChance, compare.crit_chance ?? 0);
        if (item.evade > 0) AddStatRow("EVADE %:", item.evade ?? 0, player.evade, compare.evade ?? 0);
        if (item.defense > 0) AddStatRow("HP:", item.defense ?? 0, player.maxHp, compare.defense ?? 0);
        if (item.effect_key is { } effect && effect != "null") AddStatRow("EFFECT:", effect.Replace('_', ' '));
        if (item.weapon_pattern is { } pattern && pattern != "null") AddStatRow("PATTERN:", pattern);
    }

    /// <summary>A title cell and a value cell: the stat with the item, and the change against the compared item.</summary>
    public void AddStatRow(string title, float value, float charStat, float oldStat)
    {
        string colour = value < oldStat ? " <color=red>" : value == oldStat ? " <color=white>" : "<color=green>";
        string text = colour
            + (value * charStat + charStat).ToString("##0.0", CultureInfo.InvariantCulture)
            + " ("
            + ((value - oldStat) * 100f).ToString("##0.00", CultureInfo.InvariantCulture)
            + "%)</color>";
        AddCells(title, text);
    }

    public void AddStatRow(string title, string text) => AddCells(title, " <color=yellow>" + text + "</color>");

    /// <summary>The text of the stat cells, in order (title, value, title, value...).</summary>
    public List<string> StatRowTexts()
    {
        var texts = new List<string>();
        if (statsGrid is null) return texts;
        for (int i = 0; i < statsGrid.childCount; i++)
            if (statsGrid.GetChild(i).sceneObject.GetComponent<UILabel>() is { } label) texts.Add(label.text);
        return texts;
    }

    void AddCells(string title, string value)
    {
        if (statsGrid is null || StatRowItemTemplatePrefab is null) return;
        foreach (var content in (ReadOnlySpan<string>)[title, value])
        {
            var cell = scene.Instantiate(StatRowItemTemplatePrefab, statsGrid);
            if (cell.GetComponent<UILabel>() is { } label) label.text = content;
        }
    }

    // Old rows leave the grid at once (hidden and taken out), and are removed a moment later.
    void ClearRows()
    {
        if (statsGrid is null) return;
        for (int i = statsGrid.childCount - 1; i >= 0; i--)
        {
            var row = statsGrid.GetChild(i).sceneObject;
            row.SetActive(false);
            row.transform.SetParent(null, false);
            scene.Destroy(row, RowRemoveSeconds);
        }
    }

    protected void SetButtonLabel(string text)
    {
        if (buySellButtonLabel is not null) buySellButtonLabel.text = text;
    }

    protected void ShowGold(PlayerModel player)
    {
        if (goldLabel is not null) goldLabel.text = "GOLD:" + player.gold.ToString(CultureInfo.InvariantCulture);
    }

    protected void ShowMessage(string text)
    {
        if (messageLabel is not null) messageLabel.text = text;
    }
}
