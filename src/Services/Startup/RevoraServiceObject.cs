using Vestra.Engine;

namespace Vestra.Services;

/// <summary>
/// Builds the layer's service object: the facade with every companion manager and the dialogs it
/// references on one hierarchy, so that all of them survive the hand-off from the splash scene.
/// </summary>
public static class RevoraServiceObject
{
    public static Revora Build(RevoraSettings settings)
    {
        // The layer goes on handling a full-screen ad while the game beneath it is suspended.
        var root = new GameObject("Revora") { RunsWhileGameSuspended = true };
        var managers = Child(root, "Managers");
        managers.AddComponent<InterestitialsManager>();
        managers.AddComponent<InterestitialsManager2>();
        managers.AddComponent<RVManager>();
        managers.AddComponent<MaxBanners>();
        managers.AddComponent<AdmobBanners>();
        managers.AddComponent<MaxOpenAds>();
        managers.AddComponent<AdmobOpenAds>();
        managers.AddComponent<GooglePlayReviewManager>(m => m.EnableInAppReview = settings.EnableInAppReview);
        managers.AddComponent<SetFirebaseDefaults>();
        managers.AddComponent<DailyNotification>(n =>
        {
            n.Hours = settings.NotificationHours;
            n.MessageText = settings.NotificationMessageText;
        });
        Child(root, "AppsFlyer").AddComponent<Revora_AppsFlyer>(a => a.Configure(settings));

        var rvInter = Child(root, "RVInterObj");
        rvInter.AddComponent<AdmobRVInter>();
        rvInter.SetActive(false);

        var dialogs = RevoraDialogs.Build(root.Transform);
        var revora = root.AddComponent<Revora>(r =>
        {
            r.Configure(settings);
            r.RVInterObj = rvInter;
            r.OpenAdBG = dialogs.OpenAdBG;
            r.RateUsDialog = dialogs.RateUsDialog;
            r.NoInternetDialog = dialogs.NoInternetDialog;
        });
        revora.Dialogs = dialogs;
        return revora;
    }

    internal static GameObject Child(GameObject parent, string name) => new(name, parent.Transform);
}
