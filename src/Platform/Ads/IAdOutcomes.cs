namespace Vestra.Platform;

/// <summary>
/// Decides each ad load's fate in place of the configured fill, latency, display and viewer
/// settings (a seeded player's draws, or the draws of a recorded run played back).
/// </summary>
public interface IAdOutcomes
{
    /// <summary>Called once per load request, on the main thread, in the order the loads are asked for.</summary>
    AdDraw Draw(AdNetwork network, AdFormat format, string unitId);
}
