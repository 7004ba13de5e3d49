using Vestra.Engine;

namespace Vestra.Services;

/// <summary>The second tracking-consent explanation: landscape layout only in landscape-left.</summary>
public sealed class CustomATT : Behaviour
{
    public GameObject? portait, landscape;

    protected override void Start()
    {
        if (App.Orientation == ScreenOrientation.LandscapeLeft) landscape?.SetActive(true);
        else portait?.SetActive(true);
    }
}
