namespace Hollowdeep.Content;

/// <summary>
/// Developer switch: once the hero's creation has run (this starts after it), puts the hero into combat in room 0
/// of the chosen floor with an item equipped, dresses the room with a wall layout and lets the spawner fill it
/// from the design data.
/// </summary>
public sealed class StartInRoomSwitch : Behaviour
{
    public int floor = 1;
    public string? equipKey;

    protected override void Start()
    {
        var hero = MainCharacterController.instance;
        if (hero is null) return;
        hero.Level = Math.Max(1, floor);
        hero.levelSubSection = 0;
        if (!string.IsNullOrEmpty(equipKey)) Equip(hero, equipKey);
        hero.state = LevelState.COMBAT;
        // As if the run had begun: no title screen, the dungeon's music, the HUD showing the floor.
        var ui = UIController.instance;
        if (ui is not null)
        {
            ui.titleScreen?.SetActive(false);
            ui.DrawUI();
        }
        MusicManager.instance?.PlayZORV();
        if (hero.wallController != null) hero.wallController.ReconfigureWalls();
        var spawner = ImmobileSpawnController.instance;
        if (spawner is null) return;
        spawner.FillWithCustomMonsters();
        spawner.Spawn();
    }

    static void Equip(MainCharacterController hero, string key)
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
        model.inventory.Add(item);
        // Equipment replaces what the save had on; a usable item only needs to be held.
        if (item.consumable != true)
        {
            model.equippedItems.Clear();
            model.equippedItems.Add(item);
        }
        hero.PlayerModelChanged();
    }
}
