/*
 * Takes a collected item off the track. Present shows the particles, then hides the object or
 * moves it to the outfit's animation point, where Landed raises the event, asks for the sparkle
 * and hides it. Subclasses choose when to call Present, and one that overrides Awake must call the
 * base, which sets the landing callback.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The presentation shared by the cash and power pick-ups: shows their particles, then either
/// vanishes at once or flies to the player outfit's animation point and vanishes when it lands.
/// </summary>
public abstract class PickupFlight : Behaviour
{
    public GameObject?[] particles = Array.Empty<GameObject?>();
    public bool isDoAniamtion;
    public float animationDuration;
    public TweenEase style = TweenEase.OutQuart;
    public SceneEvent onAnimationComplete = new();
    public Transform? animatedPosition;

    private Action? _landed;

    protected override void Awake() => _landed = Landed;

    protected void Present()
    {
        foreach (var p in particles)
            if (p.IsLive()) p!.SetActive(true);
        if (!isDoAniamtion)
        {
            GameObject.SetActive(false);
            return;
        }
        var box = GetComponent<BoxCollider>();
        // With its collider off, the item cannot be picked up again during the flight.
        if (box is not null) box.Enabled = false;
        var outfit = PickupEffects.Manager?.currentdressup;
        if (outfit?.animationPosition is null)
        {
            // With nowhere to fly to, the item vanishes without raising onAnimationComplete.
            GameObject.SetActive(false);
            return;
        }
        animatedPosition = outfit.animationPosition;
        // The end point is read at take-off, so the flight does not follow an outfit that moves
        // on.
        Transform.DoMove(animatedPosition.Position, animationDuration).SetEase(style).OnComplete(_landed!);
    }

    private void Landed()
    {
        onAnimationComplete.Invoke();
        PickupEffects.ShowSparkle(PickupEffects.Manager?.currentdressup);
        GameObject.SetActive(false);
    }

    protected static void AskForVideo(string placement, Action reward)
    {
        // Without a live ad service the reward is not called.
        var revora = Vestra.Services.Revora.Instance;
        if (revora.IsLive()) revora!.showRewardedVideoAds(placement, reward, null);
    }
}
