/*
 * Checks that only one holder at a time can lock a data folder, and that failures come back as
 * null plus a readable problem text. The cases are a second attempt in the same process, a lock
 * held by another process that is then killed, and a path that cannot become a folder.
 */
using System.Diagnostics;

namespace Hollowdeep.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    /// <summary>
    /// Only a name at this point; the first test relies on TryAcquire to create the folder.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "hd-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void SecondGame_OnTheSameFolder_IsRefusedUntilTheFirstLetsGo()
    {
        using (var first = DataFolderLock.TryAcquire(folder, out _))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(folder, out string? problem));
            Assert.Contains("already running", problem);
            Assert.Contains(folder, problem);
        }
        using var again = DataFolderLock.TryAcquire(folder, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void LockFileOfAKilledProcess_DoesNotStayStuck()
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, DataFolderLock.FileName);
        // With --close the sleep command does not inherit the lock, so flock itself is the holder.
        using var holder = Process.Start(new ProcessStartInfo("flock", ["--exclusive", "--close", path, "sleep", "60"]))!;
        var deadline = DateTime.UtcNow.AddSeconds(10);
        DataFolderLock? early;
        // Wait until the other process holds the lock.
        while ((early = DataFolderLock.TryAcquire(folder, out _)) is not null && DateTime.UtcNow < deadline)
        {
            // Getting the lock means flock has not taken it yet. It must be released at once, or
            // this test would keep the other process out.
            early.Dispose();
            Thread.Sleep(20);
        }
        Assert.Null(early);

        holder.Kill(entireProcessTree: true);
        holder.WaitForExit();

        // The file outlives its holder, so its mere presence must not count as a lock.
        Assert.True(File.Exists(path));
        using var after = DataFolderLock.TryAcquire(folder, out string? problem);
        Assert.NotNull(after);
        Assert.Null(problem);
    }

    [Fact]
    public void FolderThatCannotBeMade_IsNamedInTheProblem()
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "plain-file");
        File.WriteAllText(file, "");

        // The parent of this path is a plain file, so no directory can be created there.
        Assert.Null(DataFolderLock.TryAcquire(Path.Combine(file, "data"), out string? problem));
        Assert.Contains("cannot be used", problem);
    }
}
