using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>
/// Finishes the layer's start-up as the game scene does, once per process. A session from the
/// menu does it in the game scene; a run started in the apartment does it there, since the layer
/// refuses (and quits on) an interstitial or a video asked for before it.
/// </summary>
public static class LayerStart
{
    public static void InitOnce()
    {
        if (Revora.Instance is { } revora && !revora.isSDKInitialized())
            revora.initRevora(SecondNetworkPosition.Bottom, MediationBannerPosition.BottomCenter, false);
    }
}
