namespace Vestra.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame, DateTime Utc)
{
    public override string ToString() => $"{Utc:yyyy-MM-dd HH:mm:ss.fff} [{Level}] {Message}";
}
