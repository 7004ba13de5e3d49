using Vestra.Engine;

namespace Vestra.Game;

/// <summary>The tip under a loading bar names where the player is going: the apartment, or the runway.</summary>
public sealed class LoadingTip : Behaviour
{
    public const string ToApartment = "Off to your apartment...";

    public VestraLoading? loading;
    public Text? tip;
    public string runwayTip = "";

    protected override void OnEnable()
    {
        if (tip is not null && loading is not null) tip.Value = loading.isRoom ? ToApartment : runwayTip;
    }
}
