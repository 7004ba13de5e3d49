using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>Marks a runner as the AI opponent for the item pick-ups and holds its outfit.</summary>
public sealed class VestraCustomAiController : Behaviour
{
    public VestraPlayerController? pc;
    public VestraDressUpSelection? aidressUp;
    public int RondomDirectionvalue = 2;

    /// <summary>Draws a lateral offset from [-v, v); the bound shrinks to each draw, and a reversed bound is read as its mirror.</summary>
    public void changeThePosition()
    {
        int v = Math.Abs(RondomDirectionvalue);
        int r = v == 0 ? 0 : Runtime.Current.Random.Range(-v, v);
        RondomDirectionvalue = r;
        if (pc is not null) pc.AiChangePosition = r;
    }
}
