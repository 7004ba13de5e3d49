namespace Vestra.Game;

public sealed partial class VestraGameManager
{
    /// <summary>Set by the player's runner when it starts; the input, the cameras and the level reach the runner through it.</summary>
    public VestraCustomPlayerController? customPlayer;
}
