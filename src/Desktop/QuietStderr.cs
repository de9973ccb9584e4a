using System.Runtime.InteropServices;

namespace Hollowdeep.Desktop;

/// <summary>
/// Points the process's native standard error at /dev/null while it is alive (Linux and macOS only), for native
/// libraries that print pages of diagnostics we report ourselves in one line (the sound library without a card).
/// </summary>
internal sealed partial class QuietStderr : IDisposable
{
    const int StderrFd = 2;
    const int WriteOnly = 1;

    readonly int saved = -1;

    public QuietStderr()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        int devNull = open("/dev/null", WriteOnly);
        if (devNull < 0) return;
        saved = dup(StderrFd);
        if (saved >= 0 && dup2(devNull, StderrFd) < 0)
        {
            _ = close(saved);
            saved = -1;
        }
        _ = close(devNull);
    }

    public void Dispose()
    {
        if (saved < 0) return;
        // Nothing is left to try when the original stream cannot be put back.
        _ = dup2(saved, StderrFd);
        _ = close(saved);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int open(string path, int flags);

    [LibraryImport("libc")]
    private static partial int dup(int fd);

    [LibraryImport("libc")]
    private static partial int dup2(int from, int to);

    [LibraryImport("libc")]
    private static partial int close(int fd);
}
