/*
 * Tests a string store that is kept as one JSON file in a folder. Values live in memory until Save
 * or SaveInBackground writes them, so the tests open a second KeyValueStore on the same folder to
 * see what really reached the disk. Others plant a damaged or unsuitable file first and check that
 * it is set aside, that a warning is logged and that the store starts empty but usable. Log checks
 * need a current scene before the store acts, because its messages go to that scene's log.
 */
namespace Hollowdeep.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "hd-store-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (!Directory.Exists(folder)) return;
        // Clears attributes such as read-only, which can make the delete below fail on some
        // platforms.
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
        // Exactly one file may remain, so a temporary file left by the save would fail here.
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void ABackgroundSave_WritesTheValuesAsTheyWereAsked_AndNeverOverwritesANewerSave()
    {
        var store = new KeyValueStore(folder);
        store.SetString("room", "1");
        // Joining waits for the write to finish; without it the new store could read the folder
        // too early.
        store.SaveInBackground().Join();
        Assert.Equal("1", new KeyValueStore(folder).GetString("room"));

        store.SetString("room", "2");
        // Takes the values as they are now, with room at 2. The change to 3 and the direct save
        // may finish before or after this write, and in either order the file must end up with 3.
        var older = store.SaveInBackground();
        store.SetString("room", "3");
        Assert.True(store.Save());
        older.Join();
        Assert.Equal("3", new KeyValueStore(folder).GetString("room"));
        Assert.Single(Directory.GetFiles(folder));
    }

    [Fact]
    public void WaitingForBackgroundSaves_ReturnsOnceTheyAreAllOnDisk()
    {
        var store = new KeyValueStore(folder);
        // With no background save started yet, the wait must simply return.
        store.WaitForBackgroundSaves();
        for (int i = 0; i < 5; i++)
        {
            store.SetString("room", i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            store.SaveInBackground();
        }

        store.WaitForBackgroundSaves();

        // Five saves were started for values 0 to 4, so the last one asked for must be the one on
        // disk.
        Assert.Equal("4", new KeyValueStore(folder).GetString("room"));
    }

    /// <summary>
    /// The reference format: the store's own writer has to match these options byte for byte.
    /// </summary>
    static readonly System.Text.Json.JsonSerializerOptions SerializerIndented = new() { WriteIndented = true };

    [Fact]
    public void TheFileIsTheSerializersIndentedText_ForAwkwardStrings()
    {
        // Covers quotes, backslashes, control characters, accents, an emoji outside the basic
        // plane, HTML-sensitive characters, an empty key and JSON nested in a string. Each is a
        // place where a hand-made writer could escape differently from the serializer.
        var values = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["plain"] = "value",
            ["quotes \" and \\"] = "line\nbreak\ttab",
            ["é ß 漢字 🙂"] = "<script>&'",
            [""] = "",
            ["save_state"] = "{\"gold\":12,\"name\":\"Ärger\"}",
        };

        var expected = System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(values, SerializerIndented);

        Assert.Equal(expected, KeyValueStore.ToJson(values));
    }

    [Fact]
    public void ValuesNotSaved_AreNotOnDisk()
    {
        var store = new KeyValueStore(folder);
        store.SetString("a", "1");
        // The value exists only in the first store's memory, so a store reading the folder must
        // not see it.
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
        // Must come before the store is constructed, since the constructor reads the file and logs
        // the warning.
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
        // The text with the old value, compared after the failed save to show that the real file
        // was not opened for writing or cut short.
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

    /// <summary>
    /// Makes a current scene that captures its log for counting and keeps it off the console. Call
    /// it before the store action whose message is to be counted.
    /// </summary>
    static Scene QuietScene()
    {
        var scene = new Hollowdeep.Engine.Scene();
        scene.MakeCurrent();
        scene.log.capture = true;
        scene.log.echoToConsole = false;
        return scene;
    }

    string StorePath => Path.Combine(folder, KeyValueStore.FileName);

    /// <summary>
    /// Each entry is the complete content of a store file that must be rejected as a whole; no
    /// readable part of it may reach the store.
    /// </summary>
    public static TheoryData<byte[]> DamagedFiles => new()
    {
        // Invalid UTF-8 inside a value: reading it would silently swap the byte for a replacement character.
        { [.. "{\"save_state\": \"gold "u8, 0xC3, 0x28, .. "\"}"u8] },
        // A key given twice: which one counts would be a guess.
        { "{\"save_state\": \"{}\", \"save_state\": \"{\\\"gold\\\": 5}\"}"u8.ToArray() },
        // A number where a string belongs, and an empty file.
        { "{\"save_state\": 12}"u8.ToArray() },
        { [] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void DamagedFile_IsBackedUpByteForByte_AndTheStoreStartsEmpty(byte[] contents)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(StorePath, contents);
        var scene = QuietScene();

        var store = new KeyValueStore(folder);

        Assert.Empty(store.keys);
        var backup = Assert.Single(Directory.GetFiles(folder, KeyValueStore.FileName + ".unreadable-*"));
        // Compared as bytes, because reading the backup as text would hide a changed invalid
        // sequence.
        Assert.Equal(contents, File.ReadAllBytes(backup));
        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "could not be read"));
        // After the bad file is set aside, the store must still be able to save under the normal
        // name.
        store.SetString("k", "v");
        Assert.True(store.Save());
        Assert.Equal("v", new KeyValueStore(folder).GetString("k"));
    }

    [Fact]
    public void ByteOrderMark_AndNullValues_AreAccepted()
    {
        Directory.CreateDirectory(folder);
        // The first three bytes are the UTF-8 byte order mark. The compiler turns the escapes into
        // real characters, so the file holds é as raw UTF-8 and not as a JSON escape.
        File.WriteAllBytes(StorePath, [0xEF, 0xBB, 0xBF, .. "{\"a\": \"\u00e9t\u00e9\", \"b\": null}"u8]);

        var store = new KeyValueStore(folder);

        Assert.Equal("été", store.GetString("a"));
        // A null value does not spoil the file; its key is just treated as absent.
        Assert.False(store.HasKey("b"));
    }

    /// <summary>
    /// Each kind would make a plain read hang, run without end, fail or take too much memory, so
    /// the store has to judge the path before it reads. The fifo case needs the mkfifo command.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("device link")]
    [InlineData("directory")]
    [InlineData("oversized")]
    public void PathThatIsNotASmallRegularFile_IsMovedAsideUnread(string kind)
    {
        Directory.CreateDirectory(folder);
        switch (kind)
        {
            case "fifo":
                // Opening a FIFO to read it would wait for a writer forever.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", StorePath)) mkfifo.WaitForExit();
                break;
            case "device link":
                // Reading this device never reaches an end, and a link to it can look like an
                // ordinary file by name.
                File.CreateSymbolicLink(StorePath, "/dev/zero");
                break;
            case "directory":
                Directory.CreateDirectory(StorePath);
                break;
            default:
                // One byte over the limit is the smallest size that must be refused. Setting the
                // length avoids writing the content out.
                using (var big = File.Create(StorePath)) big.SetLength(KeyValueStore.MaxFileBytes + 1);
                break;
        }
        var scene = QuietScene();

        var store = new KeyValueStore(folder);

        Assert.Empty(store.keys);
        // Looks at all entries, not just files, since the directory case leaves a directory under
        // the new name.
        Assert.Single(Directory.GetFileSystemEntries(folder, KeyValueStore.FileName + ".unreadable-*"));
        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "moved aside"));
        store.SetString("k", "v");
        Assert.True(store.Save());
        Assert.Equal("v", new KeyValueStore(folder).GetString("k"));
    }

    [Fact]
    public void KeptAsideText_IsItsOwnFileBesideTheStore()
    {
        var store = new KeyValueStore(folder);
        store.SetString("small", "x");
        Assert.True(store.Save());

        var first = store.KeepAside("save_state", "{\"gold\": NaN}");
        var second = store.KeepAside("save_state", "not a model");

        Assert.Equal(folder, Path.GetDirectoryName(first));
        // The same key is kept twice, so the names must differ or the second text would replace
        // the first.
        Assert.NotEqual(first, second);
        Assert.Equal("{\"gold\": NaN}", File.ReadAllText(first!));
        Assert.Equal("not a model", File.ReadAllText(second!));
        // The text set aside must not slip into the store's own file, which still holds just the
        // saved value.
        Assert.DoesNotContain("NaN", File.ReadAllText(StorePath));
    }

    /// <summary>
    /// The keys are a path that climbs out, an absolute path, which Path.Combine would let replace
    /// the folder, and an empty name.
    /// </summary>
    [Theory]
    [InlineData("../../escaped")]
    [InlineData("/tmp/elsewhere")]
    [InlineData("")]
    public void KeptAsideText_StaysInTheFolder_WhateverTheKey(string key)
    {
        var store = new KeyValueStore(folder);

        var kept = store.KeepAside(key, "text");

        // Both sides are made absolute first, so any leftover parent steps are resolved before the
        // comparison.
        Assert.Equal(Path.GetFullPath(folder), Path.GetDirectoryName(Path.GetFullPath(kept!)));
        Assert.Equal("text", File.ReadAllText(kept!));
    }

    [Fact]
    public void FolderFlush_ReportsWhetherTheFolderWasSynced()
    {
        Directory.CreateDirectory(folder);

        Assert.True(FolderSync.Flush(folder));
        // A missing folder is reported as false rather than thrown, so the caller can tell whether
        // the sync happened.
        Assert.False(FolderSync.Flush(Path.Combine(folder, "missing")));
    }
}
