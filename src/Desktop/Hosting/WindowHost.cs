using System.Diagnostics;
using Raylib_cs;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Input;
using Vestra.Desktop.Presentation;
using Vestra.Desktop.Recording;
using Vestra.Desktop.Rendering;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// The windowed program: owns the window and the loop. Each frame reads input once, ticks the
/// engine with the real frame time and draws the world, the interface and the overlays.
/// </summary>
public sealed class WindowHost
{
    public const string NotSavedNotice = "Progress will not be saved this session (the log says why)";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Vestra Runway";

    private readonly LaunchOptions _options;
    private readonly Runtime _runtime;
    private readonly FrameRenderer _renderer;
    private readonly DesktopInput _input;
    private readonly HostLayers _layers;
    private readonly StartWork _start;
    private readonly RunTape? _tape;
    private readonly bool _replaying;
    private bool _captureFailed, _panelWarned;

    private WindowHost(LaunchOptions options, Runtime runtime, FrameRenderer renderer, DesktopInput input, StartWork start)
    {
        _start = start;
        _options = options;
        _runtime = runtime;
        _renderer = renderer;
        _input = input;
        _layers = new HostLayers(runtime, renderer.Fonts, options);
        if (runtime.Prefs.NotSavedReason is not null) renderer.Overlay.Notice = NotSavedNotice;
        _tape = start.Tape;
        if (_tape is ReplayPlayer replay)
        {
            // The recorded screen, so the picture matches the recorded presses.
            _replaying = true;
            replay.ScreenResized += Resize;
            Resize(options.Replaying!.Screen.Width, options.Replaying.Screen.Height);
        }
    }

