using System.Globalization;
using Vestra.Desktop.Cli;
using Vestra.Engine;
using Vestra.Game;

namespace Vestra.Desktop.Rules;

/// <summary>
/// A chaos run records itself into the data folder's <see cref="Folder"/> unless --record names a
/// file, so each breach it finds has a replay file to watch it by; a run that ends without a breach
/// throws that recording away. A killed run leaves its recording, which a soak keeps only when a breach names it.
/// </summary>
public static class BreachTape
{
    public const string Folder = "replays";

    /// <summary>The file a run records to: --record's, or one of its own for a checked chaos run; null when it records nothing.</summary>
    public static string? PathFor(Runtime runtime, LaunchOptions options)
    {
        if (options.Record is { } given) return given;
        if (options.Replaying is not null || !options.RulesChecked || options.Autoplay != ChaosPlayer.Mode || runtime.DataDir is null) return null;
        var name = string.Create(CultureInfo.InvariantCulture, $"chaos-seed{runtime.Options.Seed}-{DateTime.UtcNow:yyyyMMdd-HHmmss-fff}-{Environment.ProcessId}.tape");
        return Path.Combine(runtime.DataDir, Folder, name);
    }

    /// <summary>At the end of a run: its own recording goes unless a breach names it (a --record file always stays).</summary>
    public static void Settle(Runtime runtime, LaunchOptions options)
    {
        if (options.Record is not null || runtime.GetSystem<GameRules>() is not { ReplayFile: { } file } rules || rules.Breaches.Count > 0) return;
        try { File.Delete(file); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { runtime.Log.Warning($"The recording {file} of a run without breaches could not be removed: {ex.Message}"); }
    }
}
