namespace Hollowdeep.Content;

/// <summary>
/// Developer switch: once the hero's creation has run (this starts after it), enters the dungeon at room 0 of the
/// chosen floor with an item equipped, as the castle portal would.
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
        if (!string.IsNullOrEmpty(equipKey)) DeveloperEquip.Equip(hero, equipKey);
        // As if the run had begun: no title screen, then the real entry into the dungeon, keeping the chosen floor.
        UIController.instance?.titleScreen?.SetActive(false);
        hero.StartGame(false);
    }
}
