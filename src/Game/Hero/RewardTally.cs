namespace Hollowdeep;

/// <summary>Counts what the run has paid out besides gold and experience: chests opened, items found, powerups chosen.</summary>
public sealed class RewardTally : Behaviour
{
    public static RewardTally? instance => Scene.Service<RewardTally>();

    public int chestsOpened;
    public int lootItemsFound;
    public int powerupsChosen;

    protected override void Awake() => scene.services.Register(this);
}
