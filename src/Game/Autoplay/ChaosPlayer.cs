using System.Numerics;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// "--autoplay chaos": a seeded player that at each moment picks among what a person could do:
/// press any button the interface's hit test reaches, steer anywhere during a run (in some runs
/// for the right items, as a player who has learnt the game does), walk the
/// apartment (to a spot or any way), press the back key, or wait. It keeps a person's timing: a
/// press stays down for several frames, presses are at least <see cref="MinPressGap"/> apart, a new
/// screen is read before it is answered and an end panel is thought over for a few seconds. Like
/// the other modes it only touches the input; its generator also draws each ad's fate (the host
/// hands <see cref="Random"/> to the ad stand-ins).
/// </summary>
public sealed class ChaosPlayer : AutoplaySystem
{
    public const string Mode = "chaos";
    private const string PauseButton = "PauseButton";
    public const int Finger = 0;
    public const double MinPressGap = 0.3;
    public const float HoldMin = 0.07f, HoldMax = 0.25f;
    public const float ReadMin = 0.3f, ReadMax = 1.2f, ThinkMin = 2f, ThinkMax = 5f;

    private enum Act { None, Press, Steer, Walk }

    private readonly List<Button> _buttons = new(), _screen = new();
    private readonly PressableButtons _pressable = new();
    private Act _act;
    private double _until, _nextDecision;
    private int _downFrame;
    private Vector2 _finger;
    private float _steerTo, _steerSpeed;
    private ApartmentWalker? _walker;
    private Vector2? _push;
    private readonly GoodOutfitSteering _skill = new();
    private bool _skilled;
    private Scene? _skillFor;

    public ChaosPlayer(Runtime runtime) : base(runtime) => Random = new GameRandom(runtime.Options.Seed);

    /// <summary>The player's generator; every choice and every ad fate comes from it, in frame order.</summary>
    public GameRandom Random { get; }

    protected override void Play()
    {
        var input = InputState.Of(Runtime);
        double now = Runtime.Clock.RealTime;
        if (Continue(input, now)) return;
        if (Revora.Instance is { AdShowingAtTheMoment: true }) return;
        _pressable.Find(Runtime, _buttons);
        if (!_buttons.SequenceEqual(_screen))
        {
            _screen.Clear();
            _screen.AddRange(_buttons);
            bool end = Autoplayer.EndPanelShowing();
            _nextDecision = Math.Max(_nextDecision, now + (end ? Random.Range(ThinkMin, ThinkMax) : Random.Range(ReadMin, ReadMax)));
        }
        if (now >= _nextDecision) Decide(input, now);
    }

    /// <summary>Carries on with the act in progress; returns whether there was one (the frame an act ends starts nothing new, so a lift is never lost under the next touch).</summary>
    private bool Continue(InputState input, double now)
    {
        switch (_act)
        {
            case Act.Press:
                // Lifted where it went down, after at least one frame held: the interface sees a press and a click.
                if (Runtime.Clock.FrameCount <= _downFrame || now < _until) return true;
                input.EndTouch(Finger);
                break;
            case Act.Steer:
                if (now < _until && Running)
                {
                    if (_skilled) _skill.Steer(input, Runtime);
                    else Slide(input);
                    return true;
                }
                if (_skilled) _skill.Stop(input);
                else input.EndTouch(Finger, _finger);
                break;
            case Act.Walk:
                if (now < _until && !ApartmentWalker.PanelShowing && InApartment && Walk()) return true;
                _walker!.LetGo(input);
                _walker = null;
                break;
            default:
                return false;
        }
        _act = Act.None;
        return true;
    }

