/*
 * One log line; LogSink reduces its caller to a bare file name.
 */
namespace Hollowdeep.Engine;

public readonly record struct LogEntry(LogLevel level, string message, string caller);
