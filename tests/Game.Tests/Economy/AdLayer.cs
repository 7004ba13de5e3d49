/*
 * Brings a headless game to the point where a rewarded ad is ready, so that an economy test can
 * start from its own scene. The constructor does all the work in a fixed order: shorten the
 * simulated delays, register the two scenes, load the splash, wait for the test scene, then
 * initialise the ads. It throws if the scene or the rewarded video does not arrive. Afterwards the
 * test moves time on with Frame, Frames, Seconds or Until, and Dispose ends the host.
 */
using Vestra.Testing;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Game.Tests.Economy;

/// <summary>
/// A headless launch with the ad layer served and initialised, then a test scene (the main-menu
/// slot) built by the test. Rewarded ads play for a moment and are watched unless told otherwise.
/// </summary>
internal sealed class AdLayer : IDisposable
{
    public AdLayer(Action<GameObject> buildScene, ViewerAction viewer = ViewerAction.Watch)
    {
        Host = new HeadlessHost();
        // Read after the host is built and changed before the splash scene loads, so the launch
        // already runs with the short delays.
        var p = PlatformServices.Current.Settings;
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
            network.Formats.For(format).AdSeconds = 0.5;
        }
        Viewer = viewer;
        var settings = ShippedContent.Set.Revora;
        Host.Scenes.Register(0, settings.SplashSceneName, _ => RevoraServiceObject.Build(settings));
        // Registered under the main menu's name, the test's scene is what the launch sequence
        // opens when it looks for the menu.
        Host.Scenes.Register(3, settings.MainMenuSceneName, _ => buildScene(new GameObject("TestScene")));
        Host.Scenes.LoadScene(0);
        if (!Until(() => Host.Scenes.ActiveSceneName == settings.MainMenuSceneName, 20)) throw new InvalidOperationException("the layer never reached the test scene");
        Seconds(1);
        // Waits for a full-screen ad shown during launch to go away, so that it does not cover the
        // test scene. The result is ignored here, so a timeout is left to the checks that follow.
        Until(() => PlatformServices.Current.Presentations.Find(PresentationKind.FullscreenAd) is null, 15);
        Revora.Instance!.initRevora(SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, true);
        // Leaves ample time for the 0.05 second initialisation and the 0.1 second load set above.
        Seconds(1.5);
        if (!Revora.Instance.isRewardedVideoAvailable()) throw new InvalidOperationException("no rewarded video loaded");
    }

    public HeadlessHost Host { get; }

    public ViewerAction Viewer
    {
        // Set on both networks, so the viewer acts the same whichever one serves the ad. Other ad
        // formats keep their own setting.
        set
        {
            var p = PlatformServices.Current.Settings;
            p.Mediation.Formats.For(AdFormat.Rewarded).Viewer = value;
            p.SecondNetwork.Formats.For(AdFormat.Rewarded).Viewer = value;
        }
    }

    public int Calls(string name) => PlatformServices.Current.Records.Count("Analytics", name);

    public void Frame() => Host.Frame();

    public void Seconds(double seconds)
    {
        // The tiny allowance absorbs rounding in the summed frame times. Without it, a clock that
        // stops a hair short of the end would cost one extra frame.
        var end = Host.Clock.RealTime + seconds - 1e-9;
        while (Host.Clock.RealTime < end) Frame();
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Frames until the condition holds; a timeout fails the test naming the condition.</summary>
    public bool Until(Func<bool> condition, double maxSeconds, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string conditionText = "") =>
        Host.Until(condition, maxSeconds, conditionText);

    public void Dispose() => Host.Dispose();
}
