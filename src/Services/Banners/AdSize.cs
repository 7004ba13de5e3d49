using Vestra.Platform;

namespace Vestra.Services;

/// <summary>A second-network banner size in density-independent units, as the facade's banner calls take it.</summary>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive = false)
{
    public static AdSize Banner { get; } = new(320, 50);
    public static AdSize MediumRectangle { get; } = new(SecondNetworkBannerView.RectangleWidth, SecondNetworkBannerView.RectangleHeight);
}
