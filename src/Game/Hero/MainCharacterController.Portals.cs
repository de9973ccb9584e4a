namespace Hollowdeep;

// Run-flow steps the portals call; each only notes the call until the run flow takes them over.
public partial class MainCharacterController
{
    public void NextLevelPortalActivated() => Log.Info(nameof(NextLevelPortalActivated));

    public void TownPortalToCastle() => Log.Info(nameof(TownPortalToCastle));

    public void TownPortalToTown() => Log.Info(nameof(TownPortalToTown));
}
