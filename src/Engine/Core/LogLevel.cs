/*
 * Ordered by rising severity, which LogSink's console threshold relies on when comparing.
 */
namespace Hollowdeep.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
