/*
 * Pins how the banner positions of both ad networks map to screen anchors, through the two
 * overloads of BannerPlacements.Of. Each row compares a whole BannerPlacement, so the anchor and
 * the name are checked together. A position added to either enum is covered only once it has a row
 * here.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

public class BannerPlacementsTests
{
    /// <summary>
    /// The name must stay that of the enum member even where the anchor is called something else:
    /// TopCenter gives the anchor Top with the name "TopCenter", and Centered gives Center with
    /// "Centered".
    /// </summary>
    [Theory]
    [InlineData(MediationBannerPosition.TopLeft, ScreenAnchor.TopLeft)]
    [InlineData(MediationBannerPosition.TopCenter, ScreenAnchor.Top)]
    [InlineData(MediationBannerPosition.TopRight, ScreenAnchor.TopRight)]
    [InlineData(MediationBannerPosition.Centered, ScreenAnchor.Center)]
    [InlineData(MediationBannerPosition.CenterLeft, ScreenAnchor.CenterLeft)]
    [InlineData(MediationBannerPosition.CenterRight, ScreenAnchor.CenterRight)]
    [InlineData(MediationBannerPosition.BottomLeft, ScreenAnchor.BottomLeft)]
    [InlineData(MediationBannerPosition.BottomCenter, ScreenAnchor.Bottom)]
    [InlineData(MediationBannerPosition.BottomRight, ScreenAnchor.BottomRight)]
    public void A_mediation_position_sits_at_its_anchor_under_its_own_name(MediationBannerPosition position, ScreenAnchor anchor) =>
        Assert.Equal(new BannerPlacement(anchor, position.ToString()), BannerPlacements.Of(position));

    /// <summary>
    /// Here the member and anchor names coincide, so Top gives the anchor Top with the name "Top".
    /// </summary>
    [Theory]
    [InlineData(SecondNetworkPosition.Top, ScreenAnchor.Top)]
    [InlineData(SecondNetworkPosition.Bottom, ScreenAnchor.Bottom)]
    [InlineData(SecondNetworkPosition.TopLeft, ScreenAnchor.TopLeft)]
    [InlineData(SecondNetworkPosition.TopRight, ScreenAnchor.TopRight)]
    [InlineData(SecondNetworkPosition.BottomLeft, ScreenAnchor.BottomLeft)]
    [InlineData(SecondNetworkPosition.BottomRight, ScreenAnchor.BottomRight)]
    [InlineData(SecondNetworkPosition.Center, ScreenAnchor.Center)]
    public void A_second_network_position_sits_at_its_anchor_under_its_own_name(SecondNetworkPosition position, ScreenAnchor anchor) =>
        Assert.Equal(new BannerPlacement(anchor, position.ToString()), BannerPlacements.Of(position));
}
