namespace Hollowdeep.Game.Tests.Data;

public class LocalDataLoaderTests
{
    [Fact]
    public void ShippedDocument_LoadsWhenTheLoaderIsCreated()
    {
        var scene = new Scene(1);
        scene.MakeCurrent();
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
        obj.SetActive(false);
        var loader = obj.AddComponent<LocalDataLoader>();
        int raised = 0;
        loader.DataReady += () => raised++;

        obj.SetActive(true);

        Assert.Equal(1, raised);
        Assert.True(loader.dataReady);
    }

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
        loader.DataReady += () => raised++;
        loader.Load(document);

        Assert.False(loader.dataReady);
        Assert.Null(loader.GDD);
        Assert.Equal(0, raised);
        Assert.Contains(mentioned, loader.loadError);
        Assert.Equal(1, scene.log.Count(LogLevel.Error, loader.loadError));
        Assert.Same(loader, LocalDataLoader.instance);
    }
}
