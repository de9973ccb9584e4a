namespace Hollowdeep.Game.Tests.Data;

/// <summary>Small design data documents for tests, loaded into a loader that becomes the shared instance.</summary>
static class DataFixture
{
    /// <summary>A loader holding the given document instead of the embedded one, even when it lacks sections the game needs.</summary>
    public static LocalDataLoader LoaderWith(string document)
    {
        var obj = Scene.current!.CreateObject("loader");
        obj.SetActive(false);
        var loader = obj.AddComponent<LocalDataLoader>();
        loader.Publish(LocalDataLoader.Parse(document));
        return loader;
    }

    /// <summary>A level curve whose records give these next_level_xp values (null leaves the key out).</summary>
    public static string Curve(params float?[] thresholds)
    {
        var records = thresholds.Select(t => t is null ? "{}" : FormattableString.Invariant($"{{\"next_level_xp\": {t}}}"));
        return "{\"LEVEL_DEF\": [" + string.Join(",", records) + "]}";
    }
}
