namespace Vestra.Game;

/// <summary>
/// Lines the runner writes at error level to mark moments of a run (a stop, a drone drop, a spin);
/// they report no fault, so a run that wrote them still counts as clean.
/// </summary>
public static class RunnerTraces
{
    public const string Stop = "Stop";
    public const string Drone = "Drone";
    public const string Spin = "Spin";

    public static bool IsTrace(string message) => message is Stop or Drone or Spin;
}
