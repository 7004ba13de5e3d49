using Vestra.Platform;

namespace Vestra.Services;

/// <summary>The second attribution adapter: it accepts the revenue calls and does nothing with them.</summary>
public sealed class Revora_Adjust
{
    private static readonly PerRuntime<Revora_Adjust> Current = new(() => new Revora_Adjust());

    public static Revora_Adjust Instance => Current.Value;

    public void trackMaxRevenue(MediationAdInfo impressionData) { }

    public void trackAdmobRevenue(AdValue adValue) { }
}
