namespace Hollowdeep.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "hd-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (!Directory.Exists(folder)) return;
        foreach (var f in Directory.GetFiles(folder)) File.SetAttributes(f, FileAttributes.Normal);
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SavedValues_SurviveANewStore_AndNoTemporaryFileIsLeft()
    {
        var store = new KeyValueStore(folder);
        store.SetString("save_state", "{\"hp\":100}");
        store.SetString("other", "x");
        Assert.True(store.Save());

        var reopened = new KeyValueStore(folder);
        Assert.Equal("{\"hp\":100}", reopened.GetString("save_state"));
        Assert.Equal("x", reopened.GetString("other"));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void ABackgroundSave_WritesTheValuesAsTheyWereAsked_AndNeverOverwritesANewerSave()
    {
        var store = new KeyValueStore(folder);
        store.SetString("room", "1");
        store.SaveInBackground().Join();
        Assert.Equal("1", new KeyValueStore(folder).GetString("room"));

        store.SetString("room", "2");
        var older = store.SaveInBackground();
        store.SetString("room", "3");
        Assert.True(store.Save());
        older.Join();
        Assert.Equal("3", new KeyValueStore(folder).GetString("room"));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void ValuesNotSaved_AreNotOnDisk()
    {
        var store = new KeyValueStore(folder);
        store.SetString("a", "1");
        Assert.False(new KeyValueStore(folder).HasKey("a"));
        Assert.Equal("fallback", new KeyValueStore(folder).GetString("a", "fallback"));
    }

    [Fact]
    public void UnreadableFile_StartsEmpty_KeepsABackup_AndWarns()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, KeyValueStore.FileName);
        File.WriteAllText(path, "{ this is not json");
        var scene = new Hollowdeep.Engine.Scene();
        scene.MakeCurrent();
        scene.log.capture = true;
        scene.log.echoToConsole = false;

        var store = new KeyValueStore(folder);

        Assert.Empty(store.keys);
        var backup = Assert.Single(Directory.GetFiles(folder, KeyValueStore.FileName + ".unreadable-*"));
        Assert.Equal("{ this is not json", File.ReadAllText(backup));
        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "could not be read"));
    }

    [Fact]
    public void FailedSave_LogsAnError_AndLeavesThePreviousFileUntouched()
    {
        var store = new KeyValueStore(folder);
        store.SetString("k", "old");
        Assert.True(store.Save());
        var path = Path.Combine(folder, KeyValueStore.FileName);
        var before = File.ReadAllText(path);

        // A directory where the temporary file should go makes the write fail the same way on every platform and user.
        Directory.CreateDirectory(path + ".tmp");
        var scene = new Hollowdeep.Engine.Scene();
        scene.MakeCurrent();
        scene.log.capture = true;
        scene.log.echoToConsole = false;
        store.SetString("k", "new");

        Assert.False(store.Save());
        Assert.Equal(before, File.ReadAllText(path));
        Assert.Equal(1, scene.log.Count(LogLevel.Error, "Could not save"));
        Directory.Delete(path + ".tmp");
    }
}
