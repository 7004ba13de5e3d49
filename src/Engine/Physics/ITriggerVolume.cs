namespace Vestra.Engine;

/// <summary>A collider as trigger pairing sees it: a stable id that orders a pair, and whether it can take part now.</summary>
internal interface ITriggerVolume
{
    int PairId { get; }
    bool IsUsable { get; }
}
