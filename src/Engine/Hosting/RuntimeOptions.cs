using System.Diagnostics;

namespace Vestra.Engine;

/// <summary>How a runtime is set up: where its files live, the seed and the device facts it reports.</summary>
public sealed class RuntimeOptions
{
    /// <summary>The data folder setting; null resolves the XDG default.</summary>
    public string? DataDir { get; set; }

    /// <summary>No files at all: the store and the log stay in memory (tests).</summary>
    public bool InMemory { get; set; }

    /// <summary>
    /// Opens the store on a worker thread beside the rest of the start (SQLite's first use, its
    /// checks and the read take a while); the first use of <see cref="Runtime.Prefs"/> waits for it.
    /// Off by default, so a new runtime has its store and the store's log lines at once.
    /// </summary>
    public bool OpenStoreAlongside { get; set; }

    public int Seed { get; set; } = Environment.TickCount;
    public bool ConsoleLog { get; set; } = true;
    public int? DeviceMemoryMb { get; set; }
    public bool Reachable { get; set; } = true;
    public int ScreenWidth { get; set; } = 1080;
    public int ScreenHeight { get; set; } = 1920;

    /// <summary>Starts an external program for a link; tests replace it to see what would run.</summary>
    public Action<ProcessStartInfo>? Launcher { get; set; }
}
