/*
 * Replays a recording by taking over what the engine is fed. The constructor sets the recorded
 * screen and resolve mode and, if ad fates were drawn, makes itself the source of ad outcomes.
 * BeforeTick then applies the events that are due, while Draw answers ad loads from a list of its
 * own. Both read forward through a cursor, and a mismatch is logged without stopping the run.
 */
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Recording;

/// <summary>
/// "--replay FILE": before each tick hands the engine what the recorded run got before the same
/// tick (frame time, input, presentation actions, focus, screen), and answers each ad load with
/// the recorded fate. A run that goes another way than the recording says so in an error line.
/// </summary>
public sealed class ReplayPlayer : RunTape, IAdOutcomes
{
    private readonly Runtime _runtime;
    private readonly ReplayFile _file;
    private readonly List<TapeEvent> _draws = new();
    private int _next, _nextDraw;
    private float _delta = HeadlessHost.DefaultFrameDelta;

    public ReplayPlayer(Runtime runtime, ReplayFile file)
    {
        _runtime = runtime;
        _file = file;
        foreach (var e in file.Events)
            if (e.Kind == TapeEvent.Ad) _draws.Add(e);
        var (width, height) = file.Screen;
        runtime.Platform.ScreenWidth = width;
        runtime.Platform.ScreenHeight = height;
        var services = PlatformServices.Current;
        services.Presentations.AutoResolve = file.AutoResolve;
        if (file.AdsDrawn) services.AdOutcomes = this;
    }

    public override int? LastFrame => _file.LastFrame;

    /// <summary>The window follows the recorded screen size (a headless replay has no window).</summary>
    public event Action<int, int>? ScreenResized;

    /// <summary>
    /// The delta passed in is ignored. A recorded frame time holds until the next one: with Delta
    /// events at frames 0 and 30, ticks 0 to 29 return the first.
    /// </summary>
    public override float BeforeTick(float delta)
    {
        int frame = _runtime.Clock.FrameCount;
        var events = _file.Events;
        while (_next < events.Count && events[_next].Frame <= frame) Apply(events[_next++]);
        return _delta;
    }

    public AdDraw Draw(AdNetwork network, AdFormat format, string unitId)
    {
        var asked = $"{network} {format} {unitId}";
        if (_nextDraw >= _draws.Count)
        {
            Diverged($"an ad load ({asked}) the recording does not have");
            return new AdDraw(AdOutcome.LoadFails, 1);
        }
        var e = _draws[_nextDraw++];
        // Values hold network, format, outcome, a number and then the unit id, joined again
        // because it may contain spaces. On a mismatch the recorded fate is still used, so later
        // loads stay paired with the draws in order.
        var recorded = $"{e.Values[0]} {e.Values[1]} {string.Join(' ', e.Values[4..])}";
        if (recorded != asked) Diverged($"an ad load ({asked}) where the recording loads {recorded}");
        return new AdDraw(Enum.Parse<AdOutcome>(e.Values[2]), double.Parse(e.Values[3], System.Globalization.CultureInfo.InvariantCulture));
    }

    private void Apply(TapeEvent e)
    {
        var input = InputState.Of(_runtime);
        // Ad events have no case here: the cursor passes over them, and Draw serves them from
        // _draws.
        switch (e.Kind)
        {
            case TapeEvent.Delta: _delta = e.Float(0); break;
            case TapeEvent.Touch: input.SetTouch(e.Int(0), new Vector2(e.Float(1), e.Float(2))); break;
            case TapeEvent.Lift: input.EndTouch(e.Int(0), e.Values.Length > 1 ? new Vector2(e.Float(1), e.Float(2)) : null); break;
            case TapeEvent.Cancel: input.CancelTouch(e.Int(0)); break;
            case TapeEvent.Back: input.ReportBack(); break;
            case TapeEvent.Stick: input.SetStick(new Vector2(e.Float(0), e.Float(1))); break;
            case TapeEvent.Focus: _runtime.NotifyFocus(e.Int(0) == 1); break;
            case TapeEvent.Screen:
                _runtime.Platform.ScreenWidth = e.Int(0);
                _runtime.Platform.ScreenHeight = e.Int(1);
                ScreenResized?.Invoke(e.Int(0), e.Int(1));
                break;
            case TapeEvent.Presentation: Act(e.Int(0), Enum.Parse<PresentationAction>(e.Values[1]), e.Frame); break;
        }
    }

    /// <summary>
    /// Matches by id, so the replay must number its presentations as the recorded run did; when
    /// none is open under that id, the action is dropped and logged.
    /// </summary>
    private void Act(int id, PresentationAction action, int frame)
    {
        foreach (var r in PlatformServices.Current.Presentations.Open)
            if (r.Id == id)
            {
                r.Resolve(action);
                return;
            }
        Diverged($"no presentation #{id} open at frame {frame} for its {action}");
    }

    private void Diverged(string what) => _runtime.Log.Error($"Replay: the run went another way than the recording: {what}");
}
