/*
 * Severity of a log entry; Logger writes Error to standard error and flushes it immediately.
 */
namespace Vestra.Engine;

public enum LogLevel
{
    Debug,
    Warning,
    Error,
}
