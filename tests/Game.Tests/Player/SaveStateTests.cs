/*
 * Checks how a PlayerModel is written to and read from the key-value store as JSON text under
 * save_state. The tests save or plant a text, usually reopen the store so that values come from
 * disk, and load through LocalDataLoader. A missing save gives null, a partial one is laid over
 * the initial values, and an unreadable one gives null while its text is kept in a separate file.
 * A scene must be current before TempStore is made, since the store belongs to it.
 */
using Newtonsoft.Json.Linq;

namespace Hollowdeep.Game.Tests.Player;

public class SaveStateTests
{
    static PlayerModel ModelWithProgress()
    {
        var model = new PlayerModel { gold = 1234, playerLevel = 4, xp = 12.5f, hpLevel = 3 };
        model.inventory.Add(new ItemsVO { key = "heal_potion", consumable = true, quantityHeld = 3, gold = 40, attack = null });
        model.inventory.Add(new ItemsVO { key = "iron_sword", consumable = false, item_group = "WEAPON", attack = 0.2f });
        // The same object sits in both lists, which is the link that saving and loading has to
        // restore.
        model.equippedItems.Add(model.inventory[1]);
        model.followers.Add(new FollowersVO { key = "cinder_imp", trait = "trait_fire" });
        model.synergies.Add(new SynergiesVO { key = "fire_wall", requirements = "2:trait_fire" });
        model.unlockedItemKeys.Add("iron_sword");
        // The two additions make 7, the count the tests look for after saving.
        model.AddResource(new ResourceVO { key = "bone_dust" }, 5);
        model.AddResource(new ResourceVO { key = "bone_dust" }, 2);
        return model;
    }

    [Fact]
    public void SaveThenLoad_KeepsProgress_WithTheWornItemLinkedToItsInventoryEntry()
    {
        new Scene(1).MakeCurrent();
        using var temp = new TempStore();
        var saved = ModelWithProgress();

        LocalDataLoader.SavePlayerToDisk(saved);
        // Without reopening, the load could be answered from the store's memory and prove nothing
        // about the disk.
        temp.Reopened();
        var loaded = LocalDataLoader.LoadPlayerFromDisk()!;

        Assert.Equal((1234, 4, 12.5f, 3), (loaded.gold, loaded.playerLevel, loaded.xp, loaded.hpLevel));
        Assert.Equal(3, loaded.inventory[0].quantityHeld);
        // An absent stat has to return as null, not as 0, to stay distinct from a stat that was
        // set.
        Assert.Null(loaded.inventory[0].attack);
        Assert.Equal(0.2f, loaded.inventory[1].attack);
        Assert.Equal(new Dictionary<string, int> { ["bone_dust"] = 7 }, loaded.resources);
        Assert.Equal(["iron_sword"], loaded.unlockedItemKeys);
        Assert.Equal("cinder_imp", loaded.followers.Single().key);
        Assert.Equal("2:trait_fire", loaded.synergies.Single().requirements);
        // The worn item is the inventory's entry again, not a copy of its own.
        Assert.Same(loaded.inventory[1], loaded.equippedItems[0]);
    }

    [Fact]
    public void SaveText_IsThePublicFieldsWithAbsentValuesAsNull()
    {
        new Scene(1).MakeCurrent();
        using var temp = new TempStore();
        var model = ModelWithProgress();
        // Called for its effect, not its answer: it reads the requirement text, so that the
        // synergy's Fire field holds 2 when the model is saved.
        model.synergies[0].IsSynergyEarned(new Dictionary<string, int>());

        LocalDataLoader.SavePlayerToDisk(model);
        var json = JObject.Parse(temp.Reopened().GetString("save_state"));

        // The key is present with a JSON null. A key left out altogether would make the indexer
        // return a C# null, which is what the last four checks look for.
        Assert.Equal(JTokenType.Null, json["inventory"]![0]!["attack"]!.Type);
        Assert.Equal(3, (int)json["inventory"]![0]!["quantityHeld"]!);
        Assert.Equal(2, (int)json["synergies"]![0]!["Fire"]!);
        Assert.Equal(7, (int)json["resources"]!["bone_dust"]!);
        Assert.Null(json["traitCount"]);
        Assert.Null(json["DataChanged"]);
        Assert.Null(json["traitKeys"]);
        Assert.Null(json["baseEvade"]);
    }

    [Fact]
    public void NoEntry_IsNoSave()
    {
        new Scene(1).MakeCurrent();
        using var temp = new TempStore();

        Assert.Null(LocalDataLoader.LoadPlayerFromDisk());
    }

    [Fact]
    public void AfterAReset_TheNextLoadFindsNoSave()
    {
        new Scene(1).MakeCurrent();
        using var temp = new TempStore();
        LocalDataLoader.SavePlayerToDisk(ModelWithProgress());

        // The store is reopened after the reset, so the removal must have reached the disk and not
        // only the memory.
        LocalDataLoader.ResetPlayerToDisk();
        temp.Reopened();

        Assert.Null(LocalDataLoader.LoadPlayerFromDisk());
    }

