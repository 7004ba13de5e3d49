using Vestra.Engine;

namespace Vestra.Desktop.Rules;

/// <summary>No error line in the log but the game's own error-level markers ("Stop", "Drone", "Spin") and the rules' own lines.</summary>
public sealed class LogRule : IGameRule
{
    public const string Name = "log";

    private GameRules _rules = null!;

    public void Begin(GameRules rules) => _rules = rules;

    public void LogLine(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error || entry.Marker || entry.Message.StartsWith(GameRules.LinePrefix, StringComparison.Ordinal)) return;
        _rules.Breach(Name, $"error line \"{FirstLine(entry.Message)}\" at frame {entry.Frame}");
    }

    private static string FirstLine(string message)
    {
        int end = message.IndexOf('\n');
        return end < 0 ? message : message[..end].TrimEnd('\r');
    }
}
