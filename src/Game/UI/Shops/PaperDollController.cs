namespace Hollowdeep;

/// <summary>
/// The three worn-item slots of the inventory screen (weapon, armour, accessory), toggles of one group. Switching a
/// slot on shows that group's found items in the inventory screen's list and compares against the worn one.
/// </summary>
public class PaperDollController : Behaviour
{
    public UISlotController? weaponSlot;
    public UISlotController? armorSlot;
    public UISlotController? accessorySlot;
    public InventoryShopController? itemShop;
    public IUIVO? currentSelection;

    protected override void OnEnable()
    {
        weaponSlot?.ShowEmptySlot();
        armorSlot?.ShowEmptySlot();
        accessorySlot?.ShowEmptySlot();
        SlotChanged(false);
    }

    public void SlotChanged(bool on)
    {
        if (IsOn(weaponSlot)) Choose(FilterMode.WEAPONS, weaponSlot!);
        if (IsOn(armorSlot)) Choose(FilterMode.ARMOR, armorSlot!);
        if (IsOn(accessorySlot)) Choose(FilterMode.ACCESSORIES, accessorySlot!);
        itemShop?.ShowSelectionNameAndStats(currentSelection);
    }

    /// <summary>Each slot shows the worn item of its group, or the empty-slot marker when nothing of it is worn.</summary>
    public void Seed(List<ItemsVO> equipped)
    {
        SeedSlot(weaponSlot, equipped, PlayerModel.WeaponGroup);
        SeedSlot(armorSlot, equipped, PlayerModel.ArmorGroup);
        SeedSlot(accessorySlot, equipped, PlayerModel.AccessoryGroup);
        currentSelection = OnSlotEntry();
    }

    void Choose(FilterMode filter, UISlotController slot)
    {
        currentSelection = slot.vo;
        // The list is refilled only when the group changes, so that a selection in it survives.
        if (itemShop is not null && itemShop.currentFilter != filter) itemShop.UpdateItemFilter(filter);
    }

    IUIVO? OnSlotEntry()
    {
        foreach (var slot in (ReadOnlySpan<UISlotController?>)[weaponSlot, armorSlot, accessorySlot])
            if (IsOn(slot)) return slot!.vo;
        return null;
    }

    static void SeedSlot(UISlotController? slot, List<ItemsVO> equipped, string group)
    {
        if (slot is null) return;
        foreach (var item in equipped)
        {
            if (item.item_group != group) continue;
            slot.Seed(item);
            return;
        }
        slot.ShowEmptySlot();
    }

    static bool IsOn(UISlotController? slot) => slot?.toggle is { isOn: true };
}
