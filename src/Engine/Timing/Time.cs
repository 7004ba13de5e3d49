namespace Vestra.Engine;

/// <summary>Static view of the running engine's clock as the game scenes see it: it stands still while the game is suspended.</summary>
public static class Time
{
    private static GameClock Clock => Runtime.Current.Clock;

    public static float TimeScale { get => Clock.TimeScale; set => Clock.TimeScale = value; }
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static double GameTime => Clock.SceneGameTime;
    public static double RealTime => Clock.SceneRealTime;
    public static int FrameCount => Clock.FrameCount;
}
