namespace Hollowdeep.Content;

/// <summary>
/// Developer aid behind <c>--equip KEY</c>: the design-data item of that key is worn (equipment) or held with a few
/// charges (a usable item, whose skill then shows in the skill bar). Several keys may be given, comma-separated.
/// </summary>
public sealed class DeveloperEquip : Behaviour
{
    /// <summary>Charges a usable item given this way brings.</summary>
    public const int Charges = 5;

    public string? equipKey;

    protected override void Start()
    {
        var hero = MainCharacterController.instance;
        if (hero != null && !string.IsNullOrEmpty(equipKey)) Equip(hero, equipKey);
    }

    public static void Equip(MainCharacterController hero, string keys)
    {
        // The equipment given replaces what the save had on.
        bool cleared = false;
        foreach (var key in keys.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            EquipOne(hero, key, ref cleared);
        hero.PlayerModelChanged();
    }

    static void EquipOne(MainCharacterController hero, string key, ref bool cleared)
    {
        ItemsVO? item = null;
        foreach (var record in LocalDataLoader.instance?.GDD?.ITEMS ?? [])
            if (record?.key == key) item = record;
        if (item is null)
        {
            Log.Warning($"There is no item \"{key}\" in the design data to equip.");
            return;
        }
        var model = hero.model;
        if (item.consumable == true)
        {
            // A usable item only needs to be held: the charges join those the save already holds.
            var held = model.GetConsumableItemByKey(key);
            if (held is null)
            {
                held = item.Clone();
                model.inventory.Add(held);
            }
            held.quantityHeld = Saturating.Add(Math.Max(0, held.quantityHeld), Charges);
        }
        else
        {
            if (!cleared) model.equippedItems.Clear();
            cleared = true;
            model.equippedItems.RemoveAll(worn => worn.item_group == item.item_group);
            model.inventory.Add(item);
            model.equippedItems.Add(item);
        }
    }
}
