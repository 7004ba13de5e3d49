using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>The level's ad surfaces beyond the placements of its buttons: the game banner and the ad breaks of a run.</summary>
public sealed partial class VestraGamePlay
{
    public const string BannerPlacement = "GameScene";
    /// <summary>The placement of the extra interstitial an ad break shows.</summary>
    public const string AdBreakPlacement = "AdBreak";

    /// <summary>The bottom banner the play button shows, down under the level's full panels.</summary>
    public SceneBanner? gameBanner;

    private bool _adBreaksOn;

    /// <summary>
    /// Ad breaks run from the tap that starts a run (or continues it) until the run ends; whether they
    /// run at all and how often is the remote configuration's choice, so the layer may refuse.
    /// </summary>
    private void StartAdBreaks()
    {
        if (_adBreaksOn || Revora.Instance is not { } revora) return;
        _adBreaksOn = true;
        revora.setAdBreakCallBack(AdBreak, false);
    }

    private void StopAdBreaks()
    {
        if (!_adBreaksOn) return;
        _adBreaksOn = false;
        Revora.Instance?.stopAdBreakLogic();
    }

    /// <summary>An ad break shows the extra interstitial, so the placements' own interstitial keeps its unit; only in a running run.</summary>
    public void AdBreak()
    {
        if (!ReferenceEquals(instance, this) || !Vestraconstant.isStartGame || Time.TimeScale <= 0f) return;
        Revora.Instance?.ShowInterestitialAR(AdBreakPlacement, null);
    }
}
