using System.Globalization;
using Newtonsoft.Json;

namespace Hollowdeep;

/// <summary>
/// Reads the design data document once, when its object is created (so it must be created before any object
/// that reads design data), and keeps the player model in the key-value store under "save_state".
/// A document that cannot be read leaves the reader's error in the log and in <see cref="loadError"/>,
/// with <see cref="dataReady"/> false.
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
        string text;
        try
        {
            text = File.ReadAllText(documentFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            scene.services.Register(this);
            loadError = $"The design data file {documentFile} could not be read: {e.Message}";
            Log.Error(loadError);
            return;
        }
        Load(text);
    }

    /// <summary>The document of the text resource "data", read with the JSON reader's default settings.</summary>
    public static GDDVO LoadResourceTextfile() => Parse(Resources.LoadText(ResourceName));

    internal static GDDVO Parse(string? text)
    {
        if (text == null) throw new InvalidDataException($"The design data resource \"{ResourceName}\" is missing.");
        return JsonConvert.DeserializeObject<GDDVO>(text)
            ?? throw new InvalidDataException($"The design data resource \"{ResourceName}\" is empty.");
    }

    internal void Load(string? text)
    {
        scene.services.Register(this);
        try
        {
            GDD = Parse(text);
        }
        catch (Exception e) when (IsReaderError(e))
        {
            loadError = e.Message;
            Log.Error("The design data could not be read: " + e.Message);
            return;
        }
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

    /// <summary>Clears the save: the next load finds none.</summary>
    public static void ResetPlayerToDisk()
    {
        var store = KeyValueStore.instance;
        store.SetString(SaveKey, "");
        store.Save();
    }

    /// <summary>
    /// The saved model, or null when there is none. A stored text that is not a model counts as none, after it
    /// has been kept under a "save_state_unreadable_" key so that no progress is silently lost.
    /// </summary>
    public static PlayerModel? LoadPlayerFromDisk()
    {
        var store = KeyValueStore.instance;
        var text = store.GetString(SaveKey, "");
        if (text.Length == 0) return null;
        try
        {
            return JsonConvert.DeserializeObject<PlayerModel>(text)
                ?? throw new JsonSerializationException("the save holds no model");
        }
        catch (Exception e) when (IsReaderError(e))
        {
            var backupKey = UnreadableSavePrefix + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
            store.SetString(backupKey, text);
            store.Save();
            Log.Error($"The saved player could not be read ({e.Message}); it was kept under \"{backupKey}\" and play starts afresh.");
            return null;
        }
    }

    // What the JSON reader throws for text that is not a document of these types.
    static bool IsReaderError(Exception e) =>
        e is JsonException or InvalidDataException or FormatException or OverflowException or InvalidCastException or ArgumentException;
}
