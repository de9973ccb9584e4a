using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// The analytics service behind <see cref="AnalyticsProxy"/>. It records events locally and sends nothing anywhere:
/// in memory, and as one JSON object a line appended to <see cref="FileName"/> in the folder of the game's
/// key-value store (the data folder). A file that cannot be written is reported once and then left alone; the
/// events are still kept in memory, and play never notices.
/// </summary>
public sealed class AnalyticsRecorder
{
    public const string FileName = "analytics.jsonl";

    readonly List<AnalyticsEvent> recorded = new();
    readonly HashSet<string> failedFiles = new(StringComparer.Ordinal);

    /// <summary>Every event recorded, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> events => recorded;

    /// <summary>The file the events of this run go to.</summary>
    public static string filePath => Path.Combine(KeyValueStore.instance.folder, FileName);

    public void Record(AnalyticsEvent analyticsEvent)
    {
        recorded.Add(analyticsEvent);
        Append(analyticsEvent);
    }

    public void Clear() => recorded.Clear();

    void Append(AnalyticsEvent analyticsEvent)
    {
        string path = filePath;
        if (failedFiles.Contains(path)) return;
        try
        {
            string line = ToJson(analyticsEvent).ToString(Formatting.None) + "\n";
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.AppendAllText(path, line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            failedFiles.Add(path);
            Log.Warning($"Analytics events cannot be written to {path} ({e.Message}); they are kept in memory only.");
        }
    }

    static JObject ToJson(AnalyticsEvent analyticsEvent)
    {
        var parameters = new JObject();
        foreach (var (key, value) in analyticsEvent.parameters) parameters[key] = ToToken(value);
        var json = new JObject
        {
            ["time"] = DateTime.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
            ["event"] = analyticsEvent.name,
            ["parameters"] = parameters,
        };
        if (analyticsEvent.position is { } p) json["position"] = new JArray(p.X, p.Y, p.Z);
        return json;
    }

    // Numbers and texts keep their JSON kind (an int stays 4, a float reads 4.0); anything else is written as its text.
    static JToken ToToken(object? value) => value switch
    {
        null => JValue.CreateNull(),
        string or bool or int or long or float or double or decimal => new JValue(value),
        Vector3 v => new JArray(v.X, v.Y, v.Z),
        _ => new JValue(value.ToString()),
    };
}
