using System.Buffers;
using System.Text.Json;

namespace Hollowdeep.Engine;

/// <summary>
/// Strings by key, kept in one JSON file. Changes live in memory until <see cref="Save"/>, which is durable
/// when it returns: the text goes to a temporary file that is flushed to disk, renamed over the old one, and the
/// folder is flushed after the rename. A file that cannot be read (not JSON text of strings, not valid UTF-8, a
/// key given twice) is kept byte for byte as a backup and the store starts empty; a path that is not a regular
/// file, or a file larger than <see cref="MaxFileBytes"/>, is moved aside without being read. A failed save
/// leaves the old file as it was and reports false.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "store.json";

    /// <summary>Larger files are not read: no save of this game comes near it.</summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    const string BackupMarker = ".unreadable-";

    static readonly Lazy<KeyValueStore> dataFolderStore = new(() => new KeyValueStore(DataFolder.Resolve()));
    static readonly JsonWriterOptions Indented = new() { Indented = true };

    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    bool folderSyncWarned;

    public KeyValueStore(string folder)
    {
        this.folder = folder;
        filePath = Path.Combine(folder, FileName);
        Load();
    }

    /// <summary>The store in the game's data folder, opened on first use; the store of every scene given no other.</summary>
    public static KeyValueStore inDataFolder => dataFolderStore.Value;

    /// <summary>The current scene's <see cref="Scene.store"/> (the data folder's with no current scene); set, it gives the current scene its store.</summary>
    public static KeyValueStore instance
    {
        get => Scene.current?.store ?? inDataFolder;
        set => (Scene.current ?? throw new InvalidOperationException("A store is given to a scene: make one current first.")).store = value;
    }

    public string folder { get; }

    public string filePath { get; }

    public IEnumerable<string> keys => values.Keys;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") => values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public bool Save()
    {
        var bytes = Snapshot(out long generation);
        lock (writing) return Write(bytes, generation);
    }

    /// <summary>
    /// Saves without waiting for the disk: the values are taken now, and written (durably, as by <see cref="Save"/>)
    /// on a thread of their own, which the process waits for before it exits. Saves land in the order they were
    /// asked for; one overtaken by a newer save is skipped. For saves during play, where a flush to disk would stall
    /// the frame; a failure is logged. Returns the writing thread (join it to wait for the write).
    /// </summary>
    public Thread SaveInBackground()
    {
        var bytes = Snapshot(out long generation);
        lock (writing) pendingWrites++;
        var writer = new Thread(() =>
        {
            lock (writing)
            {
                try
                {
                    Write(bytes, generation);
                }
                finally
                {
                    pendingWrites--;
                    Monitor.PulseAll(writing);
                }
            }
        })
        {
            IsBackground = false,
            Name = "store save",
        };
        writer.Start();
        return writer;
    }

    /// <summary>Waits until every save begun by <see cref="SaveInBackground"/> so far has been written (or has failed).</summary>
    public void WaitForBackgroundSaves()
    {
        lock (writing)
            while (pendingWrites > 0) Monitor.Wait(writing);
    }

    readonly object writing = new();
    int pendingWrites;
    long asked;
    long written;

    byte[] Snapshot(out long generation)
    {
        generation = Interlocked.Increment(ref asked);
        return ToJson(values);
    }

    /// <summary>
    /// The values as an indented JSON object, written straight through the JSON writer: the same text the
    /// serializer gives, without its first-use reflection (tens of milliseconds at a first save).
    /// </summary>
    internal static byte[] ToJson(Dictionary<string, string> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, Indented))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values) writer.WriteString(key, value);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    // Under the writing lock.
    bool Write(byte[] bytes, long generation)
    {
        if (generation < written) return true;
        try
        {
            Directory.CreateDirectory(folder);
            WriteDurably(filePath, bytes);
            written = generation;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not save {filePath}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Keeps a text that the game could not use as its own file beside the store (named after the key it came
    /// from), so that it neither is lost nor weighs on every later save. The file's path, or null when it could
    /// not be written (logged).
    /// </summary>
    public string? KeepAside(string key, string text)
    {
        var path = FreeBackupPath(Path.Combine(folder, SafeFileName(key) + BackupMarker + Stamp()), ".txt");
        try
        {
            Directory.CreateDirectory(folder);
            WriteDurably(path, new System.Text.UTF8Encoding(false).GetBytes(text));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not keep the unreadable {key} as {path}: {e.Message}");
            return null;
        }
    }

    void Load()
    {
        var kind = FileProbe.Inspect(filePath, out long length);
        if (kind == FileKind.Missing) return;
        if (kind != FileKind.Regular)
        {
            SetAside("is not a regular file");
            return;
        }
        if (length > MaxFileBytes)
        {
            SetAside($"is larger than {MaxFileBytes / (1024 * 1024)} MB");
            return;
        }
        byte[] bytes;
        try
        {
            bytes = ReadAtMost(filePath, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning($"The store {filePath} could not be read ({e.Message}); the store starts empty.");
            return;
        }
        try
        {
            StoreText.Read(bytes, values);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            values.Clear();
            KeepBackup(bytes, e.Message);
        }
    }

    /// <summary>The file as it is, or a format error when it grew past the cap since it was measured.</summary>
    static byte[] ReadAtMost(string path, long cap)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > cap) throw new IOException($"it grew larger than {cap} bytes while being read");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    void KeepBackup(byte[] bytes, string reason)
    {
        var backup = FreeBackupPath(filePath + BackupMarker + Stamp(), "");
        try
        {
            WriteDurably(backup, bytes);
            Log.Warning($"The store {filePath} could not be read ({reason}); it was kept as {backup} and the store starts empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The store {filePath} could not be read ({reason}) nor backed up ({e.Message}); the store starts empty.");
        }
    }

    /// <summary>Moves what stands at the store's path out of the way, unread.</summary>
    void SetAside(string reason)
    {
        var aside = FreeBackupPath(filePath + BackupMarker + Stamp(), "");
        try
        {
            if (Directory.Exists(filePath)) Directory.Move(filePath, aside);
            else File.Move(filePath, aside);
            Log.Warning($"The store {filePath} {reason}; it was moved aside as {aside}, unread, and the store starts empty.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The store {filePath} {reason} and could not be moved aside ({e.Message}); the store starts empty.");
        }
    }

    void WriteDurably(string path, byte[] bytes)
    {
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
        if (FolderSync.Flush(folder) || folderSyncWarned) return;
        folderSyncWarned = true;
        Log.Warning($"The folder {folder} could not be flushed to disk; a save may not survive a power cut.");
    }

    /// <summary>The key as a plain file name: a key read from a damaged store must not lead a write out of the folder.</summary>
    static string SafeFileName(string key)
    {
        var name = new System.Text.StringBuilder(key.Length);
        foreach (char c in key) name.Append(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' ? c : '_');
        return name.Length == 0 ? "value" : name.ToString();
    }

    static string Stamp() => DateTime.UtcNow.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The path with the extension, or with "-2", "-3" ... before it when that name is taken.</summary>
    static string FreeBackupPath(string stem, string extension)
    {
        var path = stem + extension;
        for (int n = 2; Path.Exists(path); n++) path = $"{stem}-{n}{extension}";
        return path;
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
