namespace Hollowdeep.Content;

/// <summary>Switches for building the game scene.</summary>
public sealed class BuildOptions
{
    /// <summary>Developer switch: the hero walks in town from the first frame instead of waiting on the title screen.</summary>
    public bool startInTown;

    /// <summary>Developer switch: straight into combat in room 0 of <see cref="floor"/>, the spawner filling the room.</summary>
    public bool startInRoom;

    /// <summary>The floor level a room start plays on.</summary>
    public int floor = 1;

    /// <summary>Developer switch (with <see cref="startInRoom"/>): the floor level whose boss fight to start in straight away; 0 for none.</summary>
    public int bossFloor;

    /// <summary>Developer switch: the key of a design-data item to equip at the start (a usable item goes to the inventory).</summary>
    public string? equipKey;

    /// <summary>Developer switch for a room start: a reward shown at once ("chest", "bag", "levelup" or "followers").</summary>
    public string? showReward;

    /// <summary>Developer switch: enables the hero's developer aids (a purse full of gold).</summary>
    public bool developerCheats;

    /// <summary>Developer switch: the name of an economy screen to open in town at the start, or null.</summary>
    public string? openScreen;

    /// <summary>Designer's option: a design data file to read instead of the shipped document.</summary>
    public string? dataFile;
}
