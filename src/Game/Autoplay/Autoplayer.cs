using System.Reflection;
using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Plays like a person: finds the button a player would press next among what is on screen, checks
/// that the interface's own hit test reaches it, and taps it through the input state. During a run
/// a steering mode moves the finger; "straight" does not steer. It never calls game operations.
/// </summary>
public sealed class Autoplayer : AutoplaySystem
{
    public const string Straight = "straight";
    public const string DroneButtonName = "DroneButton";
    /// <summary>A person's pause between presses, so panels are seen before they are answered.</summary>
    public const double PressInterval = 0.6;
    public const double LookAgainSeconds = 0.1;
    /// <summary>How long a person reads the complete or failed panel before answering it.</summary>
    public const float EndPanelThoughtMin = 2f, EndPanelThoughtMax = 4.5f;

    private static readonly Lazy<Dictionary<string, Type>> _modes = new(Discover);

    private readonly AutoplaySteering? _steering;
    private readonly int? _level;
    private readonly List<Button> _buttons = new();
    private readonly PressableButtons _pressable = new();
    private readonly AutoplayChoices _choices;
    private double _nextPress;
    private int _tapFrame = -1;
    private bool _steeringActive;
    private ApartmentWalker _walker = new();
    private Scene? _walkerScene;
    private bool _endPanelSeen;
    private Scene? _rodeIn;
    private Button? _afterLift;
    private readonly GameRandom _thought;

    public Autoplayer(Runtime runtime, string mode, int? level) : base(runtime)
    {
        Mode = mode;
        _level = level;
        _steering = mode == Straight ? null : (AutoplaySteering)Activator.CreateInstance(_modes.Value[mode])!;
        _choices = new AutoplayChoices(runtime.Options.Seed);
        _thought = new GameRandom(runtime.Options.Seed);
    }

    public string Mode { get; }

    /// <summary>Every mode name --autoplay accepts.</summary>
    public static IReadOnlyList<string> Modes
    {
        get
        {
            var names = new List<string> { Straight, ChaosPlayer.Mode };
            names.AddRange(_modes.Value.Keys.Order(StringComparer.Ordinal));
            return names;
        }
    }

    protected override void Play()
    {
        var input = InputState.Of(Runtime);
        if (_tapFrame >= 0)
        {
            // Down for one frame, then up: the interface sees a press and a click.
            if (Runtime.Clock.FrameCount > _tapFrame)
            {
                input.EndTouch(0);
                _tapFrame = -1;
            }
            return;
        }
        if (_afterLift is { } held)
        {
            _afterLift = null;
            Tap(input, held);
            return;
        }
        bool running = Vestraconstant.isStartGame && Time.TimeScale > 0f && Runtime.Scenes.ActiveScene.BuildIndex == GameScenes.GameIndex;
        if (_steering is not null && running != _steeringActive)
        {
            if (!running) _steering.Stop(input);
            _steeringActive = running;
        }
        if (running && _steering is not null) _steering.Steer(input, Runtime);
        if (WalksInApartment()) return;
        bool endPanel = EndPanelShowing();
        if (endPanel && !_endPanelSeen) _nextPress = Math.Max(_nextPress, Runtime.Clock.RealTime + _thought.Range(EndPanelThoughtMin, EndPanelThoughtMax));
        _endPanelSeen = endPanel;
        if (Runtime.Clock.RealTime < _nextPress || Revora.Instance is { AdShowingAtTheMoment: true }) return;
        if (FindNext() is not { } button)
        {
            // Looking again a few times a second is enough while nothing on screen wants an answer.
            _nextPress = Runtime.Clock.RealTime + LookAgainSeconds;
            return;
        }
        if (_steeringActive && running)
        {
            // The steering finger lifts first: a press in the frame it lifts would read as the same touch moving.
            _steering!.Stop(input);
            _afterLift = button;
            _nextPress = Runtime.Clock.RealTime + PressInterval;
            return;
        }
        if (_steeringActive) _steering!.Stop(input);
        Tap(input, button);
    }

