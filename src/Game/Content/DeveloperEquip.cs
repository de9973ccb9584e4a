namespace Hollowdeep.Content;

/// <summary>
/// Developer aid behind <c>--equip KEY</c>: the design-data item of that key is worn (equipment) or held with a few
/// charges (a usable item, whose skill then shows in the skill bar).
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

    public static void Equip(MainCharacterController hero, string key)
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
            held.quantityHeld = Math.Max(0, held.quantityHeld) + Charges;
        }
        else
        {
            // Equipment replaces what the save had on.
            model.inventory.Add(item);
            model.equippedItems.Clear();
            model.equippedItems.Add(item);
        }
        hero.PlayerModelChanged();
    }
}
