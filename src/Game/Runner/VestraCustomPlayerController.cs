using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Sits on the player's runner: registers it with the game manager, through which the input, the
/// cameras and the level reach the runner.
/// </summary>
public sealed class VestraCustomPlayerController : Behaviour
{
    public VestraPlayerController? pc;
}