    /// <summary>
    /// In the first row gold is missing and stays 0; in the second, level is missing and stays 1.
    /// In the third, hp keeps its 100, the null lists become empty ones, and the null entries among
    /// followers and unlocked keys are dropped.
    /// </summary>
    [Theory]
    // Members the text lacks keep their initial values; members the model does not know are ignored.
    [InlineData("""{"hp": 40, "level": 3}""", 40, 0, 3)]
    [InlineData("""{"hp": 40, "gold": 77, "ghostMember": {"x": [1, 2]}, "version": 9}""", 40, 77, 1)]
    // A damaged save may hold null where a list belongs; the rest of it still counts.
    [InlineData("""{"gold": 5, "inventory": null, "followers": [null], "resources": null, "unlockedItemKeys": [null, "a"]}""", 100, 5, 1)]
    public void PartialSave_LoadsOverTheInitialValues(string text, int hp, int gold, int level)
    {
        new Scene(1).MakeCurrent();
        using var temp = new TempStore();
        temp.store.SetString("save_state", text);

        var loaded = LocalDataLoader.LoadPlayerFromDisk()!;

        Assert.Equal((hp, gold, level), (loaded.hp, loaded.gold, loaded.level));
        Assert.Equal(0.2f, loaded.critChance);
        Assert.Empty(loaded.inventory);
        Assert.Empty(loaded.followers);
        Assert.Empty(loaded.resources);
        Assert.DoesNotContain(null, loaded.unlockedItemKeys);
    }

    /// <summary>
    /// The cases cover text that is cut off or not JSON, a root that is no object, values of the
    /// wrong type, a gold of 99999999999 that does not fit an int, and a list given as an object.
    /// The refusal covers the whole save: one bad number inside an inventory item is enough, and no
    /// valid field beside it is used.
    /// </summary>
    [Theory]
    [InlineData("{\"gold\": 12")]
    [InlineData("not json at all")]
    [InlineData("null")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"gold\": \"plenty\"}")]
    [InlineData("{\"gold\": 99999999999}")]
    [InlineData("{\"inventory\": {\"key\": \"a\"}}")]
    // None of the model's fields: loading it as a fresh model would lose the text at the next save.
    [InlineData("{}")]
    [InlineData("{\"Gold\": 5000, \"HP\": 40}")]
    // A number that is not finite would stop the experience rule for good.
    [InlineData("{\"gold\": 10, \"xp\": NaN}")]
    [InlineData("{\"critChance\": Infinity}")]
    [InlineData("{\"evade\": \"-Infinity\"}")]
    [InlineData("{\"inventory\": [{\"key\": \"a\", \"attack\": NaN}]}")]
    // Which of two values counts would be a guess.
    [InlineData("{\"gold\": 1, \"gold\": 900}")]
    public void CorruptSave_IsNoSaveButIsKeptAsItsOwnFileBesideTheStore(string text)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.log.capture = true;
        using var temp = new TempStore();
        temp.store.SetString("save_state", text);

        Assert.Null(LocalDataLoader.LoadPlayerFromDisk());

        // Exactly one file must hold the text unchanged, and a single error must name its path, so
        // that the player's data can still be found.
        var kept = Assert.Single(Directory.GetFiles(temp.folder, "save_state.unreadable-*"));
        Assert.Equal(text, File.ReadAllText(kept));
        Assert.Equal(1, scene.log.Count(LogLevel.Error, kept));
        // The copy must not also sit among the store's keys, where it would be rewritten with
        // every commit.
        Assert.DoesNotContain(temp.Reopened().keys, k => k.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void BackupsKeptInsideTheStore_MoveOutToFiles()
    {
        new Scene(1).MakeCurrent();
        using var temp = new TempStore();
        var big = new string('x', 100_000);
        // This entry is a copy of an unreadable save held as an ordinary key. Loading has to move
        // it into a file and still read the valid save beside it.
        temp.store.SetString("save_state_unreadable_20260101T000000000Z", big);
        temp.store.SetString("save_state", "{\"gold\": 3}");
        temp.store.Save();

        Assert.Equal(3, LocalDataLoader.LoadPlayerFromDisk()!.gold);

        // Read from disk, so the moved key must be gone from the committed store too.
        Assert.Equal(["save_state"], temp.Reopened().keys);
        var file = Assert.Single(Directory.GetFiles(temp.folder, "save_state_unreadable_*"));
        Assert.Equal(big, File.ReadAllText(file));
    }

    [Fact]
    public void KeysCountOnlyAsSpelled()
    {
        new Scene(1).MakeCurrent();
        using var temp = new TempStore();
        // "Gold" must neither overwrite gold nor count as a duplicate that spoils the save. The
        // same holds inside the item, where "GOLD" leaves the price null.
        temp.store.SetString("save_state", "{\"gold\": 7, \"Gold\": 5000, \"inventory\": [{\"key\": \"a\", \"Key\": \"b\", \"GOLD\": 3}]}");

        var loaded = LocalDataLoader.LoadPlayerFromDisk()!;

        Assert.Equal(7, loaded.gold);
        Assert.Equal(("a", (float?)null), (loaded.inventory[0].key, loaded.inventory[0].gold));
    }

    [Fact]
    public void FailedCommit_IsLoggedAndPlayGoesOn()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.log.capture = true;
        using var temp = new TempStore();
        // A file where the store's folder should be makes every commit fail.
        var blocked = Path.Combine(temp.folder, "blocked");
        // The store is pointed at a path already taken by a file, so its folder cannot be created
        // there.
        File.WriteAllText(blocked, "");
        KeyValueStore.instance = new KeyValueStore(blocked);
        var model = ModelWithProgress();

        LocalDataLoader.SavePlayerToDisk(model);

        Assert.Equal(1, scene.log.Count(LogLevel.Error));
        // The value comes from the store's memory, since nothing could be written: a failed commit
        // must not throw the progress away.
        Assert.Equal(1234, LocalDataLoader.LoadPlayerFromDisk()!.gold);
    }
}
