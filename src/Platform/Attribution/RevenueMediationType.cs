namespace Vestra.Platform;

/// <summary>Which mediation served an ad whose revenue is reported.</summary>
public enum RevenueMediationType
{
    MediationNetwork,
    SecondNetwork,
    Custom,
}
