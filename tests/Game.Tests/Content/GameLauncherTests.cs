/*
 * Launches the game with good and bad design data and looks at what the scene then holds. The
 * tests use scenes that keep their store in a temporary folder and capture their log. Good data
 * must return a hero and show no error screen; bad data must return null and leave the error
 * screen alone in the scene.
 */
using Hollowdeep.Content;

namespace Hollowdeep.Game.Tests.Content;

public sealed class GameLauncherTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own folder, made in the
    /// constructor and deleted in Dispose.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hollowdeep-launch-" + Guid.NewGuid().ToString("N"));

    public GameLauncherTests()
    {
        Directory.CreateDirectory(folder);
    }

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
    }

    Scene QuietScene()
    {
        var scene = new Scene(1) { store = new KeyValueStore(folder) };
        scene.MakeCurrent();
        scene.log.capture = true;
        scene.log.echoToConsole = false;
        return scene;
    }

    [Fact]
    public void ShippedData_BuildsTheGame()
    {
        var scene = QuietScene();
        Assert.NotNull(GameLauncher.Launch(scene));
        Assert.Null(scene.Find("ErrorScreen"));
    }

    [Theory]
    [InlineData("missing.json", null, "could not be read")]
    [InlineData("broken.json", "{\"ITEMS\": [", "design data could not be read")]
    [InlineData("blank.json", "", "is empty")]
    [InlineData("folder.json", "<directory>", "is a directory")]
    [InlineData("nothing.json", "{}", "ENEMIES section")]
    public void UnreadableData_ShowsOnlyAnErrorScreenNamingTheProblem(string file, string? contents, string mentioned)
    {
        var path = Path.Combine(folder, file);
        // Null contents create nothing, which leaves the path missing on purpose.
        if (contents == "<directory>") Directory.CreateDirectory(path);
        else if (contents is not null) File.WriteAllText(path, contents);
        var scene = QuietScene();

        var hero = GameLauncher.Launch(scene, new BuildOptions { dataFile = path });
        // Ten frames are run so that an exception thrown while the error screen updates is counted
        // as well.
        for (int i = 0; i < 10; i++) scene.Tick(1 / 60f);

        Assert.Null(hero);
        // Exactly one root may exist, so a half-built game left beside the error screen fails the
        // test.
        var root = Assert.Single(scene.Roots);
        Assert.Equal("ErrorScreen", root.name);
        var problem = scene.Find("Problem")!.GetComponent<UILabel>()!;
        Assert.Contains(mentioned, problem.text);
        if (contents is null or "" or "<directory>") Assert.Contains(path, problem.text);
        Assert.Equal(0, scene.exceptionCount);
    }
}
