using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Marks a full panel: while it is open the scene's banner is down. The game never shows the big banner:
/// on a portrait screen there is no place for it that leaves a panel's title and choices clear.
/// </summary>
public sealed class BannerCover : Behaviour
{
    public SceneBanner? banner;

    protected override void OnEnable() => banner?.Cover();

    protected override void OnDisable() => banner?.Uncover();

    /// <summary>Covers the banner with each of the panels given (those that exist).</summary>
    public static void On(SceneBanner banner, params GameObject?[] panels)
    {
        foreach (var panel in panels)
            panel?.AddComponent<BannerCover>(c => c.banner = banner);
    }
}
