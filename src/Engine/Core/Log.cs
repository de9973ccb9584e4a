using System.Runtime.CompilerServices;

namespace Hollowdeep.Engine;

/// <summary>The engine log: goes to the sink of the scene being ticked, else to the shared default sink.</summary>
public static class Log
{
    public static readonly LogSink defaultSink = new();

    public static LogSink sink => Scene.current?.log ?? defaultSink;

    public static void Info(string message, [CallerFilePath] string caller = "") => sink.Write(LogLevel.Info, message, caller);

    public static void Warning(string message, [CallerFilePath] string caller = "") => sink.Write(LogLevel.Warning, message, caller);

    public static void Error(string message, [CallerFilePath] string caller = "") => sink.Write(LogLevel.Error, message, caller);
}
