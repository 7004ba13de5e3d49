/*
 * Ties each remote key to its in-app default and to the field that receives its value, in one
 * ordered table. FirebaseManager reads it in two places: BuildDefaults calls Default to register
 * values before a fetch, and FetchComplete calls Apply afterwards. Neither loop names a key, so a
 * new setting needs just a new row to be registered and applied. The log text in FetchSummary is
 * written by hand and must be extended separately.
 */
namespace Vestra.Services;

/// <summary>The remote keys in the order a fetch result is applied.</summary>
internal static class RemoteKeys
{
    /// <summary>
    /// Some rows, such as SDK_adTimerInter, offer the field's current value as the default; others,
    /// such as SDKmaxWaitToShowOpenAd with 7, offer a constant whatever the field holds.
    /// SDKisBigBannerAdmob has none, so an unreadable server value leaves its field alone. Whole
    /// rows cast the fetched long to int, so values set on the server must fit that range.
    /// </summary>
    public static readonly RemoteKey[] All =
    [
        RemoteKey.Flag("SDKEnableLogs", (r, _) => r.EnableLogs, (r, _, v) => r.EnableLogs = v),
        RemoteKey.Flag("SDKareAdsShow", (_, _) => true, (r, _, v) => r.isAdsShow = v),
        RemoteKey.Flag("SDKareExtraInterstatialShow", (_, _) => true, (r, _, v) => r.isExtraInterstatialShow = v),
        RemoteKey.Flag("SDKDoubleBannerAds", (r, _) => r.DoubleBannerAds, (r, _, v) => r.DoubleBannerAds = v),
        RemoteKey.Flag("SDKEnableOpenAds", (r, _) => r.EnableOpenAds, (r, _, v) => r.EnableOpenAds = v),
        RemoteKey.Flag("SDKMultipleOpenAds", (r, _) => r.ShowMultipleOpenAds, (r, _, v) => r.ShowMultipleOpenAds = v),
        RemoteKey.Flag("SDKEnableQualityControl", (r, _) => r.EnableQualityControl, (r, _, v) => r.EnableQualityControl = v),
        RemoteKey.Whole("SDK_adTimerInter", (r, _) => r.adTimerInter, (r, _, v) => r.adTimerInter = (int)v),
        RemoteKey.Flag("SDKisBannerAdaptive", (r, _) => r.isBannerAdaptive, (r, _, v) => r.isBannerAdaptive = v),
        RemoteKey.Flag("SDKEnableFirebaseLogs", (r, _) => r.enableFirebaseLogs, (r, _, v) => r.enableFirebaseLogs = v),
        RemoteKey.Whole("SDKmaxWaitToShowOpenAd", (_, _) => 7, (r, _, v) => r.maxWaitToShowOpenAd = (int)v),
        RemoteKey.Whole("UserReviewLevelNo", (_, _) => 5, (r, _, v) => r.UserReviewLevelNo = (int)v),
        RemoteKey.Flag("SDKisBannerAdmob", (_, _) => false, (r, _, v) => r.isBannerAdmob = v),
        RemoteKey.Flag("SDKisBigBannerAdmob", (_, _) => null, (r, _, v) => r.SDKisBigBannerAdmob = v),
        RemoteKey.Flag("SDKisOpenAdsAdmob", (_, _) => false, (r, _, v) => r.isOpenAdsAdmob = v),
        RemoteKey.Flag("SDKTestMode", (_, _) => false, (r, _, v) => r.isTestModeEnabled = v),
        RemoteKey.Flag("SDKEnableNoInternetCheck", (r, _) => r.EnableNoInternetCheck, (r, _, v) => r.EnableNoInternetCheck = v),
        RemoteKey.Whole("SDKSessionNumberToShowOpenAdFrom", (_, _) => 0, (_, f, v) => f.SDKSessionNumberToShowOpenAdFrom = (int)v),
        RemoteKey.Flag("SDKareIntertitialsAdmob", (_, _) => false, (r, _, v) => r.areIntertitialsAdmob = v),
        RemoteKey.Flag("SDKareRewardedAdmob", (_, _) => false, (r, _, v) => r.areRewardedAdmob = v),
        RemoteKey.Flag("SDKEnableInAppReview", (_, _) => GooglePlayReviewManager.Instance?.EnableInAppReview ?? false, (_, _, v) => SetInAppReview(v)),
        RemoteKey.Flag("isRVInterAdmob", (_, _) => false, (r, _, v) => r.isRVInterAdmob = v),
        RemoteKey.Flag("isBannerCollapseable", (_, _) => false, (r, _, v) => r.isBannerCollapseable = v),
        RemoteKey.Flag("LogAdRequests", (_, f) => f.logAdRequests, (_, f, v) => f.logAdRequests = v),
        RemoteKey.Flag("LogBannerAdData", (_, f) => f.logBannerAdData, (_, f, v) => f.logBannerAdData = v),
        RemoteKey.Flag("SDKEnableAdBreak", (_, _) => false, (r, _, v) => r.EnableAdBreak = v),
        RemoteKey.Whole("SDKAdBreakTimer", (_, _) => 60, (r, _, v) => r.AdBreakTimer = (int)v),
        RemoteKey.Flag("SDKEnableForceUpdate", (_, _) => false, (r, _, v) => r.EnableForceUpdate = v),
    ];

    /// <summary>
    /// The switch lives on GooglePlayReviewManager, which may be absent when values are applied;
    /// the fetched value is then dropped, not kept for a later instance. A change made here also
    /// reaches a review already being prepared, because Prepare reads the switch again after its
    /// wait.
    /// </summary>
    private static void SetInAppReview(bool value)
    {
        var review = GooglePlayReviewManager.Instance;
        if (review is not null) review.EnableInAppReview = value;
    }
}
