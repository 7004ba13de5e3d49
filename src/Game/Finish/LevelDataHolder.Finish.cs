/*
 * Lets a level's data holder keep a nullable reference to its finish line.
 */
namespace Vestra.Game;

public sealed partial class LevelDataHolder
{
    public VestraFinishPoint? vestraFinishPoint;
}
