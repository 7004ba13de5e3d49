/*
 * Routes a touch by who made it and applies the item's selectiondata to that side. The player's
 * route changes power and cash before dressing, and both it and the "Enemy" route dress through
 * Present and then report to ComaprisonController, with true for the player and false for the
 * enemy. An AI runner is dressed directly through its own aidressUp and skips Present and the
 * comparison. Present either dresses at once or, with isDoAniamtion, goes through Complete, which
 * also clears the row.
 */
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// A clothing item on the track. The player's pick-up moves the power bar and the cash, dresses the
/// player and marks the comparison row; the AI opponent's only dresses it.
/// </summary>
public sealed class VestraCollisionDetector : Behaviour, ITriggerEnter
{
    public bool rightPickUp;
    public int givingcoins = 10;
    public selectiondata selectiondata = new();
    public SceneEvent onTriggerEnter = new();
    public bool isChangeAiDirection;
    public bool isDoAniamtion;
    public float animationDuration;
    public TweenEase style = TweenEase.OutQuart;
    public SceneEvent onAnimationComplete = new();
    public Transform? animatedPosition;
    public bool isScaleUp;
    public Vector3 scaleUp;
    public float scaleDuration = 0.1f;
    public TweenEase scaleStyle = TweenEase.InOutQuad;

    public const float PowerStep = 0.1f;
    public const int CashStep = 5;

    public void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag("Player"))
        {
            // The ride test sits inside the tag branch, so a riding player's touch ends here and
            // is not tried as an AI or enemy touch.
            if (!RideSafety.Riding(other)) PlayerPickUp();
        }
        else if (other.GetComponent<VestraCustomAiController>() is { } ai) AiPickUp(ai);
        else if (other.CompareTag("Enemy"))
        {
            onTriggerEnter.Invoke();
            Present(PickupEffects.Manager?.currentdressup_Enemy);
            ComaprisonController.instance?.ItemCheck(false, selectiondata.isRight, ItemNames.Of(selectiondata.item_name));
        }
    }

    private void PlayerPickUp()
    {
        var gameplay = PickupEffects.Gameplay;
        if (selectiondata.isRight)
        {
            gameplay?.setPowerGamePlay(1f);
            PickupEffects.AddPower(PowerStep);
            PickupEffects.Manager?.gameplay?.playGamePlayCash(CashStep, CoinSource.RightItem);
        }
        else
        {
            PickupEffects.AddPower(-PowerStep);
            // The body changes along with the bar: with -5, shape 0 at weight 20 falls to 15 for a
            // nonzero player number, but rises to 25 for player 0, whose shape 0 takes the
            // opposite sign.
            gameplay?._playerObj?.GetComponent<VestraPlayerController>()?.GainPower(-CashStep);
            PickupEffects.Manager?.gameplay?.playGamePlayCash(-CashStep, CoinSource.WrongItem);
        }
        var sound = PickupEffects.Sound;
        if (sound is not null)
        {
            sound.ChangeDressSound();
            sound.PlayRandomDressSound(0.25f);
        }
        onTriggerEnter.Invoke();
        PickPop.Instance?.Show(selectiondata.isRight, selectiondata.item_name);
        Present(PickupEffects.Manager?.currentdressup);
        ComaprisonController.instance?.ItemCheck(true, selectiondata.isRight, ItemNames.Of(selectiondata.item_name));
    }

    private void AiPickUp(VestraCustomAiController ai)
    {
        ai.aidressUp?.enableDressesAccordingToID(selectiondata.item_name, selectiondata.isRight, selectiondata.isWrong);
        var manager = PickupEffects.Manager;
        // Only the change of position depends on the flag and a live manager; the event and the
        // row's removal follow either way.
        if (isChangeAiDirection && manager is not null) manager.currentlevel?.changeAiPosition(ai);
        onTriggerEnter.Invoke();
        TurnOffRow();
    }

    private void Present(VestraDressUpSelection? outfit)
    {
        if (!isDoAniamtion)
        {
            outfit?.enableDressesAccordingToID(selectiondata.item_name, selectiondata.isRight, selectiondata.isWrong);
            return;
        }
        var box = GetComponent<BoxCollider>();
        // Switched off ahead of the outfit checks, so the box stays disabled even when the next
        // line returns early.
        if (box is not null) box.Enabled = false;
        if (PickupEffects.Manager is null || outfit is null || outfit.animationPosition is null) return;
        animatedPosition = outfit.animationPosition;
        if (isScaleUp) Complete(outfit);
    }

    private void Complete(VestraDressUpSelection outfit)
    {
        onAnimationComplete.Invoke();
        PickupEffects.ShowSparkle(outfit);
        outfit.enableDressesAccordingToID(selectiondata.item_name, selectiondata.isRight, selectiondata.isWrong);
        TurnOffRow();
    }

    /// <summary>
    /// Looks for the Row on the direct parent only; with no parent or no Row there, nothing is
    /// turned off.
    /// </summary>
    private void TurnOffRow() => Transform.Parent?.GetComponent<Row>()?.TurnOffItems();
}
