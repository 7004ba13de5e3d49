using Vestra.Game;
using Vestra.Platform;

namespace Vestra.Desktop.Rules;

/// <summary>
/// Every level started ends once: one start and at most one win per level session, no failure after
/// the win, never the complete and the failed panel together, and an end (a win, a failure or
/// leaving the level) within <see cref="EndSeconds"/> of game time from the start or a continue.
/// </summary>
public sealed class OutcomeRule : IGameRule
{
    public const string Name = "outcome";
    public const double EndSeconds = 240;
    public const string Classic = "Classic";

    private GameRules _rules = null!;
    private VestraGamePlay? _session;
    private int _starts, _wins;
    private bool _bothReported, _lateReported, _begun, _ended;
    private double? _attemptSince;

    public void Begin(GameRules rules) => _rules = rules;

    public void Record(PlatformRecord record)
    {
        if (record.Service != "Analytics" || record.Text("LevelType") != Classic) return;
        var state = _rules.State;
        switch (record.Name)
        {
            case "LevelStart":
                if (++_starts > 1) _rules.Breach(Name, $"level {state.Level} started {_starts} times in one level session");
                break;
            case "LevelComplete":
                if (++_wins > 1) _rules.Breach(Name, $"level {state.Level} was won {_wins} times in one level session");
                break;
            case "LevelFailed":
                if (_wins > 0) _rules.Breach(Name, $"level {state.Level} failed after it was won");
                break;
        }
    }

    public void Frame()
    {
        var state = _rules.State;
        if (!ReferenceEquals(state.GamePlay, _session))
        {
            _session = state.GamePlay;
            _starts = _wins = 0;
            _bothReported = _lateReported = _begun = _ended = false;
            _attemptSince = null;
        }
        if (_session is null) return;
        // Read from the screen, not the analytics, which a declined consent keeps silent: the level
        // starts once its runner is placed, and ends when it is shown won or failed.
        if (!_begun && _session._playerObj is not null)
        {
            _begun = true;
            _attemptSince = state.GameTime;
        }
        if (state.WinShown) _ended = true;
        if (state.WinShown || state.FailedPanel) _attemptSince = null;
        if (state.CompletePanel && state.FailedPanel && !_bothReported)
        {
            _bothReported = true;
            _rules.Breach(Name, "the complete and the failed panel are both on screen");
        }
        // A continue starts a new attempt: the failed panel closes with the run going on.
        if (_attemptSince is null && _begun && !_ended && state.Running) _attemptSince = state.GameTime;
        if (_attemptSince is double since && !_lateReported && state.GameTime - since > EndSeconds)
        {
            _lateReported = true;
            _rules.Breach(Name, $"level {state.Level} has not ended {EndSeconds:0} s of game time after it started");
        }
    }
}
