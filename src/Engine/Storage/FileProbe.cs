using System.Runtime.InteropServices;

namespace Hollowdeep.Engine;

/// <summary>
/// Looks at a path without opening it (links followed): opening a FIFO blocks until someone writes to it, and a
/// device such as /dev/zero never ends, so both are told apart from regular files first.
/// </summary>
public static partial class FileProbe
{
    // The .NET runtime's own native shim answers stat with a layout that is the same on every Unix.
    const string RuntimeNative = "libSystem.Native";
    const int StatusBytes = 256;
    const int ModeOffset = 4;
    const int SizeOffset = 16;
    const int TypeMask = 0xF000;
    const int RegularType = 0x8000;
    const int DirectoryType = 0x4000;
    const int NoSuchFile = 2;

    /// <summary>The kind of the path and, for a regular file, its length in bytes.</summary>
    public static FileKind Inspect(string path, out long length)
    {
        length = 0;
        if (!OperatingSystem.IsWindows())
        {
            var status = new byte[StatusBytes];
            try
            {
                if (Stat(path, status) != 0)
                    return Marshal.GetLastPInvokeError() == NoSuchFile || !Path.Exists(path) ? FileKind.Missing : FileKind.Special;
                int type = BitConverter.ToInt32(status, ModeOffset) & TypeMask;
                if (type == DirectoryType) return FileKind.Directory;
                if (type != RegularType) return FileKind.Special;
                length = BitConverter.ToInt64(status, SizeOffset);
                return FileKind.Regular;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Without the shim the managed view below is the best there is.
            }
        }
        if (Directory.Exists(path)) return FileKind.Directory;
        var info = new FileInfo(path);
        if (!info.Exists) return FileKind.Missing;
        if ((info.Attributes & FileAttributes.Device) != 0) return FileKind.Special;
        length = info.Length;
        return FileKind.Regular;
    }

    [LibraryImport(RuntimeNative, EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Stat(string path, [Out] byte[] status);
}
