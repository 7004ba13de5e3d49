namespace Vestra.Desktop.Report;

/// <summary>One paid ad: when, where in the game, its format (the layer's format names), the placement when it was recorded, the network and the revenue in US dollars.</summary>
public sealed record AdImpression(double Time, Where Place, string Format, string Placement, string Network, double Revenue);
