using System.Text.Json;

namespace Hollowdeep.Engine;

/// <summary>
/// Strings by key, kept in one JSON file. Changes live in memory until <see cref="Save"/>, which is durable
/// when it returns: the text goes to a temporary file that is flushed to disk and then renamed over the old one.
/// An unreadable file is moved aside as a backup and the store starts empty; a failed save leaves the old file
/// as it was and reports false.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";

    static KeyValueStore? shared;
    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    public KeyValueStore(string folder)
    {
        this.folder = folder;
        filePath = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The store in the game's data folder, opened on first use.</summary>
    public static KeyValueStore instance
    {
        get => shared ??= new KeyValueStore(DataFolder.Resolve());
        set => shared = value;
    }

    public string folder { get; }

    public string filePath { get; }

    public IEnumerable<string> keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public bool Save()
    {
        string temporary = filePath + ".tmp";
        try
        {
            Directory.CreateDirectory(folder);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(values, Indented);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, filePath, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {filePath}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    void Load()
    {
        if (!File.Exists(filePath)) return;
        try
        {
            var text = File.ReadAllText(filePath);
            var read = JsonSerializer.Deserialize<Dictionary<string, string>>(text);
            if (read == null) throw new JsonException("the file holds null");
            foreach (var pair in read)
                if (pair.Value != null) values[pair.Key] = pair.Value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            values.Clear();
            var backup = $"{filePath}.unreadable-{DateTime.UtcNow:yyyyMMddHHmmss}";
            try
            {
                File.Copy(filePath, backup, overwrite: true);
                Log.Warning($"The store {filePath} could not be read ({e.Message}); it was kept as {backup} and the store starts empty.");
            }
            catch (Exception copyError) when (copyError is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"The store {filePath} could not be read ({e.Message}) nor backed up ({copyError.Message}); the store starts empty.");
            }
        }
    }

    static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless; the next save overwrites it.
        }
    }
}
