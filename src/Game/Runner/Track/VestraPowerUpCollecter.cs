/*
 * Plays the sound on a player's touch, then grants power only if iscashonly is set and a runner is
 * found that is not on a drone; otherwise it goes straight to Present. With isRewarded and isSpin
 * both set, the grant gives way to a video request that carries Spin, followed by Present.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A power pick-up: fills the power bar, or, rewarded with <see cref="isSpin"/>, spins the runner for a video.</summary>
public sealed class VestraPowerUpCollecter : PickupFlight, ITriggerEnter
{
    public bool iscashonly;
    public bool isRewarded;
    public bool isSpin;
    public GameObject? particelsonCash;
    public float rewardedGiven = 50f;

    private VestraPlayerController? _runner;
    private Action? _spin;

    protected override void Awake()
    {
        base.Awake();
        _spin = Spin;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        PickupEffects.Sound?.PowerPickupSound();
        _runner = PickupEffects.Runner(other);
        // The pattern also fails on null, so the runner can be used below without a further check.
        if (iscashonly && _runner is { isDroneRide: false })
        {
            // Either flag alone still grants at once: isRewarded true with isSpin false enters
            // this block.
            if (!(isRewarded && isSpin))
            {
                PickupEffects.Gameplay?.setPowerGamePlay(rewardedGiven);
                _runner.StartCashParticleEffect();
                PickupEffects.Manager?.gameplay?.playGamePlayCash(1, CoinSource.PowerPickup);
                PickupEffects.AddPower(rewardedGiven);
                _runner.GainPower(5);
                GameObject.SetActive(false);
                return;
            }
            AskForVideo(VestraCoinsCollecter.RewardPlacement, _spin!);
        }
        Present();
    }

    private void Spin()
    {
        Log.ErrorMarker(RunnerTraces.Spin);
        _runner?.SpinPlayer();
        GameObject.SetActive(false);
    }
}
