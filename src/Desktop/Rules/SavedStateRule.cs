using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Rules;

/// <summary>
/// What is saved matches what the player saw, so a relaunch at any moment is sound: a level seen
/// won is booked within a flush, a win is counted once in the level and once in the story, and
/// nothing a video pays for is saved before the video that pays for it.
/// </summary>
public sealed class SavedStateRule : IGameRule
{
    public const string Name = "saved";
    /// <summary>The store flushes once a second; a booking must reach the disk within that and a frame or two.</summary>
    public const double BookingSeconds = PreferenceStore.AutoFlushSeconds + 0.5;

    private static readonly string[] PaidForPrefixes =
    [
        PrefKeys.IsUnlockedPrefix, PrefKeys.SelectedItemPrefix, PrefKeys.SelectedMaterialPrefix, PrefKeys.UnlockCharacterPrefix, PrefKeys.PlayerNo,
    ];

    private readonly List<string> _paidForThisFrame = new();
    private GameRules _rules = null!;
    private VestraGamePlay? _session;
    private int _sessionTemp;
    private bool _started, _bookingReported;
    private double? _winSeenAt;
    private int _paidForFrame = -1;
    private bool _storyReported;

    private PreferenceStore Store => _rules.State.Runtime.Prefs;

    public void Begin(GameRules rules)
    {
        _rules = rules;
        CheckStory("at launch");
    }

    public void KeyChanged(string key)
    {
        if (key == PrefKeys.CurrentTempLevel && _started && Store.GetInt(key, 1) > _sessionTemp + 1)
            _rules.Breach(Name, $"one win of level {_rules.State.Level} advanced the saved level counter from {_sessionTemp} to {Store.GetInt(key, 1)}");
        foreach (var prefix in PaidForPrefixes)
            if (key.StartsWith(prefix, StringComparison.Ordinal))
            {
                int frame = _rules.State.Runtime.Clock.FrameCount;
                if (frame != _paidForFrame) _paidForThisFrame.Clear();
                _paidForFrame = frame;
                _paidForThisFrame.Add(key);
                return;
            }
    }

    public void RewardedRequested(string placement)
    {
        if (_paidForFrame != _rules.State.Runtime.Clock.FrameCount) return;
        foreach (var key in _paidForThisFrame)
            _rules.Breach(Name, $"\"{key}\" was saved before the video of \"{placement}\" that pays for it was watched");
        _paidForThisFrame.Clear();
    }

    public void Frame()
    {
        var state = _rules.State;
        if (!ReferenceEquals(state.GamePlay, _session))
        {
            _session = state.GamePlay;
            _started = _bookingReported = false;
            _winSeenAt = null;
        }
        // The level starts once its runner is placed (read from the screen: a declined consent keeps the analytics silent).
        if (!_started && _session?._playerObj is not null)
        {
            _started = true;
            _sessionTemp = SavedLevel.Shown(warn: false);
            CheckStory($"when level {state.Level} started");
        }
        if (!_started) return;
        if (state.WinShown) _winSeenAt ??= state.RealTime;
        if (_winSeenAt is not double seen || _bookingReported || state.RealTime - seen <= BookingSeconds) return;
        if (SavedLevel.Shown(warn: false) > _sessionTemp) return;
        _bookingReported = true;
        _rules.Breach(Name, $"level {state.Level} has been shown won for {BookingSeconds} s but is not booked: a relaunch now would replay it");
    }

    /// <summary>Every won level of the story's span fills the story once: its count follows the running level counter.</summary>
    private void CheckStory(string when)
    {
        int wins = SavedLevel.Shown(warn: false) - 1;
        int expected = Math.Min(wins, Vestraconstant.totallevel);
        int counted = Store.GetInt(PrefKeys.LevelCompleteCount, 0);
        // A mismatch stays as later wins move both counts: it is one breach per launch.
        if (counted == expected || _storyReported) return;
        _storyReported = true;
        _rules.Breach(Name, $"the story has counted {counted} wins {when}, but the saved level counter shows {wins} won levels ({expected} in the story)");
    }
}
