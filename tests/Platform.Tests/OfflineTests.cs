/*
 * Makes four service requests on a host built as unreachable and checks that each one fails
 * through its own callback or event, with that service's own error type. Simulated time moves only
 * when the test runs the host, so the results are read after the last run.
 */
namespace Vestra.Platform.Tests;

public class OfflineTests
{
    [Fact]
    public void WithoutNetworkLoadsFetchesAndConsentFail()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 1, Reachable = false });
        var services = PlatformServices.Current;
        services.Mediation.Initialize();
        host.Seconds(1);
        MediationError? mediation = null;
        AdError? second = null;
        FetchResult? fetch = null;
        ConsentError? consent = null;
        services.Mediation.Interstitial.LoadFailed += (_, e) => mediation = e;
        services.Mediation.Interstitial.Load("inter");
        services.SecondNetwork.LoadRewarded("rv", new AdRequest(), (_, e) => second = e);
        services.RemoteConfig.Fetch(TimeSpan.Zero, r => fetch = r);
        services.Consent.RequestConsentInfoUpdate(new ConsentRequest(), e => consent = e);
        host.Seconds(2);

        // The null-conditional reads turn a callback that never ran into a failed comparison
        // instead of a null dereference.
        Assert.Equal((MediationError.NoNetwork, "No network connection"), (mediation?.Code, mediation?.Message));
        Assert.Equal(AdError.NetworkError, second?.Code);
        Assert.Equal((false, "No network connection"), (fetch?.Succeeded, fetch?.Error));
        Assert.Equal("No network connection", consent?.Message);
    }
}
