/*
 * Passes lane changes on to one given opponent or to the whole list, skipping empty slots.
 */
namespace Vestra.Game;

public sealed partial class VestraLevelController
{
    public List<VestraCustomAiController?> allAi = new();

    public void changeAiPosition(VestraCustomAiController ai) => ai.changeThePosition();

    public void changeAiPosition()
    {
        foreach (var ai in allAi) ai?.changeThePosition();
    }
}
