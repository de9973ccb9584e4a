namespace Hollowdeep;

/// <summary>Items won rather than bought: they enter the inventory the way a purchase does, at no price.</summary>
public partial class PlayerModel
{
    /// <summary>
    /// Takes a copy of a won record: a usable item adds one charge to the one held (or arrives with one charge),
    /// equipment joins the inventory unworn. Saves and raises <see cref="DataChanged"/>, as a purchase does.
    /// </summary>
    public ItemsVO ReceiveItem(ItemsVO item)
    {
        ItemsVO received;
        if (item.consumable == true)
        {
            received = findItemInInventoryByKey(item.key) ?? AddCopy(item);
            received.quantityHeld += 1;
        }
        else received = AddCopy(item);
        LocalDataLoader.SavePlayerToDisk(this);
        DataChanged?.Invoke();
        return received;
    }

    ItemsVO AddCopy(ItemsVO item)
    {
        var copy = item.Copy();
        inventory.Add(copy);
        return copy;
    }
}
