namespace Vestra.Engine;

/// <summary>
/// The frame's clocks, advanced once per frame. The device's clocks (<see cref="RealTime"/>, and
/// <see cref="GameTime"/> scaled by the time scale) always run: hosts, services and their timers
/// follow them. The game scenes' clocks (<see cref="SceneRealTime"/>, <see cref="SceneGameTime"/>
/// and the deltas) stand still in frames that begin with the game suspended, as an app under a
/// full-screen ad, so game timers, tweens and sounds resume where they stood.
/// </summary>
public sealed class GameClock
{
    public const float MaxDelta = 1f / 3f;
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;
    private double _fixedAccumulator;
    private float _frameDelta;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>The game scenes' scaled frame delta (0 while suspended); inside a physics step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : _frameDelta;

    /// <summary>The game scenes' real frame delta (0 while suspended).</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The device's real frame delta, suspended or not.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>The device's scaled time: stops at time scale 0, runs on while the game is suspended.</summary>
    public double GameTime { get; private set; }

    /// <summary>The device's real time: always runs.</summary>
    public double RealTime { get; private set; }

    /// <summary>The game scenes' scaled time: stops at time scale 0 and while the game is suspended.</summary>
    public double SceneGameTime { get; private set; }

    /// <summary>The game scenes' real time: stops while the game is suspended.</summary>
    public double SceneRealTime { get; private set; }

    /// <summary>Whether this frame began with the game suspended (its scene clocks did not move).</summary>
    public bool GameSuspended { get; private set; }

    public int FrameCount { get; private set; }
    public float FixedDeltaTime => FixedStep;
    internal bool InFixedStep { get; set; }

    internal void BeginFrame(float realDelta, bool gameSuspended)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        FrameCount++;
        GameSuspended = gameSuspended;
        RealDeltaTime = realDelta;
        RealTime += realDelta;
        float scaled = MathF.Min(realDelta, MaxDelta) * _timeScale;
        GameTime += scaled;
        if (gameSuspended)
        {
            UnscaledDeltaTime = 0f;
            _frameDelta = 0f;
            return;
        }
        UnscaledDeltaTime = realDelta;
        _frameDelta = scaled;
        SceneRealTime += realDelta;
        SceneGameTime += scaled;
        _fixedAccumulator += scaled;
    }

    /// <summary>True while another fixed step of game time is owed this frame.</summary>
    internal bool TakeFixedStep()
    {
        if (_fixedAccumulator + 1e-9 < FixedStep) return false;
        _fixedAccumulator -= FixedStep;
        return true;
    }
}
