using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// A scene's analytics service behind <see cref="AnalyticsProxy"/>. It records events locally and sends nothing
/// anywhere: the last <see cref="Kept"/> in memory, and each as one JSON object a line in <see cref="FileName"/>
/// in the folder of the scene's key-value store (the data folder). The file is written through one buffered
/// writer, flushed when the scene closes; past <see cref="rotateBytes"/> it becomes <see cref="PreviousFileName"/>
/// (replacing the one before) and a fresh file begins. A file that cannot be written is reported once and then
/// left alone; the events are still kept in memory, and play never notices.
/// </summary>
public sealed class AnalyticsRecorder : IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string PreviousFileName = "analytics.1.jsonl";
    public const int Kept = 256;
    public const long DefaultRotateBytes = 4L * 1024 * 1024;

    readonly Scene scene;
    readonly AnalyticsEvent[] ring = new AnalyticsEvent[Kept];
    int first;
    int count;
    StreamWriter? writer;
    string? writerPath;
    string? failedPath;
    long fileBytes;

    public AnalyticsRecorder(Scene scene)
    {
        this.scene = scene;
        scene.closing += Dispose;
    }

    /// <summary>The size at which the file is rotated.</summary>
    public long rotateBytes { get; init; } = DefaultRotateBytes;

    /// <summary>The last events recorded (up to <see cref="Kept"/>), oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> events
    {
        get
        {
            var list = new AnalyticsEvent[count];
            for (int i = 0; i < count; i++) list[i] = ring[(first + i) % Kept];
            return list;
        }
    }

    /// <summary>The file the events of this scene go to.</summary>
    public string filePath => Path.Combine(scene.store.folder, FileName);

    public void Record(AnalyticsEvent analyticsEvent)
    {
        if (count < Kept)
        {
            ring[(first + count++) % Kept] = analyticsEvent;
        }
        else
        {
            ring[first] = analyticsEvent;
            first = (first + 1) % Kept;
        }
        Append(analyticsEvent);
    }

    /// <summary>Forgets the events held in memory; the file keeps them.</summary>
    public void Clear()
    {
        Array.Clear(ring);
        first = count = 0;
    }

    /// <summary>Writes out what the writer holds.</summary>
    public void Flush()
    {
        if (writer is null) return;
        try
        {
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(writerPath!, e);
        }
    }

    /// <summary>Flushes and closes the file (the scene's closing calls it); a later event opens it again.</summary>
    public void Dispose()
    {
        Flush();
        writer?.Dispose();
        writer = null;
        writerPath = null;
    }

    void Append(AnalyticsEvent analyticsEvent)
    {
        string path = filePath;
        if (path == failedPath) return;
        try
        {
            string line = ToJson(analyticsEvent).ToString(Formatting.None) + "\n";
            if (writer is null || writerPath != path) Open(path);
            writer!.Write(line);
            fileBytes += System.Text.Encoding.UTF8.GetByteCount(line);
            if (fileBytes >= rotateBytes) Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Fail(path, e);
        }
    }

    void Open(string path)
    {
        writer?.Dispose();
        writer = null;
        writerPath = path;
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        writer = new StreamWriter(stream) { AutoFlush = false };
        fileBytes = stream.Length;
        if (fileBytes >= rotateBytes) Rotate();
    }

    // The full file becomes the previous one (replacing the one before) and the writer starts a fresh file.
    void Rotate()
    {
        string path = writerPath!;
        writer!.Dispose();
        writer = null;
        File.Move(path, Path.Combine(Path.GetDirectoryName(path)!, PreviousFileName), overwrite: true);
        writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete)) { AutoFlush = false };
        fileBytes = 0;
    }

    void Fail(string path, Exception e)
    {
        failedPath = path;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // What the writer held is lost with the file it could not reach.
        }
        writer = null;
        writerPath = null;
        Log.Warning($"Analytics events cannot be written to {path} ({e.Message}); they are kept in memory only.");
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
