using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Rules;

/// <summary>One rule: it is told what happened and looks at the game at the end of every frame.</summary>
public interface IGameRule
{
    void Begin(GameRules rules);
    void KeyChanged(string key) { }
    void Record(PlatformRecord record) { }
    void LogLine(LogEntry entry) { }
    void RewardedRequested(string placement) { }
    void RewardDelivered(string placement) { }
    void Frame() { }
}