    private void Decide(InputState input, double now)
    {
        bool running = Running, walking = InApartment && !ApartmentWalker.PanelShowing && GameObject.FindObjectOfType<Joystick>() is not null;
        // Each level (a game scene of its own) is played well or anyhow, drawn once.
        if (running && !ReferenceEquals(_skillFor, Runtime.Scenes.ActiveScene))
        {
            _skillFor = Runtime.Scenes.ActiveScene;
            _skilled = Random.Range(0, 2) == 1;
            Runtime.Log.Debug($"Autoplay ({Mode}) plays this level {(_skilled ? "well" : "anyhow")}");
        }
        // While the level plays on (a run, the finish, the comparison) a person mostly watches; a screen that asks something is answered.
        bool playing = Time.TimeScale > 0f && _buttons.Exists(b => b.Name == PauseButton);
        float press = _buttons.Count == 0 ? 0f : playing ? 6f : walking ? 35f : 80f;
        float steer = running ? _skilled ? 80f : 50f : 0f, walk = walking ? 45f : 0f, back = 1.5f, wait = playing ? 30f : 18f;
        float roll = Random.Range(0f, press + steer + walk + back + wait);
        if ((roll -= press) < 0f) Press(input, now);
        else if ((roll -= steer) < 0f) StartSteer(input, now);
        else if ((roll -= walk) < 0f) StartWalk(now);
        else if ((roll -= back) < 0f)
        {
            input.ReportBack();
            Runtime.Log.Debug($"Autoplay ({Mode}) presses back");
            _nextDecision = now + MinPressGap + Random.Range(0f, 0.7f);
        }
        else _nextDecision = now + Random.Range(0.3f, running ? 2.5f : 4f);
    }

    private void Press(InputState input, double now)
    {
        var button = _buttons[Random.Range(0, _buttons.Count)];
        input.SetTouch(Finger, PressableButtons.Centre(Runtime, button));
        _act = Act.Press;
        _downFrame = Runtime.Clock.FrameCount;
        float hold = Random.Range(HoldMin, HoldMax);
        _until = now + hold;
        _nextDecision = now + Math.Max(MinPressGap, hold + Random.Range(0.1f, 0.8f));
        Runtime.Log.Debug($"Autoplay ({Mode}) presses {button.Name}");
    }

    /// <summary>A finger goes down somewhere on the lower screen and slides from side to side for a while.</summary>
    private void StartSteer(InputState input, double now)
    {
        _act = Act.Steer;
        _until = now + Random.Range(0.3f, 2.5f) * (_skilled ? 3f : 1f);
        _nextDecision = _until + Random.Range(0.05f, 0.5f);
        if (_skilled)
        {
            _skill.Steer(input, Runtime);
            return;
        }
        float w = Runtime.Platform.ScreenWidth, h = Runtime.Platform.ScreenHeight;
        _finger = new Vector2(Random.Range(0.15f * w, 0.85f * w), Random.Range(0.15f * h, 0.45f * h));
        _steerTo = Random.Range(0f, w);
        _steerSpeed = Random.Range(0.4f, 2f) * w;
        input.SetTouch(Finger, _finger);
    }

    private void Slide(InputState input)
    {
        float step = _steerSpeed * Runtime.Clock.UnscaledDeltaTime, gap = _steerTo - _finger.X;
        if (MathF.Abs(gap) <= step) _steerTo = Random.Range(0f, Runtime.Platform.ScreenWidth);
        _finger.X += Math.Clamp(gap, -step, step);
        input.SetTouch(Finger, _finger);
    }

    /// <summary>Walks to a spot on show (to pay for it or to see its variations), or pushes the joystick any way for a moment.</summary>
    private void StartWalk(double now)
    {
        bool toSpot = Random.Range(0, 5) < 3;
        _walker = toSpot ? new ApartmentWalker(_ => AnySpot()) : new ApartmentWalker(_ => null);
        _push = toSpot ? null : Random.InsideUnitCircle;
        _act = Act.Walk;
        _until = now + (toSpot ? Random.Range(4f, 16f) : Random.Range(0.5f, 3f));
        _nextDecision = now;
    }

    private bool Walk()
    {
        if (_push is { } stick)
        {
            _walker!.Push(Runtime, stick);
            return true;
        }
        return _walker!.Step(Runtime, panelOpen: false) && !_walker.Done;
    }

    private InteractableRoomObject? AnySpot()
    {
        var spots = GameObject.FindObjectsOfType<InteractableRoomObject>().FindAll(o => o.interactabelCollider is { ActiveSelf: true });
        if (spots.Count == 0) return null;
        var spot = spots[Random.Range(0, spots.Count)];
        Runtime.Log.Debug($"Autoplay ({Mode}) walks to {spot.Name}");
        return spot;
    }

    private bool Running => Vestraconstant.isStartGame && Time.TimeScale > 0f && Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.GameIndex;

    private bool InApartment => Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.ApartmentIndex;
}
