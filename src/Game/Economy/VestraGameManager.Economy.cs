namespace Vestra.Game;

public sealed partial class VestraGameManager
{
    /// <summary>The game scene's coin flight, which books every flown reward.</summary>
    public MovingCash? movingCash;
}
