namespace Hollowdeep.Engine;

/// <summary>
/// Keeps one game per data folder: an exclusive lock on a file in the folder, held until disposed. The lock
/// belongs to the open file, so the system drops it when the process ends, crashed or not; the file left
/// behind locks nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hollowdeep.lock";

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock, or null with a one-line reason when another game holds it or the folder cannot be used.</summary>
    public static DataFolderLock? TryAcquire(string folder, out string? problem)
    {
        problem = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the data folder {folder} cannot be used: {e.Message}";
            return null;
        }
        if (FileProbe.Inspect(path, out _) is FileKind.Directory or FileKind.Special)
        {
            problem = $"the data folder {folder} cannot be used: {path} is not a plain file";
            return null;
        }
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            stream.Write(System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n"));
            stream.Flush();
            return new DataFolderLock(stream);
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"the data folder {folder} cannot be used: {e.Message}";
            return null;
        }
        catch (IOException e)
        {
            problem = IsHeldElsewhere(e)
                ? $"another Hollowdeep is already running on the data folder {folder}"
                : $"the data folder {folder} cannot be used: {e.Message}";
            return null;
        }
    }

    public void Dispose() => stream.Dispose();

    // "Would block" on Linux and macOS, a sharing violation on Windows.
    static bool IsHeldElsewhere(IOException e) => e.HResult is 11 or 35 or unchecked((int)0x80070020);
}
