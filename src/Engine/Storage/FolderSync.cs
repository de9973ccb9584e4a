using System.Runtime.InteropServices;

namespace Hollowdeep.Engine;

/// <summary>
/// Flushes a folder's entries to disk, so that a file renamed into it is still there after a power cut. Windows
/// commits a rename with the file; elsewhere the folder itself is synced.
/// </summary>
public static partial class FolderSync
{
    const string C = "libc";
    const int ReadOnly = 0;

    /// <summary>True when the folder's entries are on disk (or the platform needs no folder sync).</summary>
    public static bool Flush(string folder)
    {
        if (OperatingSystem.IsWindows()) return true;
        try
        {
            int descriptor = Open(folder, ReadOnly);
            if (descriptor < 0) return false;
            bool synced = FSync(descriptor) == 0;
            return Close(descriptor) == 0 && synced;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(C, EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport(C, EntryPoint = "fsync", SetLastError = true)]
    private static partial int FSync(int descriptor);

    [LibraryImport(C, EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
