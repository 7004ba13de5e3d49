using Vestra.Engine;

namespace Vestra.Platform;

/// <summary>
/// The stand-in platform services of one engine runtime. Created on first use and reset with each
/// runtime. Asynchronous results arrive later on the main thread, timed in real seconds so that the
/// game's time scale does not hold them back.
/// </summary>
public sealed class PlatformServices : EngineSystem
{
    private readonly Random _random;

    private PlatformServices(Runtime runtime) : base(runtime)
    {
        var problems = new List<string>();
        Settings = PlatformSettings.Load(runtime.DataDir, problems, out var missing);
        foreach (var p in problems) runtime.Log.Warning(p);
        // Serializing the defaults costs a first launch about 40 ms of start-up, and nothing reads the file during the run.
        if (missing is not null)
        {
            var log = runtime.Log;
            var write = Task.Run(() =>
            {
                if (PlatformSettings.WriteDefaults(missing) is { } problem) log.Warning(problem);
            });
            runtime.WorkerResults.Expect(write, "platform.json written with the defaults");
        }
        _random = new Random(runtime.Options.Seed);
        Records = new PlatformRecords(runtime.DataDir, () => runtime.Clock.RealTime, runtime.Log);
        Presentations = new PresentationQueue();
        Mediation = new MediationSdk(this);
        SecondNetwork = new SecondNetworkSdk(this);
        Consent = new ConsentService(this);
        RemoteConfig = new RemoteConfigService(this);
        Analytics = new AnalyticsService(this);
        Attribution = new AttributionService(this);
        Messaging = new MessagingService(this);
        Review = new ReviewService(this);
        Update = new UpdateService(this);
        Notifications = new LocalNotificationService(this);
        Permissions = new PermissionService(this);
        NativeClasses = new NativeClassRegistry(this);
        // A phone stops an app while a full-screen ad covers it; the ad and these services go on.
        runtime.GameCovered = Presentations.HasFullscreenAd;
    }

    /// <summary>The services of the running runtime.</summary>
    public static PlatformServices Current
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime.GetSystem<PlatformServices>() ?? runtime.AddSystem(new PlatformServices(runtime));
        }
    }

    /// <summary>Outcomes of every service; may be replaced or edited at run time.</summary>
    public PlatformSettings Settings { get; set; }

    public PlatformRecords Records { get; }
    public PresentationQueue Presentations { get; }
    public MediationSdk Mediation { get; }
    public SecondNetworkSdk SecondNetwork { get; }
    public ConsentService Consent { get; }
    public RemoteConfigService RemoteConfig { get; }
    public AnalyticsService Analytics { get; }
    public AttributionService Attribution { get; }
    public MessagingService Messaging { get; }
    public ReviewService Review { get; }
    public UpdateService Update { get; }
    public LocalNotificationService Notifications { get; }
    public PermissionService Permissions { get; }
    public NativeClassRegistry NativeClasses { get; }

    internal string? DataDir => Runtime.DataDir;
    internal Logger Log => Runtime.Log;
    internal PlatformInfo Device => Runtime.Platform;
    internal double RealTime => Runtime.Clock.RealTime;

    /// <summary>Runs an action on the main thread after real seconds, as a service's result.</summary>
    internal void Later(double seconds, Action action) => Runtime.Scheduler.Delay(action, (float)seconds, realTime: true);

    /// <summary>One draw deciding an outcome with the given probability; a service generator, so game randomness is untouched.</summary>
    internal bool Chance(double probability) => probability >= 1 || (probability > 0 && _random.NextDouble() < probability);

    internal bool IsOffline => !Runtime.Platform.IsReachable;

    /// <summary>Decides each ad load's fate when set; null leaves it to the settings.</summary>
    public IAdOutcomes? AdOutcomes { get; set; }

    /// <summary>The fate drawn for a load that starts now, or null when the settings decide.</summary>
    internal AdDraw? DrawAd(AdNetwork network, AdFormat format, string unitId) => AdOutcomes?.Draw(network, format, unitId);

    /// <summary>Decides an ad load: null when it fills, else why not (offline, the drawn fate, or no fill by the fill rate).</summary>
    internal string? LoadFailure(AdFormatSettings settings, AdDraw? draw) =>
        IsOffline ? OfflineMessage
        : draw is { } d ? d.Outcome == AdOutcome.LoadFails ? settings.LoadError : null
        : Chance(settings.Fill) ? null : settings.LoadError;

    /// <summary>Whether showing a loaded ad fails: its drawn fate, else the settings.</summary>
    internal static bool DisplayFails(AdFormatSettings settings, AdDraw? draw) => draw is { } d ? d.Outcome == AdOutcome.DisplayFails : settings.DisplayFails;

    internal const string OfflineMessage = "No network connection";

    /// <summary>
    /// One full-screen ad at a time, as a phone's SDKs keep it: a show while one is on screen fails
    /// to display with this message and the refused ad stays loaded for a later show.
    /// </summary>
    internal const string AdOnScreenMessage = "Another full-screen ad is already showing";

    internal PresentationRequest Present(PresentationRequest request) => Presentations.Show(request);

    internal int NextPresentationId() => Presentations.NextId();

    protected override bool RunsWhileGameSuspended => true;

    protected override void EarlyUpdate() => Presentations.Step(Runtime.Clock.RealDeltaTime);
}
