/*
 * Collects extras through chained calls and flattens them into record parameters when a load is
 * recorded.
 */
namespace Vestra.Platform;

/// <summary>A second-network ad request with its extras (text map).</summary>
public sealed class AdRequest
{
    public Dictionary<string, string> Extras { get; } = new();

    public AdRequest AddExtra(string key, string value)
    {
        Extras[key] = value;
        return this;
    }

    internal RecordParameter[] ToParameters(string unitId)
    {
        // One slot more than the extras: two extras give three parameters, with the unit at index
        // 0.
        var list = new RecordParameter[Extras.Count + 1];
        list[0] = RecordParameter.Of("unit", unitId);
        int i = 1;
        foreach (var (k, v) in Extras) list[i++] = RecordParameter.Of("extra." + k, v);
        return list;
    }
}
