/*
 * Picks its layout once, in Start, so rotating the device later does not swap panels; OKClicked
 * only reports, and closing is wired separately.
 */
using Vestra.Engine;

namespace Vestra.Services;

/// <summary>Tracking-consent explanation: portrait layout only in plain portrait.</summary>
public sealed class ATTDialog : Behaviour
{
    public GameObject? portrait, landscape;

    protected override void Start()
    {
        if (App.Orientation == ScreenOrientation.Portrait) portrait?.SetActive(true);
        else landscape?.SetActive(true);
    }

    public void OKClicked() => Revora.Say("Showing ATT Dialog.");
}
