namespace Vestra.Engine;

/// <param name="Marker">An error-level line that marks a moment the system is asked to report (not a fault), so it does not count as an error of a run.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, int Frame, DateTime Utc, bool Marker = false)
{
    public override string ToString() => $"{Utc:yyyy-MM-dd HH:mm:ss.fff} [{Level}] {Message}";
}
