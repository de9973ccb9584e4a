/*
 * Runs the program inside the test process and checks how it reports failures a user can cause.
 * Most tests go through the Run helper, which demands a single error line and returns it with the
 * exit code: 2 for a command line that is not understood, 1 for a run that cannot go ahead. The
 * last two call the display and screenshot checks directly. Files live in a temporary folder made
 * for each test and deleted after it.
 */
namespace Hollowdeep.Desktop.Tests;

/// <summary>The command line's expected failures: one line on the error stream, a non-zero exit, never a stack trace.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the fresh name keeps the tests from meeting in
    /// one data folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hd-program-" + Guid.NewGuid().ToString("N"));

    public ProgramTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Environment variables belong to the whole process, so a value left here would reach
        // later tests.
        Environment.SetEnvironmentVariable(DataFolder.OverrideVariable, null);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Captures the error stream in memory and fails the calling test itself unless exactly one
    /// non-blank line came out, without the "   at " that starts a stack trace frame.
    /// </summary>
    static (int code, string line) Run(params string[] args)
    {
        var error = new StringWriter();
        int code = Program.Run(args, error);
        var lines = error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(lines.Length == 1, "expected one line, got: " + error);
        Assert.DoesNotContain("   at ", lines[0]);
        return (code, lines[0]);
    }

    /// <summary>
    /// The upper bound for seconds, 35791394, is the largest int divided by 60, so the frame count
    /// made from it still fits.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--window", "99999x99999" }, "8192x8192")]
    [InlineData(new[] { "--window", "100x100" }, "160x284")]
    [InlineData(new[] { "--window", "wide" }, "900x700")]
    [InlineData(new[] { "--floor", "0" }, "from 1 to 999")]
    [InlineData(new[] { "--floor", "100000" }, "from 1 to 999")]
    [InlineData(new[] { "--seconds", "99999999" }, "from 0 to 35791394")]
    [InlineData(new[] { "--frames", "-5" }, "--frames")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir needs a folder, not an empty name")]
    [InlineData(new[] { "--data", "" }, "--data needs a file, not an empty name")]
    [InlineData(new[] { "--screenshot", " " }, "--screenshot needs a file")]
    [InlineData(new[] { "--data", "a\0b" }, "not a usable path")]
    [InlineData(new[] { "--bogus" }, "unknown option")]
    public void CommandLineNotUnderstood_IsOneLineAndExitCodeTwo(string[] args, string mentioned)
    {
        var (code, line) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains(mentioned, line);
    }

    /// <summary>
    /// The text "&lt;directory&gt;" is a marker, not file contents: it makes the test put a folder
    /// where the data file should be.
    /// </summary>
    [Theory]
    [InlineData("{}", "ENEMIES section")]
    [InlineData("", "is empty")]
    [InlineData("<directory>", "is a directory")]
    [InlineData("{\"ITEMS\": [", "could not be read")]
    public void HeadlessRun_OnUnreadableDesignData_FailsInOneLine(string contents, string mentioned)
    {
        var data = Path.Combine(folder, "data.json");
        if (contents == "<directory>") Directory.CreateDirectory(data);
        else File.WriteAllText(data, contents);

        var (code, line) = Run("--headless", "--frames", "5", "--data", data, "--data-dir", Path.Combine(folder, "saves"));

        Assert.Equal(1, code);
        Assert.Contains(mentioned, line);
    }

    [Fact]
    public void SecondGame_OnTheSameDataFolder_SaysSoAndLeaves()
    {
        var saves = Path.Combine(folder, "saves");
        // The test plays the first game by holding the folder's lock; the using keeps it until the
        // method ends, before Dispose deletes the folder.
        using var first = DataFolderLock.TryAcquire(saves, out _);
        Assert.NotNull(first);

        var (code, line) = Run("--headless", "--frames", "5", "--data-dir", saves);

        Assert.Equal(1, code);
        Assert.Contains("already running", line);
        // The second game must leave before it writes a save file into a folder it does not own.
        Assert.False(File.Exists(Path.Combine(saves, KeyValueStore.FileName)));
    }

    [Fact]
    public void ScreenshotPathThatCannotBeWritten_FailsBeforeTheWindowOpens()
    {
        // A plain file used as the parent folder makes the screenshot path impossible to create.
        var plainFile = Path.Combine(folder, "plain");
        File.WriteAllText(plainFile, "");

        // Without --headless the run would go on to open a window, so getting the screenshot
        // message shows that the path is checked first.
        var (code, line) = Run("--frames", "1", "--screenshot", Path.Combine(plainFile, "shot.png"), "--data-dir", Path.Combine(folder, "saves"));

        Assert.Equal(1, code);
        Assert.Contains("screenshot cannot be written", line);
    }

    [Fact]
    public void NoDisplay_IsOneLineNamingTheWayOut()
    {
        // The variables are shared by the process, so they are kept here and put back in the
        // finally block even when an assertion fails.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var (code, line) = Run("--frames", "1", "--data-dir", Path.Combine(folder, "saves"));

            Assert.Equal(1, code);
            Assert.Contains("no display", line);
            Assert.Contains("--headless", line);
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    /// <summary>
    /// An empty variable counts as no display, like a missing one. A Wayland name alone is
    /// accepted, so no problem is expected there.
    /// </summary>
    [Theory]
    [InlineData(null, null, "no display")]
    [InlineData("", "", "no display")]
    // Nothing answers on display 77: the window library would crash the game on it.
    [InlineData(":77", null, "the display :77 cannot be opened")]
    [InlineData(null, "wayland-0", null)]
    public void DisplayThatCannotBeOpened_IsNamedBeforeAnyWindowIsTried(string? x, string? wayland, string? mentioned)
    {
        // The lookup is passed in as a function, so these cases leave the real environment alone.
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? x : name == "WAYLAND_DISPLAY" ? wayland : null);

        if (mentioned is null) Assert.Null(problem);
        else Assert.Contains(mentioned, problem);
    }

    [Fact]
    public void ScreenshotTarget_IsCheckedWithoutLeavingAFileBehind()
    {
        // The shots folder does not exist yet: Prepare has to create it, but must leave no image
        // file behind.
        var target = Path.Combine(folder, "shots", "last.png");

        Assert.Equal(target, ScreenshotFile.Prepare(target));

        Assert.True(Directory.Exists(Path.GetDirectoryName(target)));
        Assert.False(File.Exists(target));
        // The folder just created is now given as the file itself, which must be refused.
        Assert.Throws<ExpectedFailureException>(() => ScreenshotFile.Prepare(Path.GetDirectoryName(target)!));
    }
}
