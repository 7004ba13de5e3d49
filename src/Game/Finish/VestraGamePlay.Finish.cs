/*
 * Gives the gameplay class a finish point reference that starts out null.
 */
namespace Vestra.Game;

public sealed partial class VestraGamePlay
{
    public VestraFinishPoint? finishPoint;
}
