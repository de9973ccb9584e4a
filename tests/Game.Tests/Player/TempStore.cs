namespace Hollowdeep.Game.Tests.Player;

/// <summary>Gives the current scene a key-value store in a fresh temporary folder for one test.</summary>
sealed class TempStore : IDisposable
{
    public TempStore()
    {
        folder = Path.Combine(Path.GetTempPath(), "hollowdeep-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        store = new KeyValueStore(folder);
        KeyValueStore.instance = store;
    }

    public string folder { get; }

    public KeyValueStore store { get; }

    /// <summary>The store as the next launch would read it from disk.</summary>
    public KeyValueStore Reopened() => KeyValueStore.instance = new KeyValueStore(folder);

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder does no harm.
        }
    }
}
