using System.Text;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Rules;

/// <summary>
/// Within <see cref="Seconds"/> something moves the game on. A run on screen must carry the runner
/// forward within that much game time; off the run, a screen that changes nothing (no scene change,
/// no saved change, no new set of buttons) for that much time while nothing can be pressed is stuck.
/// </summary>
public sealed class ProgressRule : IGameRule
{
    public const string Name = "progress";
    public const double Seconds = 120;
    /// <summary>How often the buttons on screen are looked at: hit tests are not free.</summary>
    public const double LookSeconds = 0.5;
    private const float AdvanceUnits = 0.05f;

    private readonly List<Button> _pressable = new();
    private readonly StringBuilder _signature = new();
    private GameRules _rules = null!;
    private string _lastSignature = "";
    private int _lastScene = -2;
    private bool _lastAd;
    private double _movedAt, _nextLook;
    private bool _stuckReported;
    private double? _runSince;
    private float _runBest;
    private bool _runReported;

    public void Begin(GameRules rules)
    {
        _rules = rules;
        _movedAt = rules.State.RealTime;
    }

    public void KeyChanged(string key) => Moved();

    public void Frame()
    {
        var state = _rules.State;
        CheckRun(state);
        if (state.SceneIndex != _lastScene || state.AdShowing != _lastAd)
        {
            _lastScene = state.SceneIndex;
            _lastAd = state.AdShowing;
            Moved();
        }
        if (state.RealTime < _nextLook) return;
        _nextLook = state.RealTime + LookSeconds;
        PressableButtons.Find(state.Runtime, _pressable);
        _signature.Clear();
        foreach (var b in _pressable) _signature.Append(b.Name).Append('|');
        if (!_signature.Equals(_lastSignature))
        {
            _lastSignature = _signature.ToString();
            Moved();
        }
        if (_stuckReported || state.Running || state.AdShowing || _pressable.Count > 0 || state.RealTime - _movedAt <= Seconds) return;
        _stuckReported = true;
        _rules.Breach(Name, $"nothing on screen can be pressed and nothing has moved the game on for {Seconds:0} s");
    }

    /// <summary>The runner of a run on screen moves forward, else the run stands still.</summary>
    private void CheckRun(RuleState state)
    {
        if (!state.Running || state.GamePlay?._playerObj is not { } runner)
        {
            _runSince = null;
            return;
        }
        float z = runner.Transform.Position.Z;
        if (_runSince is null || z > _runBest + AdvanceUnits)
        {
            _runSince = state.GameTime;
            _runBest = z;
            _runReported = false;
            Moved();
            return;
        }
        if (_runReported || state.GameTime - _runSince.Value <= Seconds) return;
        _runReported = true;
        _rules.Breach(Name, $"the run is on but the runner has not moved forward for {Seconds:0} s of game time");
    }

    private void Moved()
    {
        _movedAt = _rules.State.RealTime;
        _stuckReported = false;
    }
}
