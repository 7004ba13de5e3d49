/*
 * Sends a player's touch down one of three routes: plain cash pays and disappears at once,
 * rewarded cash hands Pay to AskForVideo and then runs the inherited Present, and an item without
 * iscashonly only runs Present. The touch stores the runner first, because Pay takes no argument
 * and reads it from the field.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Cash on the track: pays at once, or for a rewarded video when <see cref="isRewarded"/> is set.</summary>
public sealed class VestraCoinsCollecter : PickupFlight, ITriggerEnter
{
    public const string RewardPlacement = "MoneyBagOnReward";

    public bool iscashonly;
    public bool isRewarded;
    public GameObject? particelsonCash;
    public int rewardedGiven = 50;

    private VestraPlayerController? _runner;
    /// <summary>
    /// Created once in Awake, so every video request passes the same delegate.
    /// </summary>
    private Action? _pay;

    protected override void Awake()
    {
        base.Awake();
        _pay = Pay;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        PickupEffects.Sound?.CoinPickupSound();
        _runner = PickupEffects.Runner(other);
        if (iscashonly)
        {
            if (!isRewarded)
            {
                Pay();
                return;
            }
            AskForVideo(RewardPlacement, _pay!);
        }
        Present();
    }

    private void Pay()
    {
        PickupEffects.Gameplay?.setCoinsGamePlay(rewardedGiven, CoinSource.TrackCash, isRewarded ? RewardPlacement : null);
        _runner?.StartCashParticleEffect();
        GameObject.SetActive(false);
    }
}
