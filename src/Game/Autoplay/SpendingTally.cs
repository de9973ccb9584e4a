namespace Hollowdeep;

/// <summary>
/// What a run spent, counted from the play events reported since the tally began (usable items bought, equipment
/// put on, stats raised) and from the hired followers growing in number.
/// </summary>
public sealed class SpendingTally
{
    int seen;
    int followers;
    PlayerModel? model;

    public int itemsBought { get; private set; }
    public int itemsEquipped { get; private set; }
    public int statUpgrades { get; private set; }
    public int followersHired { get; private set; }

    /// <summary>Call after each frame with the live player model.</summary>
    public void Observe(PlayerModel live)
    {
        var events = AnalyticsProxy.sentEvents;
        // The list is emptied by whoever starts a fresh game in the same process.
        if (seen > events.Count) seen = 0;
        for (; seen < events.Count; seen++)
        {
            switch (events[seen])
            {
                case nameof(AnalyticsProxy.EventTypes.BOUGHT_CONSUMABLE):
                    itemsBought++;
                    break;
                case nameof(AnalyticsProxy.EventTypes.CHANGE_EQUIPMENT):
                    itemsEquipped++;
                    break;
                case nameof(AnalyticsProxy.EventTypes.RAISED_STAT):
                    statUpgrades++;
                    break;
            }
        }
        // A fresh model (a wiped save) starts its own count.
        if (!ReferenceEquals(model, live)) (model, followers) = (live, live.followers.Count);
        if (live.followers.Count > followers) followersHired += live.followers.Count - followers;
        followers = live.followers.Count;
    }
}
