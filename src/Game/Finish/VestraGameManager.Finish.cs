namespace Vestra.Game;

public sealed partial class VestraGameManager
{
    public ComaprisonController? comaprisonController;
    public VestraDressUpSelection? currentdressup;
    public VestraDressUpSelection? currentdressup_Enemy;

    /// <summary>The player's dress-up, which the finish's steps cannot do without; it registers itself when it starts.</summary>
    public VestraDressUpSelection PlayerDressUp(string step) =>
        currentdressup ?? throw new InvalidOperationException($"{step} needs the player's dress-up, and none is registered with the game manager.");
}
