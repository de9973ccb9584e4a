using Hollowdeep.Game.Tests.Player;
using Newtonsoft.Json.Linq;
using static Hollowdeep.AnalyticsProxy;

namespace Hollowdeep.Game.Tests.Services;

public sealed class AnalyticsProxyTests : IDisposable
{
    readonly TempStore store = new();
    readonly AnalyticsRecorder recorder = new();
    readonly AnalyticsRecorder previous = service;

    public AnalyticsProxyTests() => service = recorder;

    public void Dispose()
    {
        service = previous;
        store.Dispose();
    }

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
        SendEvent(EventTypes.BOUGHT_REVIVE, 4f);
        SendEvent(EventTypes.DIED);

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
        var blocker = Path.Combine(store.folder, "not-a-folder");
        File.WriteAllText(blocker, "");
        KeyValueStore.instance = new KeyValueStore(Path.Combine(blocker, "data"));
        var scene = new Scene(1);
        scene.MakeCurrent();
        scene.log.capture = true;

        SendEvent(EventTypes.BEAT_FLOOR, 1);
        SendEvent(EventTypes.BEAT_FLOOR, 2);

        Assert.Equal(2, recorder.events.Count);
        Assert.Equal(1, scene.log.Count(LogLevel.Warning, "Analytics"));
    }
}
