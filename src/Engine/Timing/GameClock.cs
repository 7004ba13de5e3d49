namespace Vestra.Engine;

/// <summary>Game time (scaled, stops at time scale 0) and real time, advanced once per frame.</summary>
public sealed class GameClock
{
    public const float MaxDelta = 1f / 3f;
    public const float FixedStep = 0.02f;

    private float _timeScale = 1f;
    private double _fixedAccumulator;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Scaled frame delta; inside a physics step it is the fixed step.</summary>
    public float DeltaTime => InFixedStep ? FixedStep : _frameDelta;
    public float UnscaledDeltaTime { get; private set; }
    public double GameTime { get; private set; }
    public double RealTime { get; private set; }
    public int FrameCount { get; private set; }
    public float FixedDeltaTime => FixedStep;
    internal bool InFixedStep { get; set; }

    private float _frameDelta;

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0f || float.IsNaN(realDelta)) realDelta = 0f;
        FrameCount++;
        UnscaledDeltaTime = realDelta;
        RealTime += realDelta;
        _frameDelta = MathF.Min(realDelta, MaxDelta) * _timeScale;
        GameTime += _frameDelta;
        _fixedAccumulator += _frameDelta;
    }

    /// <summary>True while another fixed step of game time is owed this frame.</summary>
    internal bool TakeFixedStep()
    {
        if (_fixedAccumulator + 1e-9 < FixedStep) return false;
        _fixedAccumulator -= FixedStep;
        return true;
    }
}
