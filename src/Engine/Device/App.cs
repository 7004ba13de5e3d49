/*
 * Forwards to the current runtime's platform object, looked up again on each access, so the
 * answers follow whichever runtime is running; with none running, an access throws
 * InvalidOperationException.
 */
namespace Vestra.Engine;

/// <summary>Static access to the running engine's platform information.</summary>
public static class App
{
    private static PlatformInfo Info => Runtime.Current.Platform;

    public static string ProductName => Info.ProductName;
    public static string Identifier => Info.Identifier;
    public static int DeviceMemoryMb => Info.DeviceMemoryMb;
    public static bool IsReachable => Info.IsReachable;
    public static int ScreenWidth => Info.ScreenWidth;
    public static int ScreenHeight => Info.ScreenHeight;
    public static ScreenOrientation Orientation => Info.Orientation;
    public static bool OpenUrl(string url) => Info.OpenUrl(url);
    public static void Quit() => Info.Quit();
}
