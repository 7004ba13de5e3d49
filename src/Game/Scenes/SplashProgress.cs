using Vestra.Engine;
using Vestra.Services;

namespace Vestra.Game;

/// <summary>Fills the splash bar over the longest wait for the start-up ad, and completes it once the main menu is released.</summary>
public sealed class SplashProgress : Behaviour
{
    public Image? Fill;

    private double _started;

    protected override void Start()
    {
        _started = Time.RealTime;
        // Every session passes the splash before anything can change the balance.
        CoinWallet.Reconcile();
    }

    protected override void Update()
    {
        if (Fill is null) return;
        var revora = Revora.Instance;
        float wait = revora is null ? 10f : Math.Max(1f, revora.maxWaitToShowOpenAd);
        bool released = revora?.SceneSwitchasyncOperation is { AllowSceneActivation: true };
        Fill.FillAmount = released ? 1f : Math.Min(0.95f, (float)((Time.RealTime - _started) / wait));
    }
}
