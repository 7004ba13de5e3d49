namespace Vestra.Platform;

/// <summary>What the mediation reports about an ad: who filled it, for which unit and format, and its revenue.</summary>
public sealed record MediationAdInfo(string AdUnitIdentifier, AdFormat Format, string NetworkName, double Revenue, string? Placement)
{
    /// <summary>The format as text, as the mediation reports it.</summary>
    public string AdFormatText => Format.ToString();

    /// <summary>Revenue is in US dollars.</summary>
    public string Currency => "USD";
}
