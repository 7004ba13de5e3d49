using System.Runtime.CompilerServices;

namespace Vestra.Engine;

/// <summary>
/// Runs the engine with no window on a fixed frame step, as fast as the machine allows. Tests read
/// like a session: build a scene, step seconds or frames, then look at the log and the store.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultFrameDelta = 1f / 60f;


    public HeadlessHost(RuntimeOptions? options = null, float frameDelta = DefaultFrameDelta)
    {
        options ??= new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 1 };
        FrameDelta = frameDelta;
        Runtime = new Runtime(options);
    }

    public Runtime Runtime { get; }
    public float FrameDelta { get; set; }

    /// <summary>How long a frame waits for a worker result before the run fails.</summary>
    public TimeSpan WorkerWaitLimit { get; set; } = TimeSpan.FromSeconds(30);
    public Logger Log => Runtime.Log;
    public PreferenceStore Prefs => Runtime.Prefs;
    public SceneManager Scenes => Runtime.Scenes;
    public GameClock Clock => Runtime.Clock;

    /// <summary>One frame, then the worker results it started: simulated time never races ahead of them.</summary>
    public void Frame()
    {
        Runtime.Tick(FrameDelta);
        Runtime.WorkerResults.Drain(WorkerWaitLimit);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Steps whole frames until at least this much real time has passed.</summary>
    public void Seconds(double seconds)
    {
        var end = Runtime.Clock.RealTime + seconds - 1e-9;
        while (Runtime.Clock.RealTime < end) Frame();
    }

    /// <summary>
    /// Steps frames until the condition holds; throws, naming the condition (its source text unless
    /// given), when it does not within the limit. Returns true so existing Assert.True wrappers read on.
    /// </summary>
    public bool Until(Func<bool> condition, double maxSeconds, [CallerArgumentExpression(nameof(condition))] string conditionText = "")
    {
        if (!TryUntil(condition, maxSeconds)) throw new TimeoutException($"Timed out after {maxSeconds} s of simulated time waiting for {conditionText}");
        return true;
    }

    /// <summary>Steps frames until the condition holds or the limit passes; returns whether it held (for waits whose "no" is an answer).</summary>
    public bool TryUntil(Func<bool> condition, double maxSeconds)
    {
        var end = Runtime.Clock.RealTime + maxSeconds;
        while (!condition())
        {
            if (Runtime.Clock.RealTime >= end) return false;
            Frame();
        }
        return true;
    }

    public void Dispose() => Runtime.Dispose();
}
