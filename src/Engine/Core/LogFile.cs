using System.Globalization;
using System.Text;

namespace Hollowdeep.Engine;

/// <summary>
/// Every log line, information included, appended to <see cref="FileName"/> in a folder with its time. When a line would
/// take the file past the size limit, the file is renamed to "hollowdeep.log.1" (the one before that is dropped) and a new one
/// is begun. A file that cannot be written is given up quietly: the game runs on without its log.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "hollowdeep.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    readonly long maxBytes;
    StreamWriter? writer;

    public LogFile(string folder, long maxBytes = DefaultMaxBytes)
    {
        this.maxBytes = maxBytes;
        path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            Open();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            writer = null;
        }
    }

    public string path { get; }

    public string previousPath => path + ".1";

    /// <summary>Sends a sink's lines here, from now on.</summary>
    public void Attach(LogSink sink) => sink.logged += Write;

    public void Detach(LogSink sink) => sink.logged -= Write;

    public void Write(LogEntry entry)
    {
        if (writer is null) return;
        try
        {
            var line = string.Create(CultureInfo.InvariantCulture,
                $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{entry.level.ToString().ToUpperInvariant()}] {entry.caller}: {entry.message}");
            long length = writer.BaseStream.Length;
            if (length > 0 && length + Encoding.UTF8.GetByteCount(line) + 1 > maxBytes) Rotate();
            writer!.WriteLine(line);
            writer.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            writer = null;
        }
    }

    void Open()
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        writer = new StreamWriter(stream, new UTF8Encoding(false));
    }

    void Rotate()
    {
        writer?.Dispose();
        writer = null;
        File.Move(path, previousPath, overwrite: true);
        Open();
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
