namespace Vestra.Platform;

public sealed class MediationSettings : AdNetworkSettings
{
    /// <summary>The network name the mediation reports as having filled an ad.</summary>
    public string NetworkName { get; set; } = "TestExchange";
}
