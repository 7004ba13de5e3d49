using Vestra.Platform;
namespace Vestra.Services;

/// <summary>Revenue tracking of a paid impression: the second adapter first, then the attribution service.</summary>
internal static class Attribution
{
    public static void TrackMaxRevenue(MediationAdInfo info)
    {
        Revora_Adjust.Instance.trackMaxRevenue(info);
        Revora_AppsFlyer.Instance.trackMaxRevenue(info);
    }

    public static void TrackAdmobRevenue(AdValue value)
    {
        Revora_Adjust.Instance.trackAdmobRevenue(value);
        Revora_AppsFlyer.Instance.trackAdmobRevenue(value);
    }
}
