/*
 * Shows a kettlebell either in the hand or as its dummy, with Swap keeping the two in opposite
 * states, and drives the animator: a third DropingTrigger call fires DropKettle,
 * PickingAgainTrigger fires PickKettle after a delay of 2.
 */
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Event handlers of a character carrying a kettlebell; its clips call them at their event frames.</summary>
public sealed class ActivateKettleBell : Behaviour
{
    public const int DropsPerCycle = 3;

    public GameObject? handKettle;
    public GameObject? dummyCattle;
    public Animator? animator;
    public int counter;

    public void ActivateDeactivateKettle() => Swap(inHand: true);

    public void ActivateDeactivateKettleOnDrop() => Swap(inHand: false);

    public void DropingTrigger()
    {
        counter++;
        if (counter < DropsPerCycle) return;
        // Calls 1 and 2 return above; call 3 restarts the count even without a live animator.
        counter = 0;
        if (animator.IsLive()) animator!.SetTrigger("DropKettle");
    }

    public void PickingAgainTrigger() => Invoke(() =>
    {
        if (animator.IsLive()) animator!.SetTrigger("PickKettle");
    }, 2f);

    private void Swap(bool inHand)
    {
        if (dummyCattle.IsLive()) dummyCattle!.SetActive(!inHand);
        if (handKettle.IsLive()) handKettle!.SetActive(inHand);
    }
}
