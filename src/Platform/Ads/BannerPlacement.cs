namespace Vestra.Platform;

/// <summary>Where a banner view sits on screen, and the name of that place the network's call records show.</summary>
public readonly record struct BannerPlacement(ScreenAnchor Anchor, string Name);
