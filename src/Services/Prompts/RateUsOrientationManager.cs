using Vestra.Engine;

namespace Vestra.Services;

/// <summary>Shows the rating dialog's portrait layout in either portrait orientation, the landscape one otherwise.</summary>
public sealed class RateUsOrientationManager : Behaviour
{
    public GameObject? LandscapeDialog, PortraitDialog;

    protected override void OnEnable()
    {
        bool portrait = App.Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;
        if (portrait) PortraitDialog?.SetActive(true);
        else LandscapeDialog?.SetActive(true);
    }
}
