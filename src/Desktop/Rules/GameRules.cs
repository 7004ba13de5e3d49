using System.Collections.Concurrent;
using Vestra.Engine;
using Vestra.Game;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Rules;

/// <summary>
/// The rules the game checks on itself while it runs. It only watches: store key changes, the
/// stand-ins' records, the log, the scene and the panels on screen; it never changes the game.
/// Each breach is an error line naming the rule, the scene, the level and the frame.
/// </summary>
public sealed class GameRules : EngineSystem
{
    public const string LinePrefix = "Rule ";

    private readonly IGameRule[] _rules;
    private readonly ConcurrentQueue<PlatformRecord> _records = new();
    private readonly ConcurrentQueue<LogEntry> _lines = new();
    private readonly List<RuleBreach> _breaches = new();
    private readonly PlatformRecords _platformRecords;
    private Revora? _revora;

    public GameRules(Runtime runtime) : base(runtime)
    {
        _rules =
        [
            new ProgressRule(), new BalanceRule(), new OutcomeRule(), new RewardRule(), new SavedStateRule(), new LogRule(),
        ];
        State = new RuleState(runtime);
        runtime.Prefs.KeyChanged += OnKeyChanged;
        runtime.Log.Written += OnLine;
        _platformRecords = PlatformServices.Current.Records;
        _platformRecords.Added += OnRecord;
        State.Refresh();
        foreach (var rule in _rules) rule.Begin(this);
    }

    /// <summary>What the rules see of the game this frame.</summary>
    public RuleState State { get; }

    public IReadOnlyList<RuleBreach> Breaches => _breaches;


    /// <summary>Raised after each breach line, so a recorder can keep the run that led to it.</summary>
    public event Action<RuleBreach>? Breached;

    /// <summary>Reports a breach of <paramref name="rule"/> with what was seen.</summary>
    public void Breach(string rule, string detail)
    {
        var breach = new RuleBreach(rule, detail, State.SceneName, State.Level, Runtime.Clock.FrameCount);
        _breaches.Add(breach);
        Runtime.Log.Error(breach.ToString());
        Breached?.Invoke(breach);
    }

    protected override void EndOfFrame()
    {
        WatchRevora();
        State.Refresh();
        while (_records.TryDequeue(out var record))
            foreach (var rule in _rules) rule.Record(record);
        while (_lines.TryDequeue(out var line))
            foreach (var rule in _rules) rule.LogLine(line);
        foreach (var rule in _rules) rule.Frame();
    }

    /// <summary>The layer's object lives from the splash on; its rewarded events are watched once it exists.</summary>
    private void WatchRevora()
    {
        var revora = Revora.Instance;
        if (ReferenceEquals(revora, _revora)) return;
        if (_revora is not null)
        {
            _revora.RewardedRequested -= OnRewardedRequested;
            _revora.RewardedCompletionDelivered -= OnRewardDelivered;
        }
        _revora = revora;
        if (revora is null) return;
        revora.RewardedRequested += OnRewardedRequested;
        revora.RewardedCompletionDelivered += OnRewardDelivered;
    }

    private void OnKeyChanged(string key)
    {
        foreach (var rule in _rules) rule.KeyChanged(key);
    }

    private void OnRewardedRequested(string placement)
    {
        foreach (var rule in _rules) rule.RewardedRequested(placement);
    }

    private void OnRewardDelivered(string placement)
    {
        // The record of the reward that made the delivery possible may still be queued.
        while (_records.TryDequeue(out var record))
            foreach (var rule in _rules) rule.Record(record);
        foreach (var rule in _rules) rule.RewardDelivered(placement);
    }

    private void OnRecord(PlatformRecord record) => _records.Enqueue(record);

    private void OnLine(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) _lines.Enqueue(entry);
    }
}
