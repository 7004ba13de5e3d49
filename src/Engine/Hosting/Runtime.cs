namespace Vestra.Engine;

/// <summary>
/// One running engine: clock, objects, scenes, scheduler, store, log and systems. The same loop
/// runs headless and in the window. Creating a runtime makes it current and resets process state.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static Runtime? _current;
    private readonly List<EngineSystem> _systems = new();
    private EngineSystem[] _early = [], _physicsStep = [], _afterSequences = [], _afterLateUpdate = [], _endOfFrame = [];
    private readonly DataFolderLock? _folderLock;
    private readonly Task<PreferenceStore>? _storeOpening;
    private PreferenceStore? _prefs;
    private bool _wasSuspended;
    private double _suspendedAt;

    public Runtime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        if (_current is { } stale)
        {
            // Stopped here so that one forgotten runtime fails one start, not every start after it.
            stale.Dispose();
            throw new InvalidOperationException("Another engine runtime was still running (a host was not disposed); it is stopped now.");
        }
        Options = options;
        DataDir = options.InMemory ? null : DataFolder.Resolve(options.DataDir);
        _folderLock = DataDir is null ? null : DataFolderLock.Take(DataDir);
        Log = new Logger(DataDir is null ? null : Path.Combine(DataDir, "log.txt"), options.ConsoleLog);
        if (DataDir is not null && _folderLock is null)
            Log.Warning($"Data folder {DataDir} could not be locked; another copy of the game could use it at the same time.");
        Clock = new GameClock();
        Log.FrameSource = () => Clock.FrameCount;
        Random = new GameRandom(options.Seed);
        Platform = new PlatformInfo(Log, options);
        if (DataDir is null) _prefs = PreferenceStore.InMemory(Log);
        else if (!options.OpenStoreAlongside) _prefs = PreferenceStore.Open(Path.Combine(DataDir, "prefs.db"), Log);
        else
        {
            var storePath = Path.Combine(DataDir, "prefs.db");
            _storeOpening = Task.Run(() => PreferenceStore.Open(storePath, Log));
        }
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        _current = this;
        Scenes = new SceneManager(this);
        MainThread = Environment.CurrentManagedThreadId;
        AddSystem(new RenderWorld(this));
        AddSystem(new CameraSystem(this));
        AddSystem(new DistanceCulling(this));
        AddSystem(new PhysicsWorld(this));
        AddSystem(new TweenSystem(this));
        AddSystem(new AnimationSystem(this));
        AddSystem(new InputState(this));
        AddSystem(new UiEventSystem(this));
        AddSystem(new Physics2DSystem(this));
        AddSystem(new Audio(this));
    }

    /// <summary>The running runtime; engine statics read through it.</summary>
    public static Runtime Current => _current ?? throw new InvalidOperationException("No engine runtime is running; start one (a HeadlessHost in tests) first.");

    public static bool IsRunning => _current is not null;

    public RuntimeOptions Options { get; }
    public string? DataDir { get; }
    public Logger Log { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public PlatformInfo Platform { get; }
    public PreferenceStore Prefs => _prefs ??= _storeOpening!.GetAwaiter().GetResult();
    public Scheduler Scheduler { get; }
    public SceneManager Scenes { get; }
    public WorkerResults WorkerResults { get; } = new();
    public int MainThread { get; private set; }
    internal Lifecycle Lifecycle { get; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThread;

    /// <summary>
    /// Reports whether something covers the game as a phone's full-screen ad covers an app. While it
    /// does, the game scenes stand still: no physics step, Update, start, game callback, tween,
    /// animation, camera, input, sound or scene switch advances, and their clocks wait; objects and
    /// systems of services (the platform's screens, the monetization layer) go on.
    /// </summary>
    public Func<bool>? GameCovered { get; set; }

    /// <summary>Whether the game is suspended at this moment (it can change within a frame, when a callback covers or uncovers it).</summary>
    public bool GameSuspended => GameCovered?.Invoke() == true;

    /// <summary>Makes the calling thread the one that ticks the runtime: a window run builds it on a worker while the window opens.</summary>
    public void TakeOverOnThisThread() => MainThread = Environment.CurrentManagedThreadId;

    /// <summary>Adds a system; systems run in the order they were added within each phase.</summary>
    public T AddSystem<T>(T system) where T : EngineSystem
    {
        _systems.Add(system);
        // Each phase walks only the systems that take part in it: most take part in one.
        if (system.Overrides(nameof(EngineSystem.EarlyUpdate))) _early = [.. _early, system];
        if (system.Overrides(nameof(EngineSystem.PhysicsStep))) _physicsStep = [.. _physicsStep, system];
        if (system.Overrides(nameof(EngineSystem.AfterSequences))) _afterSequences = [.. _afterSequences, system];
        if (system.Overrides(nameof(EngineSystem.AfterLateUpdate))) _afterLateUpdate = [.. _afterLateUpdate, system];
        if (system.Overrides(nameof(EngineSystem.EndOfFrame))) _endOfFrame = [.. _endOfFrame, system];
        return system;
    }

    public T? GetSystem<T>() where T : EngineSystem
    {
        // Returns the first match in the order added; a base type as T also matches derived
        // systems.
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// One frame: starts, physics steps, Update, scheduler, tweens, LateUpdate, cameras, end of frame.
    /// Each phase looks again whether the game is suspended, so a full-screen ad opened by a callback
    /// holds the rest of the game's frame.
    /// </summary>
    public void Tick(float realDelta)
    {
        Clock.BeginFrame(realDelta, Suspension());
        Lifecycle.RunPendingStarts(Suspension());
        RunPhase(_early, static x => x.EarlyUpdate());
        while (!Suspension() && Clock.TakeFixedStep())
        {
            Clock.InFixedStep = true;
            Lifecycle.RunFixedUpdate(gameSuspended: false);
            foreach (var s in _physicsStep) Guard(s, static x => x.PhysicsStep(GameClock.FixedStep));
            Clock.InFixedStep = false;
        }
        Lifecycle.RunUpdate(Suspension());
        Scheduler.Run();
        RunPhase(_afterSequences, static x => x.AfterSequences());
        Lifecycle.RunLateUpdate(Suspension());
        RunPhase(_afterLateUpdate, static x => x.AfterLateUpdate());
        Lifecycle.FlushDestroys();
        RunPhase(_endOfFrame, static x => x.EndOfFrame());
        Scenes.EndOfFrame(Suspension());
        Prefs.FlushIfDue(Clock.RealTime);
        Log.Flush();
    }

    private void RunPhase(EngineSystem[] systems, Action<EngineSystem> phase)
    {
        bool suspended = Suspension();
        foreach (var s in systems)
            if (!suspended || s.RunsWhileGameSuspended) Guard(s, phase);
    }

    /// <summary>Whether the game is suspended now; tells the systems and the log when that changed.</summary>
    private bool Suspension()
    {
        bool now = GameSuspended;
        if (now != _wasSuspended) SuspensionChanged(now);
        return now;
    }

    // Apart from the check, so the closure over the new state is made only when it changes, not on every phase.
    private void SuspensionChanged(bool now)
    {
        _wasSuspended = now;
        if (now) _suspendedAt = Clock.RealTime;
        Log.Debug(now ? "Game suspended" : $"Game resumed after {Clock.RealTime - _suspendedAt:0.00} s");
        foreach (var s in _systems) Guard(s, x => x.GameSuspendedChanged(now));
    }

    /// <summary>Window focus gained or lost; delivered to every active behaviour.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        // A repeated notice is dropped, so behaviours hear only real changes. Losing focus sends
        // focus false, then pause true.
        if (Platform.HasFocus == hasFocus) return;
        Platform.HasFocus = hasFocus;
        Lifecycle.Broadcast(b => b.OnApplicationFocus(hasFocus), "OnApplicationFocus");
        Lifecycle.Broadcast(b => b.OnApplicationPause(!hasFocus), "OnApplicationPause");
    }

    internal void OnSceneUnloaded(Scene scene)
    {
        foreach (var s in _systems) s.SceneUnloaded(scene);
    }

    /// <summary>
    /// Logs a system's exception and returns, so the remaining systems and the rest of the frame
    /// still run. The phase lambdas are static and take the system as argument, which avoids a
    /// closure per call.
    /// </summary>
    private void Guard(EngineSystem system, Action<EngineSystem> phase)
    {
        try { phase(system); }
        catch (Exception ex) { Log.Error($"{system.GetType().Name} threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}"); }
    }

    private static readonly TimeSpan WorkerWaitOnDispose = TimeSpan.FromSeconds(10);

    public void Dispose()
    {
        if (_current != this) return;
        // Work still in flight writes into the data folder; once the runtime is gone the folder is the caller's.
        try { WorkerResults.Drain(WorkerWaitOnDispose); }
        catch (TimeoutException e) { Log.Warning(e.Message); }
        Prefs.Dispose();
        Log.Dispose();
        _folderLock?.Dispose();
        _current = null;
    }
}
