/*
 * Translates the two networks' position enums into one BannerPlacement, so the banner classes
 * share a set of screen anchors.
 */
using Vestra.Platform;

namespace Vestra.Services;

/// <summary>Where on screen each of the facade's banner positions puts a network's banner view.</summary>
public static class BannerPlacements
{
    /// <summary>
    /// TopCenter and BottomCenter become the plain Top and Bottom anchors. The placement still
    /// carries the enum's own name, so "TopCenter" here and "Top" from the other overload share an
    /// anchor but differ in name.
    /// </summary>
    public static BannerPlacement Of(MediationBannerPosition position) => new(position switch
    {
        MediationBannerPosition.TopLeft => ScreenAnchor.TopLeft,
        MediationBannerPosition.TopCenter => ScreenAnchor.Top,
        MediationBannerPosition.TopRight => ScreenAnchor.TopRight,
        MediationBannerPosition.CenterLeft => ScreenAnchor.CenterLeft,
        MediationBannerPosition.CenterRight => ScreenAnchor.CenterRight,
        MediationBannerPosition.BottomLeft => ScreenAnchor.BottomLeft,
        MediationBannerPosition.BottomCenter => ScreenAnchor.Bottom,
        MediationBannerPosition.BottomRight => ScreenAnchor.BottomRight,
        _ => ScreenAnchor.Center,
    }, position.ToString());

    /// <summary>
    /// This overload lists no centre-left or centre-right; a position without its own case lands in
    /// the centre.
    /// </summary>
    public static BannerPlacement Of(SecondNetworkPosition position) => new(position switch
    {
        SecondNetworkPosition.Top => ScreenAnchor.Top,
        SecondNetworkPosition.Bottom => ScreenAnchor.Bottom,
        SecondNetworkPosition.TopLeft => ScreenAnchor.TopLeft,
        SecondNetworkPosition.TopRight => ScreenAnchor.TopRight,
        SecondNetworkPosition.BottomLeft => ScreenAnchor.BottomLeft,
        SecondNetworkPosition.BottomRight => ScreenAnchor.BottomRight,
        _ => ScreenAnchor.Center,
    }, position.ToString());
}
