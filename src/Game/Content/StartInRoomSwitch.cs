namespace Hollowdeep.Content;

/// <summary>
/// Developer switch: once the hero's creation has run (this starts after it), enters the dungeon at room 0 of the
/// chosen floor with an item equipped, as the castle portal would; or, asked for a boss, walks out of the floor's last
/// room into its boss fight.
/// </summary>
public sealed class StartInRoomSwitch : Behaviour
{
    public int floor = 1;
    public string? equipKey;
    public int bossFloor;

    protected override void Start()
    {
        var hero = MainCharacterController.instance;
        if (hero is null) return;
        bool boss = bossFloor > 0;
        hero.Level = Math.Max(1, boss ? bossFloor : floor);
        hero.levelSubSection = boss ? hero.MAX_SUBSECTION_ROOMS - 1 : 0;
        if (!string.IsNullOrEmpty(equipKey)) DeveloperEquip.Equip(hero, equipKey);
        // As if the run had begun: no title screen, then the real entry into the dungeon, keeping the chosen floor.
        UIController.instance?.titleScreen?.SetActive(false);
        hero.StartGame(false);
        if (!boss) return;
        // The last room's monsters are not placed yet: leave it through its exit, as if it had been cleared.
        hero.spawnController?.StopSpawning();
        hero.NextLevelPortalActivated();
    }
}
