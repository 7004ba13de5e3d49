namespace Vestra.Game;

/// <summary>What the level session asks of the player's runner.</summary>
public sealed partial class VestraGamePlay
{
    partial void StandUpRunner() => _playerObj?.GetComponent<VestraPlayerController>()?.ContinueRun();

    partial void StartDroneRide() => _playerObj?.GetComponent<VestraPlayerController>()?.DroneRide();
}
