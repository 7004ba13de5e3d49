namespace Vestra.Engine;

/// <summary>
/// A second-network banner size in density-independent units. Banner sizes and positions live in the engine
/// because game code names them when it asks the layer for a banner and must not see the ad networks.
/// </summary>
public readonly record struct AdSize(int Width, int Height, bool IsAdaptive = false)
{
    public static AdSize Banner { get; } = new(320, 50);
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <summary>An anchored adaptive banner of the given width: a height that suits the width and orientation.</summary>
    public static AdSize AnchoredAdaptive(int width, bool portrait)
    {
        var height = portrait ? Math.Clamp(width * 15 / 100, 50, 90) : Math.Clamp(width * 8 / 100, 32, 90);
        return new AdSize(width, height, true);
    }
}
