using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The runner's part in the level session: standing up after a continue and the drone ride for the
/// level's runner, the respawn and the target speed the slide's markers follow for the runner the
/// game manager knows as the player.
/// </summary>
public static class RunnerSessionHooks
{
    public static void Register(VestraGamePlay gameplay, VestraGameManager manager)
    {
        var session = gameplay.Session;
        session.StandUpRunner.Register(() => LevelRunner(gameplay, "stand up after a continue").ContinueRun());
        session.StartDroneRide.Register(() => LevelRunner(gameplay, "ride the drone").DroneRide());
        session.ResetPlayerRunner.Register(() => PlayerRunner(manager)?.ResetPlayer());
        session.ReadPlayerTargetSpeed.Register(() => PlayerRunner(manager)?.m_TargetSpeed);
    }

    /// <summary>The runner the level placed; a continue or a ride without one would leave the player stuck.</summary>
    private static VestraPlayerController LevelRunner(VestraGamePlay gameplay, string what) =>
        gameplay._playerObj?.GetComponent<VestraPlayerController>()
        ?? throw new InvalidOperationException($"The level session has no runner (_playerObj) to {what}.");

    /// <summary>The runner that registered itself as the player; none before it has started.</summary>
    private static VestraPlayerController? PlayerRunner(VestraGameManager manager)
    {
        var pc = manager.customPlayer?.pc;
        return pc.IsLive() ? pc : null;
    }
}
