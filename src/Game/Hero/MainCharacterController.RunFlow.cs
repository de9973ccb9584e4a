namespace Hollowdeep;

/// <summary>The run-flow operations of the hero that the combat loop calls.</summary>
public partial class MainCharacterController
{
    /// <summary>The room is clear: the exit door shows and the progress won in the room is saved.</summary>
    public void AllMonstersKilled()
    {
        if (nextLevelDoor != null) nextLevelDoor.SetActive(true);
        LocalDataLoader.SavePlayerToDisk(model);
    }
}
