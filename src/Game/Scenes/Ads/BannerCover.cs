using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Marks a full panel: while it is open the scene's banner is down, and a panel that carries the big
/// banner shows it at the top, clear of the panel's choices, until it closes or its scene goes.
/// </summary>
public sealed class BannerCover : Behaviour
{
    public SceneBanner? banner;
    /// <summary>The big banner's placement, on the panels that carry one.</summary>
    public string? bigBannerPlacement;

    protected override void OnEnable()
    {
        banner?.Cover();
        if (bigBannerPlacement is not null)
            Revora.Instance?.showBigBanner(bigBannerPlacement, SecondNetworkPosition.Top, MediationBannerPosition.TopCenter);
    }

    protected override void OnDisable()
    {
        if (bigBannerPlacement is not null) Revora.Instance?.hideBigBanner();
        banner?.Uncover();
    }

    /// <summary>Covers the banner with each of the panels given (those that exist).</summary>
    public static void On(SceneBanner banner, params GameObject?[] panels)
    {
        foreach (var panel in panels) Put(panel, banner, null);
    }

    /// <summary>Covers the banner with the panel and shows the big banner on it at the placement.</summary>
    public static void WithBigBanner(SceneBanner banner, GameObject? panel, string placement) => Put(panel, banner, placement);

    private static void Put(GameObject? panel, SceneBanner banner, string? placement)
    {
        if (panel is null) return;
        panel.AddComponent<BannerCover>(c =>
        {
            c.banner = banner;
            c.bigBannerPlacement = placement;
        });
    }
}
