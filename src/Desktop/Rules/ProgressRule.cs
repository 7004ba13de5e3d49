using System.Text;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Rules;

/// <summary>
/// Within <see cref="Seconds"/> something moves the game on. A run on screen must carry the runner
/// forward within that much game time; off the run, a screen that changes nothing (no scene change,
/// no saved change, no new set of buttons) for that much time while nothing on it can be pressed to
/// go on is stuck. The pause and settings buttons only open a panel that comes back to the same
/// screen, so they, the panel's own buttons and its switches are no way on.
/// </summary>
public sealed class ProgressRule : IGameRule
{
    public const string Name = "progress";
    public const double Seconds = 120;
    /// <summary>How often the buttons on screen are looked at: hit tests are not free.</summary>
    public const double LookSeconds = 0.5;
    private const float AdvanceUnits = 0.05f;

    /// <summary>Buttons that open the settings panel over the screen they are on.</summary>
    private static readonly string[] PanelOpeners = ["PauseButton", "SettingsButton"];

    /// <summary>Keys the settings panel's switches write.</summary>
    private static readonly string[] SwitchKeys = [SoundController.VibrationKey, SoundController.MusicKey, SoundController.SoundKey];

    private readonly List<Button> _pressable = new();
    private readonly PressableButtons _search = new();
    private readonly StringBuilder _signature = new();
    private GameRules _rules = null!;
    private string _lastSignature = "";
    private int _lastScene = -2;
    private double _movedAt, _nextLook;
    private bool _stuckReported, _wayOn = true;
    private double? _runSince;
    private float _runBest;
    private bool _runReported;

    public void Begin(GameRules rules)
    {
        _rules = rules;
        _movedAt = rules.State.RealTime;
    }

    public void KeyChanged(string key)
    {
        if (Array.IndexOf(SwitchKeys, key) < 0) Moved();
    }

    public void Frame()
    {
        var state = _rules.State;
        CheckRun(state);
        if (state.SceneIndex != _lastScene)
        {
            _lastScene = state.SceneIndex;
            Moved();
        }
        if (state.Running) _wayOn = true;
        // Under the settings panel the screen behind it is judged as it was when the panel opened.
        else if (!state.SettingsOpen && state.RealTime >= _nextLook) LookAtScreen(state);
        if (_stuckReported || _wayOn || state.Running || state.AdShowing || state.RealTime - _movedAt <= Seconds) return;
        _stuckReported = true;
        _rules.Breach(Name, $"nothing on screen can be pressed to go on and nothing has moved the game on for {Seconds:0} s");
    }

    private void LookAtScreen(RuleState state)
    {
        _nextLook = state.RealTime + LookSeconds;
        _search.Find(state.Runtime, _pressable);
        _pressable.RemoveAll(static b => Array.IndexOf(PanelOpeners, b.Name) >= 0);
        _wayOn = _pressable.Count > 0;
        _signature.Clear();
        foreach (var b in _pressable) _signature.Append(b.Name).Append('|');
        if (_signature.Equals(_lastSignature)) return;
        _lastSignature = _signature.ToString();
        Moved();
    }

    /// <summary>
    /// The runner of a run on screen moves forward, else the run stands still. Game time stops under
    /// the pause and failed panels, so they neither count nor start the wait afresh.
    /// </summary>
    private void CheckRun(RuleState state)
    {
        if (state.GamePlay is null || !Vestraconstant.isStartGame || state.GamePlay._playerObj is not { } runner)
        {
            _runSince = null;
            return;
        }
        if (!state.Running) return;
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
