using Vestra.Engine;

namespace Vestra.Services;

/// <summary>
/// The layer's "now (UTC)": the wall clock at launch advanced by the device's real time, so that
/// intervals measured by the layer follow the frames that were run (headless runs and tests step
/// faster than the wall clock) and go on while a full-screen ad suspends the game.
/// </summary>
public static class ServiceClock
{
    private static readonly PerRuntime<DateTime> Launch = new(() => DateTime.UtcNow - TimeSpan.FromSeconds(Runtime.Current.Clock.RealTime));

    public static DateTime UtcNow => Launch.Value.AddSeconds(Runtime.Current.Clock.RealTime);

    public static double SecondsSince(DateTime utc) => (UtcNow - utc).TotalSeconds;
}
