/*
 * Builds the backdrop, rate-us and no-internet dialogs under one parent and returns their three
 * roots in a record. Each root is switched off right after it is created, before its component is
 * attached, and the panels start inactive too, so nothing shows until other code activates it.
 */
using Vestra.Engine;

namespace Vestra.Services;

/// <summary>The dialogs the facade references, built inactive under its object.</summary>
public sealed record RevoraDialogs(GameObject OpenAdBG, GameObject RateUsDialog, GameObject NoInternetDialog)
{
    public static RevoraDialogs Build(Transform parent)
    {
        var backdrop = new GameObject("OpenAdBG", parent);
        backdrop.SetActive(false);

        var rateUs = new GameObject("RateUsDialog", parent);
        rateUs.SetActive(false);
        var ratePortrait = Panel(rateUs, "Portrait");
        var rateLandscape = Panel(rateUs, "Landscape");
        // The panels are made first because the setup lambda captures them, handing this component
        // the same two objects that sit under its dialog.
        rateUs.AddComponent<RateUsOrientationManager>(m =>
        {
            m.PortraitDialog = ratePortrait;
            m.LandscapeDialog = rateLandscape;
        });

        var noInternet = new GameObject("NoInternetDialog", parent);
        noInternet.SetActive(false);
        var netPortrait = Panel(noInternet, "Portrait");
        var netLandscape = Panel(noInternet, "Landscape");
        noInternet.AddComponent<NoInternetDialog>(d =>
        {
            d.portrait = netPortrait;
            d.landscape = netLandscape;
        });
        return new RevoraDialogs(backdrop, rateUs, noInternet);
    }

    private static GameObject Panel(GameObject dialog, string name)
    {
        var panel = new GameObject(name, dialog.Transform);
        panel.SetActive(false);
        return panel;
    }
}
