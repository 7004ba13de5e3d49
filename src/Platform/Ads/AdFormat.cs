/*
 * Names the ad formats by which settings, records and presentations are told apart.
 */
namespace Vestra.Platform;

public enum AdFormat
{
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
    RewardedInterstitial,
    AppOpen,
}
