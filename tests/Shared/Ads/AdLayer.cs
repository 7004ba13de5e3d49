using System.Runtime.CompilerServices;
using Vestra.Engine;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Testing;

/// <summary>
/// One headless launch of the ad layer: a splash scene (0) holding the service object and a main-menu
/// scene (3), empty or built by the test. Platform latencies are short so that the start-up chain fits
/// well inside a second. The host's frames wait for the remote-configuration dependency check, which
/// completes on a worker thread, so every run sees its result on the same frame. Server values are
/// given as "key=value". With a hand-off scene the start-up releases that scene (build index 2)
/// instead of the main menu.
/// </summary>
internal sealed class AdLayer : IDisposable
{
    public const string MainMenu = "MainMenu";

    /// <summary>How long a stand-in ad plays in <see cref="Served"/>, so a watched video ends within a test's seconds.</summary>
    public const double ShortAdSeconds = 0.5;

    public AdLayer(Action<PlatformSettings>? platform = null, Func<RevoraSettings, RevoraSettings>? settings = null, string? dataDir = null,
        bool fastPlatform = true, bool launch = true, string? handOffScene = null, Action<GameObject>? menuScene = null, params string[] remote)
    {
        Host = dataDir is null ? new HeadlessHost() : new HeadlessHost(new RuntimeOptions { DataDir = dataDir, ConsoleLog = false, Seed = 1 });
        var p = Platform.Settings;
        if (fastPlatform) MakeFast(p);
        platform?.Invoke(p);
        foreach (var pair in remote)
        {
            var eq = pair.IndexOf('=');
            Platform.RemoteConfig.ServerValues[pair[..eq]] = pair[(eq + 1)..];
        }
        var revoraSettings = ShippedSettings.Load();
        if (settings is not null) revoraSettings = settings(revoraSettings);
        Host.Scenes.Register(0, revoraSettings.SplashSceneName, _ =>
        {
            Revora = RevoraServiceObject.Build(revoraSettings);
            if (handOffScene is not null) Revora.HandOffSceneName = handOffScene;
        });
        Host.Scenes.Register(3, revoraSettings.MainMenuSceneName, _ =>
        {
            var root = new GameObject(menuScene is null ? "Menu" : "TestScene");
            menuScene?.Invoke(root);
        });
        if (handOffScene is not null) Host.Scenes.Register(2, handOffScene, _ => new GameObject(handOffScene));
        if (!launch) return;
        Host.Scenes.LoadScene(0);
        Host.Frame();
    }

    /// <summary>
    /// The layer served and initialised under a test scene built in the main-menu slot, with short
    /// ads that the viewer watches (or closes, clicks), and a rewarded video loaded.
    /// </summary>
    public static AdLayer Served(Action<GameObject> buildScene, ViewerAction viewer = ViewerAction.Watch)
    {
        var layer = new AdLayer(p =>
        {
            foreach (var network in new AdNetworkSettings[] { p.Mediation, p.SecondNetwork })
            foreach (var format in Enum.GetValues<AdFormat>())
                network.Formats.For(format).AdSeconds = ShortAdSeconds;
        }, menuScene: buildScene);
        layer.Viewer = viewer;
        layer.Serve();
        layer.Seconds(1.5);
        if (!layer.Revora.isRewardedVideoAvailable()) throw new InvalidOperationException("no rewarded video loaded");
        return layer;
    }

    public HeadlessHost Host { get; }
    public Revora Revora { get; private set; } = null!;
    public PlatformServices Platform => PlatformServices.Current;
    public FirebaseManager Firebase => FirebaseManager.Instance;
    public Logger Log => Host.Log;
    public bool InMainMenu => Host.Scenes.ActiveSceneName == MainMenu;

    /// <summary>What the viewer of a full-screen rewarded test ad does, on both networks.</summary>
    public ViewerAction Viewer
    {
        set
        {
            Platform.Settings.Mediation.Formats.For(AdFormat.Rewarded).Viewer = value;
            Platform.Settings.SecondNetwork.Formats.For(AdFormat.Rewarded).Viewer = value;
        }
    }

    public static void MakeFast(PlatformSettings p)
    {
        p.Consent.Latency = 0.05;
        p.Consent.FormSeconds = 0.1;
        p.RemoteConfig.DependencyLatency = 0;
        p.RemoteConfig.Latency = 0.05;
        p.Mediation.InitLatency = 0.05;
        p.SecondNetwork.InitLatency = 0.05;
        foreach (var network in new AdNetworkSettings[] { p.Mediation, p.SecondNetwork })
        foreach (var format in Enum.GetValues<AdFormat>())
        {
            network.Formats.For(format).LoadLatency = 0.1;
        }
    }

    public void Frame() => Host.Frame();

    public void Frames(int n) => Host.Frames(n);

    public void Seconds(double seconds) => Host.Seconds(seconds);

    /// <summary>Frames until the condition holds; a timeout fails the test naming the condition.</summary>
    public bool Until(Func<bool> condition, double maxSeconds, [CallerArgumentExpression(nameof(condition))] string conditionText = "") =>
        Host.Until(condition, maxSeconds, conditionText);

    /// <summary>Frames until the condition holds or the limit passes, for waits whose "no" is an answer.</summary>
    public bool TryUntil(Func<bool> condition, double maxSeconds) => Host.TryUntil(condition, maxSeconds);

    /// <summary>Runs the start-up to the main menu and initialises the layer as the game scene does.</summary>
    public AdLayer Serve()
    {
        Until(() => InMainMenu, 20);
        Seconds(1);
        Until(() => Platform.Presentations.Find(PresentationKind.FullscreenAd) is null, 15);
        Revora.initRevora(SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, true);
        Frame();
        return this;
    }

    public List<PlatformRecord> Events(string name) => Platform.Records.Of("Analytics", name);

    public int Calls(string service, string name) => Platform.Records.Count(service, name);

    public PresentationRequest? Fullscreen => Platform.Presentations.Find(PresentationKind.FullscreenAd);

    public void Dispose() => Host.Dispose();
}
