using Vestra.Engine;

namespace Vestra.Platform;

/// <summary>
/// Ad fates drawn from a seeded generator: watched, closed early, clicked, failed to load, failed
/// to display or slow to load, each load on its own draw.
/// </summary>
public sealed class DrawnAdOutcomes(GameRandom random) : IAdOutcomes
{
    /// <summary>Chances out of 100, in the order of <see cref="AdOutcome"/>.</summary>
    private static readonly int[] Weights = [40, 14, 10, 12, 12, 12];

    /// <summary>A normal load takes about a second; a slow one keeps the game waiting for longer than a player likes.</summary>
    public const float NormalLatencyMin = 0.3f, NormalLatencyMax = 1.5f, SlowLatencyMin = 4f, SlowLatencyMax = 15f;

    public AdDraw Draw(AdNetwork network, AdFormat format, string unitId)
    {
        int roll = random.Range(0, 100), outcome = 0;
        while (roll >= Weights[outcome])
        {
            roll -= Weights[outcome];
            outcome++;
        }
        var o = (AdOutcome)outcome;
        float latency = o == AdOutcome.SlowLoad ? random.Range(SlowLatencyMin, SlowLatencyMax) : random.Range(NormalLatencyMin, NormalLatencyMax);
        return new AdDraw(o, latency);
    }
}
