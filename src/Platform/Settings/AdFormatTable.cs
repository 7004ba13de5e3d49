/*
 * Holds a network's ad settings as one object per format, each starting with its own default
 * Revenue, and maps an AdFormat value to its object.
 */
namespace Vestra.Platform;

/// <summary>One settings entry per ad format.</summary>
public sealed class AdFormatTable
{
    public AdFormatSettings Banner { get; set; } = new() { Revenue = 0.0002 };
    public AdFormatSettings MediumRectangle { get; set; } = new() { Revenue = 0.0005 };
    public AdFormatSettings Interstitial { get; set; } = new() { Revenue = 0.004 };
    public AdFormatSettings Rewarded { get; set; } = new() { Revenue = 0.01 };
    public AdFormatSettings RewardedInterstitial { get; set; } = new() { Revenue = 0.008 };
    public AdFormatSettings AppOpen { get; set; } = new() { Revenue = 0.003 };

    /// <summary>
    /// Returns the table's own object, so writing to it changes the settings. The last arm gives
    /// AppOpen for any format value without an arm of its own.
    /// </summary>
    public AdFormatSettings For(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.MediumRectangle => MediumRectangle,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.RewardedInterstitial => RewardedInterstitial,
        _ => AppOpen,
    };
}
