using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A special piece for a rewarded video; it counts as the extra right "Special" row at the
/// comparison. Without a piece of its own it shows the player outfit's special piece.
/// </summary>
public sealed class SpecialItem : Behaviour, ITriggerEnter
{
    public const string Placement = "GamePlaySepcialItem";

    public GameObject? specialItem;

    private Action? _granted;

    protected override void Awake() => _granted = Granted;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || RideSafety.Riding(other)) return;
        var revora = Vestra.Services.Revora.Instance;
        if (revora.IsLive()) revora!.showRewardedVideoAds(Placement, _granted!, null);
    }

    private void Granted()
    {
        PickupEffects.Sound?.ChangeDressSound();
        var outfit = PickupEffects.Manager?.currentdressup;
        (specialItem ?? outfit?.GetComponent<OutfitEffects>()?.special)?.SetActive(true);
        if (outfit is not null) outfit.isSpeicalItem = true;
        GameObject.SetActive(false);
    }
}
