namespace Vestra.Platform;

/// <summary>The unit identifiers the second network publishes for test mode.</summary>
public static class SecondNetworkTestUnits
{
    public const string Banner = "second-network/test/banner";
    public const string AppOpen = "second-network/test/app-open";
    public const string Interstitial = "second-network/test/interstitial";
    public const string Rewarded = "second-network/test/rewarded";
    public const string RewardedInterstitial = "second-network/test/rewarded-interstitial";
}
