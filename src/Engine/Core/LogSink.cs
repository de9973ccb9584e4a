/*
 * Turns each written line into an entry and offers it to three independent outputs: the captured
 * list, the console and the logged event.
 */
using System.Runtime.CompilerServices;

namespace Hollowdeep.Engine;

/// <summary>Receives log lines. Writes to the console unless told to capture; captured entries are kept for tests.</summary>
public sealed class LogSink
{
    readonly List<LogEntry> captured = new();

    public bool capture;
    public bool echoToConsole = true;
    public LogLevel minimumConsoleLevel = LogLevel.Info;

    public IReadOnlyList<LogEntry> entries => captured;

    public event Action<LogEntry>? logged;

    public void Write(LogLevel level, string message, [CallerFilePath] string caller = "")
    {
        // The compiler supplies the caller's source path, which is cut to the file name without
        // folder or extension.
        var entry = new LogEntry(level, message, Path.GetFileNameWithoutExtension(caller));
        if (capture) captured.Add(entry);
        if (echoToConsole && level >= minimumConsoleLevel)
        {
            var writer = level == LogLevel.Error ? Console.Error : Console.Out;
            writer.WriteLine($"[{level.ToString().ToUpperInvariant()}] {entry.caller}: {message}");
        }
        // Subscribers get the entry whatever the capture and console settings are.
        logged?.Invoke(entry);
    }

    /// <summary>
    /// Searches captured entries only, so lines written while capture was off are not counted.
    /// </summary>
    public int Count(LogLevel level, string? containing = null)
    {
        int n = 0;
        foreach (var e in captured)
            if (e.level == level && (containing == null || e.message.Contains(containing, StringComparison.Ordinal))) n++;
        return n;
    }

    public void Clear() => captured.Clear();
}
