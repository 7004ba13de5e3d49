using System.Diagnostics;

namespace Vestra.Engine;

/// <summary>Facts about the device and the application, and the few requests the game makes of the OS.</summary>
public sealed class PlatformInfo
{
    public const string DefaultProductName = "Vestra Runway";
    public const string DefaultIdentifier = "com.vestra.runway";

    private readonly Logger _log;
    private readonly Action<ProcessStartInfo> _launch;

    internal PlatformInfo(Logger log, RuntimeOptions options)
    {
        _log = log;
        _launch = options.Launcher ?? (psi => Process.Start(psi)?.Dispose());
        DeviceMemoryMb = options.DeviceMemoryMb ?? ReadDeviceMemoryMb();
        IsReachable = options.Reachable;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
    }

    public string ProductName => DefaultProductName;
    public string Identifier => DefaultIdentifier;
    public int DeviceMemoryMb { get; set; }

    /// <summary>Whether the network is reachable; a setting so that "offline" can be tried.</summary>
    public bool IsReachable { get; set; }

    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public ScreenOrientation Orientation => ScreenHeight >= ScreenWidth ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
    public bool IsPortrait => ScreenHeight >= ScreenWidth;

    /// <summary>Orientation the game asks for; the desktop turns a landscape request into a wide window.</summary>
    public ScreenOrientation RequestedOrientation { get; set; } = ScreenOrientation.Portrait;

    /// <summary>Seconds of inactivity before the screen may sleep; negative means never.</summary>
    public int ScreenSleepTimeout { get; set; } = -1;

    public bool QuitRequested { get; private set; }
    public bool HasFocus { get; internal set; } = true;

    public event Action? QuitRequestedEvent;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        _log.Debug("Application quit requested");
        QuitRequestedEvent?.Invoke();
    }

    /// <summary>Opens an http or https link in the system browser, started without a shell; anything else is refused.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            _log.Warning($"Refused to open link '{url}': only http and https links are opened.");
            return false;
        }
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer" : "xdg-open")
        {
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            _launch(psi);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warning($"Could not open link '{uri.AbsoluteUri}': {ex.Message}");
            return false;
        }
    }

    private static int ReadDeviceMemoryMb()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/meminfo"))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                var digits = new string(line.Where(char.IsDigit).ToArray());
                if (long.TryParse(digits, out var kb)) return (int)(kb / 1024);
            }
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
        return (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }
}
