/*
 * Checks the path of an analytics event from the static SendEvent forms to the recorder of the
 * current scene, which keeps recent events in memory and writes JSON lines to a file in the
 * store's folder. The constructor makes the scene current, gives it a store and then fetches its
 * recorder. Tests that read the file close the scene first, so that the lines are complete.
 */
using System.Globalization;
using Hollowdeep.Game.Tests.Player;
using Newtonsoft.Json.Linq;
using static Hollowdeep.AnalyticsProxy;

namespace Hollowdeep.Game.Tests.Services;

public sealed class AnalyticsProxyTests : IDisposable
{
    readonly Scene scene = new(1);
    readonly TempStore store;
    readonly AnalyticsRecorder recorder;

    public AnalyticsProxyTests()
    {
        scene.MakeCurrent();
        store = new TempStore();
        recorder = RecorderOf(scene);
    }

    /// <summary>
    /// The scene is closed before its folder is deleted, so the recorder is done with its file.
    /// Some tests have closed it already, so a second Close must do no harm.
    /// </summary>
    public void Dispose()
    {
        scene.Close();
        store.Dispose();
    }

    /// <summary>
    /// Each form is wrapped in a delegate, so the overload is fixed here by the argument's type,
    /// while the event is sent only once the test has its scene.
    /// </summary>
    public static TheoryData<Action, string, object?> Forms => new()
    {
        { () => SendEvent(EventTypes.ENTER_DUNGEON), "ENTER_DUNGEON", null },
        { () => SendEvent(EventTypes.RESTART_GAME, 12.5f), "RESTART_GAME", 12.5f },
        { () => SendEvent(EventTypes.STARTED_FLOOR, 4), "STARTED_FLOOR", 4 },
        { () => SendEvent(EventTypes.RAISED_STAT, "SPEED"), "RAISED_STAT", "SPEED" },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void ValueForms_ReportTheNameWithAtMostTheOneValueV(Action send, string name, object? value)
    {
        send();

        var sent = Assert.Single(recorder.events);
        Assert.Equal(name, sent.name);
        // A form without a value must report an empty map rather than a v holding null.
        if (value is null) Assert.Empty(sent.parameters);
        else Assert.Equal(value, Assert.Single(sent.parameters, p => p.Key == "v").Value);
        Assert.Null(sent.position);
        Assert.Equal(name, sentEvents[^1]);
    }

    [Fact]
    public void PositionAndMapForms_KeepWhatTheCallerGave()
    {
        var map = new Dictionary<string, object> { ["a"] = 1, ["b"] = "two" };

        SendEvent(EventTypes.FOUND_LOOT, new Vector3(1f, 2f, 3f));
        SendEvent(EventTypes.CAST_SPELL, map);
        // Changed after sending: the recorded event must still show 1, so it needs its own copy of
        // the map.
        map["a"] = 99;

        Assert.Equal(new Vector3(1f, 2f, 3f), recorder.events[0].position);
        Assert.Empty(recorder.events[0].parameters);
        Assert.Equal("CAST_SPELL", recorder.events[1].name);
        Assert.Equal(1, recorder.events[1].parameters["a"]);
        Assert.Equal("two", recorder.events[1].parameters["b"]);
    }

    [Fact]
    public void EventFile_GetsOneJsonLinePerEvent_WithIntsKeptApartFromFloats()
    {
        SendEvent(EventTypes.STARTED_FLOOR, 4);
        // The same number is sent as a float. It has to be written with a decimal point, or
        // reading it back would give an integer.
        SendEvent(EventTypes.BOUGHT_REVIVE, 4f);
        SendEvent(EventTypes.DIED);
        scene.Close();

        var lines = File.ReadAllLines(Path.Combine(store.folder, AnalyticsRecorder.FileName));
        Assert.Equal(3, lines.Length);
        var floor = JObject.Parse(lines[0]);
        Assert.Equal("STARTED_FLOOR", (string?)floor["event"]);
        Assert.Equal(JTokenType.Integer, floor["parameters"]!["v"]!.Type);
        Assert.Equal(JTokenType.Float, JObject.Parse(lines[1])["parameters"]!["v"]!.Type);
        Assert.Empty((JObject)JObject.Parse(lines[2])["parameters"]!);
    }

    [Fact]
    public void UnwritableFolder_KeepsEventsInMemory_AndWarnsOnce()
    {
        // A file stands where a parent folder is needed, so the data folder below it cannot be
        // created.
        var blocker = Path.Combine(store.folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        var blocked = new Scene(1) { store = new KeyValueStore(Path.Combine(blocker, "data")) };
        blocked.MakeCurrent();
        blocked.log.capture = true;

        SendEvent(EventTypes.BEAT_FLOOR, 1);
        SendEvent(EventTypes.BEAT_FLOOR, 2);
        blocked.Close();

        Assert.Equal(2, RecorderOf(blocked).events.Count);
        // The events went to the recorder of the scene made current last, and none reached the
        // first one. Both writes fail, but only one warning may be logged.
        Assert.Empty(recorder.events);
        Assert.Equal(1, blocked.log.Count(LogLevel.Warning, "Analytics"));
    }

    [Fact]
    public void Memory_KeepsOnlyTheLastEvents_OldestFirst()
    {
        // Values 0 to Kept + 4 are sent, so the first five fall out and the oldest one held is 5.
        for (int i = 0; i < AnalyticsRecorder.Kept + 5; i++) SendEvent(EventTypes.STARTED_FLOOR, i);

        var held = recorder.events;
        Assert.Equal(AnalyticsRecorder.Kept, held.Count);
        Assert.Equal(5, held[0].parameters[ValueParameter]);
        Assert.Equal(AnalyticsRecorder.Kept + 4, held[^1].parameters[ValueParameter]);
        Assert.Equal("STARTED_FLOOR", sentEvents[^1]);
    }

    [Fact]
    public void FullFile_BecomesThePreviousOne_AndOnlyOnePreviousIsKept()
    {
        // The low limit makes 40 short lines enough to fill the file and start a new one.
        var small = new AnalyticsRecorder(scene) { rotateBytes = 1000 };
        for (int i = 0; i < 40; i++) small.Record(new AnalyticsEvent("E" + i, new Dictionary<string, object>()));
        scene.Close();

        var current = File.ReadAllLines(Path.Combine(store.folder, AnalyticsRecorder.FileName));
        var previous = File.ReadAllLines(Path.Combine(store.folder, AnalyticsRecorder.PreviousFileName));
        // A file is put aside only once it has reached the limit, so the previous one is never
        // shorter than 1000 bytes.
        Assert.True(new FileInfo(Path.Combine(store.folder, AnalyticsRecorder.PreviousFileName)).Length >= 1000);
        Assert.Equal("E39", (string?)JObject.Parse(current[^1])["event"]);
        // The previous file holds the lines just before the current ones: nothing between them is lost.
        int firstCurrent = int.Parse(((string)JObject.Parse(current[0])["event"]!)[1..], CultureInfo.InvariantCulture);
        // If the current file starts with E30, the previous one must end with E29.
        Assert.Equal("E" + (firstCurrent - 1), (string?)JObject.Parse(previous[^1])["event"]);
        Assert.Single(Directory.GetFiles(store.folder, "analytics*"), f => f.EndsWith(AnalyticsRecorder.PreviousFileName, StringComparison.Ordinal));
    }
}
