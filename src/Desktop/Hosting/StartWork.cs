using System.Diagnostics;
using System.Runtime.ExceptionServices;
using Vestra.Desktop.Audio;
using Vestra.Desktop.Cli;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// Start-up work that needs no window, done on worker threads while the window opens: the sound
/// bank, the content, and the engine (data folder, store, platform services, audio device,
/// first scene) for a window run. What the engine's start threw reaches the main thread when it
/// joins, so a missing window is still reported before a data folder in use or a bad settings file.
/// </summary>
public sealed class StartWork : IDisposable
{
    private readonly Task _sounds = Task.Run(() => _ = SoundBank.Clips);
    private Task<(ContentSet? Set, List<ContentError> Problems)>? _content;
    private Task? _engine;
    private ExceptionDispatchInfo? _engineFailure;

    /// <summary>The run's content read and checked, waiting for it if it is still being read; null before the command line is.</summary>
    public (ContentSet? Set, List<ContentError> Problems)? Content => _content?.GetAwaiter().GetResult();

    /// <summary>Waits for the sound bank (the clips are then read without synthesizing on the main thread).</summary>
    public void WaitForSounds() => _sounds.GetAwaiter().GetResult();

    public Runtime? Runtime { get; private set; }

    /// <summary>The recording the window run writes or plays back, if any.</summary>
    public Recording.RunTape? Tape { get; private set; }
    public RaylibAudio? Audio { get; private set; }

    /// <summary>When the window had opened (a timestamp), for the start-up's debug line.</summary>
    public long WindowOpenedAt { get; private set; }

    /// <summary>When the engine was ready, or its start had failed (a timestamp), for the start-up's debug line.</summary>
    public long EngineReadyAt { get; private set; }

    /// <summary>Opens the window (hidden, see <see cref="WindowHost.OpenHidden"/>) on the calling thread while the workers go on.</summary>
    public void OpenWindow()
    {
        WindowHost.OpenHidden();
        WindowOpenedAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Starts the engine of a window run on a worker thread.</summary>
    public void StartEngine(LaunchOptions options)
    {
        ReadContent(options);
        _engine = Task.Run(() => BuildEngine(options));
    }

    /// <summary>
    /// Reads the command line on a worker thread and, for a window run, goes on to start its engine
    /// there; the main thread opens the window meanwhile.
    /// </summary>
    public Task<ParsedLaunch> Parse(string[] args)
    {
        var parse = Task.Run(() =>
        {
            var launch = LaunchOptions.Parse(args);
            if (launch.Options is { } options && WindowHost.WantedBy(options))
            {
                ReadContent(options);
                BuildEngine(options);
            }
            return launch;
        });
        _engine = parse;
        return parse;
    }

    /// <summary>The engine of the window run, ready for its first frame on the calling thread; throws what its start threw.</summary>
    public Runtime JoinEngine()
    {
        _engine?.GetAwaiter().GetResult();
        _engineFailure?.Throw();
        var runtime = Runtime ?? throw new InvalidOperationException("The engine was not started for this run.");
        runtime.TakeOverOnThisThread();
        return runtime;
    }

    private void ReadContent(LaunchOptions options) =>
        _content ??= Task.Run(() => (ContentSet.Read(options.ContentFolder, out var problems), problems));

    private void BuildEngine(LaunchOptions options)
    {
        try
        {
            var settings = StartScenes.RuntimeOptions(options, WindowHost.DefaultWidth, WindowHost.DefaultHeight);
            settings.OpenStoreAlongside = true;
            Runtime = new Runtime(settings);
            Audio = new RaylibAudio(Runtime);
            Tape = StartScenes.Begin(Runtime, options, personPlays: options.Autoplay is null, this);
        }
        catch (Exception ex) { _engineFailure = ExceptionDispatchInfo.Capture(ex); }
        EngineReadyAt = Stopwatch.GetTimestamp();
    }

    /// <summary>Closes what the engine's start opened, whether or not the run got to use it.</summary>
    public void Dispose()
    {
        // A failed read of the command line has already reached the main thread through its task.
        try { _engine?.Wait(); }
        catch (AggregateException) { }
        Audio?.Dispose();
        Runtime?.Dispose();
        Audio = null;
        Runtime = null;
    }
}
