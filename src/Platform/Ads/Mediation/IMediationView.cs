namespace Vestra.Platform;

/// <summary>What a mediation banner or medium rectangle currently is (for tests and the panel).</summary>
public interface IMediationView
{
    string UnitId { get; }
    BannerPlacement Placement { get; }
    float Width { get; }
    bool Visible { get; }
    bool IsLoaded { get; }
    bool IsDrawn { get; }
    IReadOnlyDictionary<string, string> Extras { get; }
}
