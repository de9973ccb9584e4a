namespace Hollowdeep;

/// <summary>
/// The one place through which the game reports play events. Every report is fire and forget: nothing is read
/// back, queued or retried, and a failed report changes nothing in play. Each call builds its parameter map anew.
/// A report goes to the current scene's <see cref="AnalyticsRecorder"/>; with no current scene it goes nowhere.
/// </summary>
public static class AnalyticsProxy
{
    /// <summary>The name of the single parameter that carries an event's value.</summary>
    public const string ValueParameter = "v";

    public enum EventTypes
    {
        START_GAME = 0,
        ENTER_DUNGEON = 1,
        SHOW_INVENTORY = 2,
        STARTED_FLOOR = 3,
        BEAT_FLOOR = 4,
        LEVEL_CHANGED = 5,
        WENT_TO_TOWN = 6,
        START_BOSS_FIGHT = 7,
        BOSS_FIGHT_PHASE_2 = 8,
        BEAT_BOSS = 9,
        FOUND_LOOT = 10,
        RAISED_STAT = 11,
        RESTART_GAME = 12,
        SPENT_GOLD_AT_SHOP = 13,
        CLICKED_AD = 14,
        BOUGHT_REVIVE = 15,
        CAST_SPELL = 16,
        BOUGHT_CONSUMABLE = 17,
        CHANGE_EQUIPMENT = 18,
        DIED = 19,
    }

    static readonly IReadOnlyDictionary<string, object> noParameters = new Dictionary<string, object>();

    /// <summary>The current scene's recorder, which the reports go to (made on the first report); null with no current scene.</summary>
    public static AnalyticsRecorder? service => Scene.current is { } scene ? RecorderOf(scene) : null;

    /// <summary>The names of the last events the current scene's recorder holds, oldest first.</summary>
    public static IReadOnlyList<string> sentEvents
    {
        get
        {
            var held = service?.events ?? [];
            var names = new string[held.Count];
            for (int i = 0; i < names.Length; i++) names[i] = held[i].name;
            return names;
        }
    }

    /// <summary>The scene's recorder, made on first use.</summary>
    public static AnalyticsRecorder RecorderOf(Scene scene) => scene.services.GetOrAdd(() => new AnalyticsRecorder(scene));

    public static void SendEvent(EventTypes type) => Report(new AnalyticsEvent(type.ToString(), noParameters));

    public static void SendEvent(EventTypes type, float value) => SendValue(type, value);

    public static void SendEvent(EventTypes type, int value) => SendValue(type, value);

    public static void SendEvent(EventTypes type, string value) => SendValue(type, value);

    /// <summary>The service's position form of a custom event.</summary>
    public static void SendEvent(EventTypes type, Vector3 position) =>
        Report(new AnalyticsEvent(type.ToString(), noParameters, position));

    /// <summary>The event with the caller's parameters as they are.</summary>
    public static void SendEvent(EventTypes type, IDictionary<string, object> parameters) =>
        Report(new AnalyticsEvent(type.ToString(), new Dictionary<string, object>(parameters)));

    static void SendValue(EventTypes type, object value) =>
        Report(new AnalyticsEvent(type.ToString(), new Dictionary<string, object> { [ValueParameter] = value }));

    static void Report(AnalyticsEvent analyticsEvent) => service?.Record(analyticsEvent);
}
