/*
 * Shows the run's result on the player's outfit through animator triggers, \"dance\" for a win and
 * \"loose\" otherwise, the latter with a cry sound when a SoundController is live.
 */
using Vestra.Engine;

namespace Vestra.Game;

public sealed partial class VestraGameManager
{
    public ComaprisonController? comaprisonController;
    public VestraDressUpSelection? currentdressup;
    public VestraDressUpSelection? currentdressup_Enemy;

    partial void ShowResultPose(bool won)
    {
        var animator = currentdressup?.animator;
        if (won)
        {
            animator?.SetTrigger("dance");
            return;
        }
        animator?.SetTrigger("loose");
        if (SoundController.instance.IsLive()) SoundController.instance!.CrySound();
    }
}
