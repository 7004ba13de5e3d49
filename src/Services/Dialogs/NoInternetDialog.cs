using Vestra.Engine;

namespace Vestra.Services;

/// <summary>
/// The no-internet dialog. The facade activates its object; the layout panel is picked each time it
/// is enabled, and a successful retry hides only that panel, so the object stays active and a later
/// check must deactivate and reactivate it to show the dialog again (see <see cref="Revora.isInternetAvailable"/>).
/// </summary>
public sealed class NoInternetDialog : Behaviour
{
    public GameObject? landscape, portrait;

    private GameObject? Layout => App.Orientation == ScreenOrientation.LandscapeLeft ? landscape : portrait;

    protected override void OnEnable() => Layout?.SetActive(true);

    public void quite()
    {
        Revora.Instance?.logEvent("AppQuitNoInternet");
        App.Quit();
    }

    public void retry()
    {
        if (App.IsReachable)
        {
            Layout?.SetActive(false);
            return;
        }
        Revora.Instance?.logEvent("RetryInternetCheck");
        Revora.Say("There is No Network Connection.");
    }
}
