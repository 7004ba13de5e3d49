namespace Vestra.Platform;

/// <summary>Which stand-in network a presentation or record belongs to.</summary>
public enum AdNetwork
{
    None,
    Mediation,
    SecondNetwork,
}