    private void Tap(InputState input, Button button)
    {
        input.SetTouch(0, PressableButtons.Centre(Runtime, button));
        _tapFrame = Runtime.Clock.FrameCount;
        _nextPress = Runtime.Clock.RealTime + PressInterval;
        _choices.Pressed(button);
        if (button.Name == DroneButtonName) _rodeIn = Runtime.Scenes.ActiveScene;
        Runtime.Log.Debug($"Autoplay ({Mode}) presses {button.Name}");
    }

    /// <summary>The first button, in the order a player answers the screen, that is on screen and reached by a press at its centre.</summary>
    private Button? FindNext()
    {
        _pressable.Find(Runtime, _buttons);
        foreach (var name in Wanted())
            foreach (var b in _buttons)
                if (b.Name == name) return b;
        return null;
    }

    /// <summary>What to press in each scene, most urgent first.</summary>
    private IEnumerable<string> Wanted()
    {
        switch (Runtime.Scenes.ActiveScene.BuildIndex)
        {
            case GameScenes.MainMenuIndex:
                yield return _level is int n ? $"Level{n}" : "ContinueButton";
                yield return "PlayButton";
                break;
            case GameScenes.GameIndex:
                yield return "LaterButton";
                // The rating prompt after the review level covers the complete panel until it is answered.
                yield return "NotNowBtn";
                foreach (var name in _choices.Economy(_buttons, Runtime.Clock.RealTime)) yield return name;
                yield return "NoThanksButton";
                yield return "NextButton";
                yield return "RestartButton";
                yield return "TapToPlay";
                yield return "PlayButton";
                if (WantsRide()) yield return DroneButtonName;
                break;
            case GameScenes.ApartmentIndex:
                yield return ApartmentInterface.PopUpButtonName;
                yield return ApartmentInterface.ConfirmButtonName;
                if (_walker.Done) yield return ApartmentInterface.BackButtonName;
                break;
        }
    }

    /// <summary>Once a level, where the steering mode takes the ride the drone button offers.</summary>
    private bool WantsRide()
    {
        if (_steering is null || ReferenceEquals(_rodeIn, Runtime.Scenes.ActiveScene)) return false;
        var pc = VestraGameManager.instance?.customPlayer?.pc;
        return pc.IsLive() && _steering.WantsRide(pc!.Transform.Position.Z);
    }

    /// <summary>In the apartment the avatar first walks to an object and pays for it; panels on screen are answered first.</summary>
    private bool WalksInApartment()
    {
        var scene = Runtime.Scenes.ActiveScene;
        if (scene.BuildIndex != GameScenes.ApartmentIndex) return false;
        if (!ReferenceEquals(scene, _walkerScene))
        {
            _walker = new ApartmentWalker();
            _walkerScene = scene;
        }
        if (!_walker.Step(Runtime, ApartmentWalker.PanelShowing)) return false;
        // A person looks at what comes up when they stop before answering it.
        _nextPress = Runtime.Clock.RealTime + PressInterval;
        return true;
    }

    /// <summary>The complete or the failed panel is up: the end of a level, which a person reads before answering.</summary>
    public static bool EndPanelShowing()
    {
        var play = VestraGamePlay.instance;
        if (!play.IsLive()) return false;
        return play!.levelCompletePanel is { ActiveInHierarchy: true } || play.levelFailedPanel is { ActiveInHierarchy: true };
    }

    private static Dictionary<string, Type> Discover()
    {
        var modes = new Dictionary<string, Type>(StringComparer.Ordinal);
        foreach (var type in typeof(Autoplayer).Assembly.GetTypes())
            if (type.GetCustomAttribute<AutoplayModeAttribute>() is { } a && typeof(AutoplaySteering).IsAssignableFrom(type))
                modes[a.Name] = type;
        return modes;
    }
}
