namespace Hollowdeep;

/// <summary>Reports play events; for now they are only kept in memory.</summary>
public static class AnalyticsProxy
{
    public enum EventTypes
    {
        START_GAME = 0,
        SHOW_INVENTORY = 2,
        DIED = 19,
    }

    /// <summary>The names of the events sent, oldest first.</summary>
    public static readonly List<string> sentEvents = new();

    public static void SendEvent(EventTypes type) => sentEvents.Add(type.ToString());
}
