namespace Vestra.Platform;

/// <summary>
/// Test-mode unit identifiers of the stand-in second network, in the network's identifier shape
/// (publisher of 16 digits, unit of 10) with an all-zero publisher, so they can never be live units.
/// </summary>
public static class SecondNetworkTestUnits
{
    public const string Banner = "ca-app-pub-0000000000000000/0000000001";
    public const string AppOpen = "ca-app-pub-0000000000000000/0000000002";
    public const string Interstitial = "ca-app-pub-0000000000000000/0000000003";
    public const string Rewarded = "ca-app-pub-0000000000000000/0000000004";
    public const string RewardedInterstitial = "ca-app-pub-0000000000000000/0000000005";
}
