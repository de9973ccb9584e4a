/*
 * Checks how LocalDataLoader turns a design document into published data or into one logged error.
 * Each scene test makes a fresh Scene current first. The loader then either loads the shipped
 * document by itself when its component becomes active, or is added to a switched-off object so
 * that Load can be called by hand with a chosen text. Parse is called directly, without a scene,
 * where only the reader's result or exception matters.
 */
namespace Hollowdeep.Game.Tests.Data;

public class LocalDataLoaderTests
{
    [Fact]
    public void ShippedDocument_LoadsWhenTheLoaderIsCreated()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        // Capture goes on before the component is added, because the load runs inside AddComponent
        // and the error count below has to cover it.
        scene.log.capture = true;

        var loader = scene.CreateObject("loader").AddComponent<LocalDataLoader>();

        Assert.True(loader.dataReady);
        Assert.Null(loader.loadError);
        Assert.Same(loader, LocalDataLoader.instance);
        Assert.NotNull(loader.GDD?.ITEMS);
        Assert.Equal(0, scene.log.Count(LogLevel.Error));
    }

    [Fact]
    public void DataReady_IsRaisedForASubscriberPresentAtLoad()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var obj = scene.CreateObject("loader");
        // The object is switched off so that adding the component does not load yet. Otherwise the
        // event would have been raised before the handler below was attached.
        obj.SetActive(false);
        var loader = obj.AddComponent<LocalDataLoader>();
        int raised = 0;
        loader.DataReady += () => raised++;

        obj.SetActive(true);

        Assert.Equal(1, raised);
        Assert.True(loader.dataReady);
    }

    /// <summary>
    /// No text at all, an empty text and the JSON literal null have their own wording. The other
    /// rows fail inside the reader: a list cut short, an object where a list belongs, a word where
    /// a number belongs, and text after the closing brace.
    /// </summary>
    [Theory]
    [InlineData(null, "missing")]
    [InlineData("", "empty")]
    [InlineData("null", "empty")]
    [InlineData("{\"ITEMS\": [", "")]
    [InlineData("{\"ITEMS\": {\"key\": \"a\"}}", "")]
    [InlineData("{\"ITEMS\": [{\"attack\": \"sharp\"}]}", "")]
    [InlineData("{\"LEVEL_DEF\": []} trailing", "")]
    public void UnreadableDocument_LogsTheReadersErrorAndStaysNotReady(string? document, string mentioned)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.log.capture = true;
        int raised = 0;

        var obj = scene.CreateObject("loader");
        obj.SetActive(false);
        var loader = obj.AddComponent<LocalDataLoader>();
        // Subscribing before Load is what gives the zero count below its meaning: a failed load
        // must not raise the event.
        loader.DataReady += () => raised++;
        loader.Load(document);

        Assert.False(loader.dataReady);
        Assert.Null(loader.GDD);
        Assert.Equal(0, raised);
        Assert.Contains(mentioned, loader.loadError);
        // The text kept in loadError is also the text logged, and it is logged exactly once.
        Assert.Equal(1, scene.log.Count(LogLevel.Error, loader.loadError));
        // The instance is set even though the object was never switched on and the load failed.
        Assert.Same(loader, LocalDataLoader.instance);
    }

    /// <summary>
    /// Builds a document with all six sections except the one named. The enemies and levels
    /// arguments are raw JSON pasted in as they stand, so "[]" gives a section that is present but
    /// empty, which is a different failure from leaving it out.
    /// </summary>
    static string Sections(string except = "", string enemies = "[{\"key\": \"rat\"}]", string levels = "[{}, {}]")
    {
        var parts = new List<string>();
        foreach (var key in new[] { "ITEMS", "SYNERGIES", "FOLLOWERS", "LOOT_DEFINITION" })
            if (key != except) parts.Add($"\"{key}\": []");
        if (except != "ENEMIES") parts.Add($"\"ENEMIES\": {enemies}");
        if (except != "LEVEL_DEF") parts.Add($"\"LEVEL_DEF\": {levels}");
        return "{" + string.Join(", ", parts) + "}";
    }

    /// <summary>
    /// Each row pairs a document with the phrases its error must contain. A section that is present
    /// can still be refused: an enemy list holding only null counts as having no monster, just like
    /// an empty one.
    /// </summary>
    public static TheoryData<string, string[]> IncompleteDocuments => new()
    {
        { "{}", ["ITEMS section", "SYNERGIES section", "FOLLOWERS section", "ENEMIES section", "LOOT_DEFINITION section", "LEVEL_DEF section"] },
        { Sections(except: "LOOT_DEFINITION"), ["LOOT_DEFINITION section"] },
        { Sections(enemies: "[]"), ["any monster"] },
        { Sections(enemies: "[null]", levels: "[]"), ["any monster", "any level"] },
        // Keys count only as spelled: "enemies" is not "ENEMIES".
        { Sections(except: "ENEMIES").Replace("{", "{\"enemies\": [{\"key\": \"rat\"}], ", StringComparison.Ordinal), ["ENEMIES section"] },
    };

    [Theory]
    [MemberData(nameof(IncompleteDocuments))]
    public void DocumentLackingWhatTheGameReads_IsRefusedNamingWhatIsMissing(string document, string[] named)
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.log.capture = true;
        scene.log.echoToConsole = false;
        var obj = scene.CreateObject("loader");
        obj.SetActive(false);
        var loader = obj.AddComponent<LocalDataLoader>();

        loader.Load(document);

        Assert.False(loader.dataReady);
        foreach (var part in named) Assert.Contains(part, loader.loadError);
        // Everything missing is gathered into a single error: "{}" names six sections but logs
        // once.
        Assert.Equal(1, scene.log.Count(LogLevel.Error, "lacks"));
    }

    /// <summary>
    /// The least that is accepted here is one enemy and two blank levels; the other four sections
    /// may be empty lists as long as they are present.
    /// </summary>
    [Fact]
    public void CompleteDocument_IsPublished()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
        var obj = scene.CreateObject("loader");
        obj.SetActive(false);
        var loader = obj.AddComponent<LocalDataLoader>();

        loader.Load(Sections());

        Assert.True(loader.dataReady);
        Assert.Null(loader.loadError);
    }

    /// <summary>
    /// Parse throws for these instead of returning a value, so NaN or Infinity cannot reach the
    /// game's arithmetic and a second "key" cannot silently replace the first.
    /// </summary>
    [Theory]
    [InlineData("{\"ITEMS\": [{\"key\": \"a\", \"attack\": NaN}]}", "not finite")]
    [InlineData("{\"LEVEL_DEF\": [{\"next_level_xp\": Infinity}]}", "not finite")]
    [InlineData("{\"ITEMS\": [{\"key\": \"a\", \"key\": \"b\"}]}", "key")]
    public void NonFiniteNumbersAndRepeatedKeys_AreReadersErrors(string document, string mentioned)
    {
        var error = Assert.ThrowsAny<Exception>(() => LocalDataLoader.Parse(document));

        Assert.Contains(mentioned, error.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void RecordKeys_CountOnlyAsSpelled()
    {
        // "Gold" and "NAME" differ from the record's keys only in case, so both fields stay null.
        // The description looks like a date but must come back as the same text, not converted and
        // reformatted.
        var gdd = LocalDataLoader.Parse("{\"ITEMS\": [{\"key\": \"a\", \"Gold\": 50, \"NAME\": \"Shout\", \"description\": \"2020-01-02\"}]}");

        var item = Assert.Single(gdd.ITEMS!);
        Assert.Null(item.gold);
        Assert.Null(item.name);
        Assert.Equal("2020-01-02", item.description);
    }
}
