namespace Hollowdeep.Content;

/// <summary>Drops its loot from the height it starts at each time the object is shown.</summary>
public sealed class DropOnShow : Behaviour
{
    const float DropHeight = 2f;

    public LootBounce? bounce;

    protected override void OnEnable()
    {
        if (bounce == null) return;
        bounce.offsetY = DropHeight;
        bounce.zSpeed = 0f;
    }
}
