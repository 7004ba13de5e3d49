namespace Vestra.Platform;

public sealed class SecondNetworkSettings : AdNetworkSettings
{
    /// <summary>Currency of the paid values the second network reports.</summary>
    public string CurrencyCode { get; set; } = "USD";
}
