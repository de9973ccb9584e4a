using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Hollowdeep;

/// <summary>
/// Reads the design data document once, when its object is created (so it must be created before any object
/// that reads design data), and keeps the player model in the key-value store under "save_state".
/// A document that cannot be read, or that lacks what the game reads, leaves the reason in the log and in
/// <see cref="loadError"/>, with <see cref="dataReady"/> false.
/// </summary>
public class LocalDataLoader : Behaviour
{
    public delegate void DataChanged();

    public const string ResourceName = "data";
    public const string SaveKey = "save_state";
    public const string UnreadableSavePrefix = "save_state_unreadable_";

    public event DataChanged? DataReady;

    public GDDVO? GDD;

    public bool dataReady;

    /// <summary>The most recently created loader; set also when its document failed, so the error can be shown.</summary>
    public static LocalDataLoader? instance => Scene.Service<LocalDataLoader>();

    /// <summary>Why the document could not be read, or null.</summary>
    public string? loadError { get; private set; }

    /// <summary>A design data file to read instead of the shipped document (a designer's option), or null; read on waking.</summary>
    public string? documentFile;

    /// <summary>Makes the scene's loader, reading <paramref name="documentFile"/> when one is given, else the shipped document.</summary>
    public static LocalDataLoader Create(Scene scene, string? documentFile = null)
    {
        var obj = scene.CreateObject("LocalDataLoader");
        obj.SetActive(false);
        var loader = obj.AddComponent<LocalDataLoader>();
        loader.documentFile = documentFile;
        obj.SetActive(true);
        return loader;
    }

    protected override void Awake()
    {
        Resources.Register(typeof(LocalDataLoader).Assembly);
        if (documentFile is null)
        {
            Load(Resources.LoadText(ResourceName));
            return;
        }
        var text = DesignDataFile.Read(documentFile, out string? problem);
        if (text is null)
        {
            scene.services.Register(this);
            loadError = problem;
            Log.Error(loadError!);
            return;
        }
        Load(text);
    }

    /// <summary>The document of the text resource "data", read with the JSON reader's default settings.</summary>
    public static GDDVO LoadResourceTextfile() => Parse(Resources.LoadText(ResourceName));

    /// <summary>The document's records; keys count only as spelled, and numbers must be finite.</summary>
    internal static GDDVO Parse(string? text)
    {
        if (text == null) throw new InvalidDataException($"The design data resource \"{ResourceName}\" is missing.");
        if (string.IsNullOrWhiteSpace(text)) throw new InvalidDataException($"The design data resource \"{ResourceName}\" is empty.");
        var serializer = JsonSerializer.CreateDefault();
        var tree = StrictJson.Read(text, typeof(GDDVO), serializer);
        if (tree.Type == JTokenType.Null) throw new InvalidDataException($"The design data resource \"{ResourceName}\" is empty.");
        return tree.ToObject<GDDVO>(serializer)
            ?? throw new InvalidDataException($"The design data resource \"{ResourceName}\" is empty.");
    }

    /// <summary>Reads the document and, when it holds everything the game reads, publishes it.</summary>
    internal void Load(string? text)
    {
        scene.services.Register(this);
        GDDVO document;
        try
        {
            document = Parse(text);
        }
        catch (Exception e) when (IsReaderError(e))
        {
            loadError = e.Message;
            Log.Error("The design data could not be read: " + e.Message);
            return;
        }
        var missing = DesignDataCheck.Missing(document);
        if (missing is not null)
        {
            loadError = missing;
            Log.Error(missing);
            return;
        }
        Publish(document);
    }

    /// <summary>Makes the document the loaded one and tells the subscribers.</summary>
    internal void Publish(GDDVO document)
    {
        scene.services.Register(this);
        GDD = document;
        dataReady = true;
        DataReady?.Invoke();
    }

    /// <summary>Writes the model under "save_state" and commits the store; a failed commit is logged and play goes on.</summary>
    public static void SavePlayerToDisk(PlayerModel model)
    {
        var store = KeyValueStore.instance;
        store.SetString(SaveKey, JsonConvert.SerializeObject(model));
        store.Save();
    }

    /// <summary>As <see cref="SavePlayerToDisk"/>, with the file written off the frame thread (a flush to disk takes milliseconds).</summary>
    public static void SavePlayerToDiskInBackground(PlayerModel model)
    {
        var store = KeyValueStore.instance;
        store.SetString(SaveKey, JsonConvert.SerializeObject(model));
        store.SaveInBackground();
    }

    /// <summary>Makes the save's serializer ready (its first use reflects over the model for some milliseconds); safe on any thread.</summary>
    public static void WarmUp() => JsonConvert.DeserializeObject<PlayerModel>(JsonConvert.SerializeObject(new PlayerModel()));

    /// <summary>Clears the save: the next load finds none.</summary>
    public static void ResetPlayerToDisk()
    {
        var store = KeyValueStore.instance;
        store.SetString(SaveKey, "");
        store.Save();
    }

    /// <summary>
    /// The saved model, or null when there is none. A stored text that is not a model (not JSON, none of the
    /// model's fields, a number that is not finite) counts as none, after it has been kept as its own file beside
    /// the store, so that no progress is silently lost.
    /// </summary>
    public static PlayerModel? LoadPlayerFromDisk()
    {
        var store = KeyValueStore.instance;
        MoveOldBackupsOut(store);
        var text = store.GetString(SaveKey, "");
        if (text.Length == 0) return null;
        try
        {
            return SaveStateReader.Read(text);
        }
        catch (Exception e) when (IsReaderError(e))
        {
            var kept = store.KeepAside(SaveKey, text);
            Log.Error(kept is null
                ? $"The saved player could not be read ({e.Message}) nor kept aside; play starts afresh."
                : $"The saved player could not be read ({e.Message}); it was kept as {kept} and play starts afresh.");
            return null;
        }
    }

    /// <summary>Earlier builds kept unreadable saves inside the store, rewriting them at every save: they become files.</summary>
    static void MoveOldBackupsOut(KeyValueStore store)
    {
        var old = new List<string>();
        foreach (var key in store.keys)
            if (key.StartsWith(UnreadableSavePrefix, StringComparison.Ordinal)) old.Add(key);
        if (old.Count == 0) return;
        foreach (var key in old)
            if (store.KeepAside(key, store.GetString(key)) is not null) store.DeleteKey(key);
        store.Save();
    }

    // What the JSON reader throws for text that is not a document of these types.
    static bool IsReaderError(Exception e) =>
        e is JsonException or InvalidDataException or FormatException or OverflowException or InvalidCastException or ArgumentException;
}
