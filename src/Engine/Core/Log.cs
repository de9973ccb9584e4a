using System.Runtime.CompilerServices;

namespace Hollowdeep.Engine;

/// <summary>The engine log: goes to the sink of the scene being ticked, else to a console sink of the calling thread.</summary>
public static class Log
{
    [ThreadStatic]
    static LogSink? threadSink;

    public static LogSink sink => Scene.current?.log ?? (threadSink ??= new LogSink());

    public static void Info(string message, [CallerFilePath] string caller = "") => sink.Write(LogLevel.Info, message, caller);

    public static void Warning(string message, [CallerFilePath] string caller = "") => sink.Write(LogLevel.Warning, message, caller);

    public static void Error(string message, [CallerFilePath] string caller = "") => sink.Write(LogLevel.Error, message, caller);
}
