namespace Hollowdeep.Content;

/// <summary>Switches for building the game scene.</summary>
public sealed class BuildOptions
{
    /// <summary>Developer switch: the hero walks in town from the first frame instead of waiting on the title screen.</summary>
    public bool startInTown;
}