    private static void Resize(int width, int height)
    {
        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height) Raylib.SetWindowSize(width, height);
    }

    public const string NoDisplayMessage = "No window could be opened: there is no display. Run the game under a virtual one: xvfb-run -a dotnet run --project src/Desktop";

    /// <summary>Whether the options ask for the window rather than a headless run or a content check.</summary>
    public static bool WantedBy(LaunchOptions options) => !options.Headless && !options.CheckContent && options.Report is null && options.Soak is null;

    /// <summary>
    /// Whether the arguments most likely ask for a window run on a machine that can show one, judged
    /// before they are read: a wrong guess costs only the time of a hidden window opened and closed.
    /// </summary>
    public static bool LikelyWantedBy(string[] args)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay()) return false;
        foreach (var a in args)
        {
            // A replay reads its file before it knows its options.
            if (a.StartsWith("--headless", StringComparison.Ordinal) || a.StartsWith("--check-content", StringComparison.Ordinal) || a.StartsWith("--report", StringComparison.Ordinal)
                || a.StartsWith("--soak", StringComparison.Ordinal) || a.StartsWith("--replay", StringComparison.Ordinal)) return false;
            if (a is "--help" or "-h" or "-?" or "/h" or "/?" or "--version") return false;
        }
        return true;
    }

    /// <summary>
    /// Opens the window with a plain run's settings, hidden: it shows once the command line has been
    /// read and asks for it, so a refused command line or a headless run never flashes a window.
    /// </summary>
    public static void OpenHidden()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
    }

    /// <summary>Closes a window opened for a run that turned out not to need it.</summary>
    public static void CloseUnused()
    {
        if (Raylib.IsWindowReady()) Raylib.CloseWindow();
    }

    public static int Run(LaunchOptions options) => Run(options, null);

    /// <summary>
    /// The window run. <paramref name="early"/> is the work a start began while the window opened
    /// (see <see cref="OpenHidden"/>); without it the window opens here, beside the engine's start.
    /// </summary>
    public static int Run(LaunchOptions options, StartWork? early)
    {
        if (early is null)
        {
            // The window library crashes instead of failing when there is no display to open on.
            if (OperatingSystem.IsLinux() && !HasDisplay())
            {
                Console.Error.WriteLine(NoDisplayMessage);
                return ExitCodes.NoDisplay;
            }
            early = new StartWork();
            early.StartEngine(options);
            early.OpenWindow();
        }
        FrameRenderer? renderer = null;
        try
        {
            if (!Raylib.IsWindowReady())
            {
                Console.Error.WriteLine(NoDisplayMessage);
                return ExitCodes.NoDisplay;
            }
            if (options.Measure) Raylib.ClearWindowState(ConfigFlags.VSyncHint);
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(DefaultWidth / 3, DefaultHeight / 3);
            if (options.WindowSize is var (width, height)) Raylib.SetWindowSize(width, height);
            Raylib.SetTargetFPS(options.Measure ? 0 : 60);
            var runtime = early.JoinEngine();
            renderer = new FrameRenderer(runtime);
            NativeHeapTrim.AfterSceneLoads(runtime);
            var input = new DesktopInput(runtime);
            return new WindowHost(options, runtime, renderer, input, early).Loop();
        }
        finally
        {
            renderer?.Dispose();
            early.Dispose();
            CloseUnused();
        }
    }

    private int Loop()
    {
        if (_options.Measure) return FrameMeasure.Run(this, _options.Frames, _options.Screenshot);
        // A replay stops at the recording's end (and holds that picture, or saves it with --screenshot).
        int? frames = _tape?.LastFrame ?? _options.WindowFrames;
        // A capture is taken on a fixed step so the picture is the same on every machine.
        bool fixedStep = _options.Screenshot is not null;
        try
        {
            for (int frame = 1; !Raylib.WindowShouldClose() && !_runtime.Platform.QuitRequested && !(frame > frames); frame++)
            {
                bool last = frame == frames;
                Step(fixedStep ? HeadlessHost.DefaultFrameDelta : Raylib.GetFrameTime(), last ? _options.Screenshot : null);
                if (frame == 1) LogStartup();
            }
        }
        finally { _tape?.Finish(); }
        if (_replaying && _options.Screenshot is null) HoldLastFrame();
        StartScenes.ThrowIfASceneFailed(_runtime);
        return _captureFailed ? ExitCodes.ScreenshotNotSaved : ExitCodes.Ok;
    }

    /// <summary>One frame: window shape, input, engine tick, drawing; a capture is read before the buffers swap.</summary>
    internal void Step(float delta, string? capturePath = null)
    {
        _layers.BeforeInput();
        var snapshot = _input.Read();
        var screen = HostLayers.Screen;
        // A replay takes the recorded input and frame time instead of the person's.
        if (!_replaying)
        {
            _input.Apply(snapshot, delta, _layers.HandleInput(snapshot, screen, Raylib.GetTime()));
            HandleHostKeys(snapshot);
            WarnOfPanel(snapshot);
        }
        else if (snapshot.FullscreenPressed) Raylib.ToggleBorderlessWindowed();
        if (_tape is not null) delta = _tape.BeforeTick(delta);
        _runtime.Tick(delta);
        // As headless: the worker results a frame started arrive before the next one, wherever the wall clock is.
        if (_tape is not null) _runtime.WorkerResults.Drain(WorkerWaitLimit);
        Raylib.BeginDrawing();
        if (!GameHidden) _renderer.Draw(snapshot.Viewport);
        _layers.Draw(screen, Raylib.GetTime());
        if (capturePath is not null) _captureFailed |= !ScreenCapture.Save(capturePath, _runtime.Log);
        else if (snapshot.ScreenshotPressed)
        {
            var path = ScreenCapture.NextPath(_runtime.DataDir);
            if (ScreenCapture.Save(path, _runtime.Log)) _renderer.Overlay.Show($"Saved {Path.GetFileName(path)}");
        }
        Raylib.EndDrawing();
    }

    /// <summary>The end of a replay stays on screen, with the game stopped, until the window closes.</summary>
    private void HoldLastFrame()
    {
        _renderer.Overlay.Notice = $"The replay ended at frame {_runtime.Clock.FrameCount}; close the window to leave";
        while (!Raylib.WindowShouldClose())
        {
            var snapshot = _input.Read();
            Raylib.BeginDrawing();
            if (!GameHidden) _renderer.Draw(snapshot.Viewport);
            _layers.Draw(HostLayers.Screen, Raylib.GetTime());
            Raylib.EndDrawing();
        }
    }

    /// <summary>Still in the splash scene, before the hand-off to the menu or the scene asked for (a run asking for the splash measures it).</summary>
    internal bool InSplash => _runtime.Scenes.ActiveScene.BuildIndex == Game.GameScenes.SplashIndex &&
        (StartScenes.HandOffScene(_options) is not { } asked || _runtime.Scenes.IndexOf(asked) != Game.GameScenes.SplashIndex);

    internal string SceneName => _runtime.Scenes.ActiveSceneName;

    internal bool HasPlayer => _runtime.GetSystem<Game.AutoplaySystem>() is not null;

    /// <summary>What the autoplayer has allocated so far, 0 without one.</summary>
    internal long PlayerAllocatedBytes => _runtime.GetSystem<Game.AutoplaySystem>()?.AllocatedBytes ?? 0;

    /// <summary>Whether a screen was asked for at start (--show-dialog) and is not open yet.</summary>
    internal bool AwaitingAskedScreen => _options.ShowDialog is not null && PlatformServices.Current.Presentations.Open.Count == 0;

    /// <summary>With --auto-resolve and no screen asked for, a start-up ad still covering the game (it closes by itself).</summary>
    internal bool AwaitingResolvedAds => _options.AutoResolve && _options.ShowDialog is null && PresentationHits.AnyCovering(PlatformServices.Current.Presentations.Open);

    internal static bool GameHidden => PresentationHits.AnyHidingGame(PlatformServices.Current.Presentations.Open);

    /// <summary>An empty frame (clear and present only), the baseline of the frame-time measure.</summary>
    internal static void EmptyFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndDrawing();
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The window and the engine start side by side; which of them came last tells where the start-up time goes.</summary>
    private void LogStartup()
    {
        double now = StartupMilliseconds();
        double At(long timestamp) => now - Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds;
        _runtime.Log.Debug($"Window opened {At(_start.WindowOpenedAt):0} ms and engine ready {At(_start.EngineReadyAt):0} ms after start");
        _runtime.Log.Debug($"First frame drawn {now:0} ms after start");
    }

    internal static double StartupMilliseconds() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    private static readonly TimeSpan WorkerWaitLimit = TimeSpan.FromSeconds(30);

    private void WarnOfPanel(in InputSnapshot snapshot)
    {
        if (_tape is null || _panelWarned || !snapshot.DevPanelPressed) return;
        _panelWarned = true;
        _runtime.Log.Warning("The developer panel's switches are not recorded; a replay of this run goes another way once one is used.");
    }

    private void HandleHostKeys(in InputSnapshot snapshot)
    {
        if (snapshot.FullscreenPressed) Raylib.ToggleBorderlessWindowed();
        if (snapshot.FocusChanged) _runtime.NotifyFocus(snapshot.Focused);
    }
}
