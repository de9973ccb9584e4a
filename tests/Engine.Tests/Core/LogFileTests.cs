/*
 * Writes through a LogSink with a LogFile attached and reads the result from disk. One test shows
 * that the console's level does not filter the file, the other that a small size limit keeps the
 * log to two files. Each test has its own temporary folder, deleted in Dispose.
 */
namespace Hollowdeep.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "hollowdeep-log-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void EveryLevel_GoesToTheFile_WhileTheConsoleShowsOnlyWhatItIsSetTo()
    {
        var sink = new LogSink { echoToConsole = false, minimumConsoleLevel = LogLevel.Warning };
        // The block closes the file before its lines are read back.
        using (var file = new LogFile(folder))
        {
            file.Attach(sink);
            sink.Write(LogLevel.Info, "DOSPAWN CALLED", "Spawner");
            sink.Write(LogLevel.Warning, "careful", "Spawner");
        }

        var lines = File.ReadAllLines(Path.Combine(folder, LogFile.FileName));
        Assert.Equal(2, lines.Length);
        Assert.EndsWith("[INFO] Spawner: DOSPAWN CALLED", lines[0]);
        Assert.EndsWith("[WARNING] Spawner: careful", lines[1]);
    }

    [Fact]
    public void FilePastItsLimit_IsRotated_KeepingOneOlderFile()
    {
        var sink = new LogSink { echoToConsole = false };
        // Stays open during the checks below, so lines must reach the disk as they are written.
        using var file = new LogFile(folder, maxBytes: 400);
        file.Attach(sink);

        // Each line has at least 60 characters, so 40 of them pass 2400 bytes: more than both
        // files may hold, and older lines must be dropped.
        for (int i = 0; i < 40; i++) sink.Write(LogLevel.Info, "line " + i + " " + new string('x', 40), "Test");

        Assert.True(new FileInfo(file.path).Length <= 400);
        Assert.True(File.Exists(file.previousPath));
        // The older file is allowed 100 bytes over the limit.
        Assert.True(new FileInfo(file.previousPath).Length <= 400 + 100);
        Assert.Contains("line 39", File.ReadAllText(file.path));
        // However often the log rotates, just the current file and the previous one remain.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }
}
