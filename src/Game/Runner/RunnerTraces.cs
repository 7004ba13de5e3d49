namespace Vestra.Game;

/// <summary>The lines the runner writes at error level to mark moments of a run (a stop, a drone drop, a spin); they report no fault.</summary>
public static class RunnerTraces
{
    public const string Stop = "Stop";
    public const string Drone = "Drone";
    public const string Spin = "Spin";
}
