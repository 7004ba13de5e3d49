using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Engine;
using Vestra.Game;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Recording;

/// <summary>
/// A recorded run. The first line is a JSON header: the seed, the options that shape the run, the
/// data folder's files and saved values at the start, the screen, who resolved the presentations
/// and whether ad fates were drawn; each later line is a <see cref="TapeEvent"/>. Played back from
/// the same start with the same frame times, input and ad fates, the engine runs the same frames.
/// </summary>
public sealed class ReplayFile
{
    public const int Version = 1;
    public const string RecordedRemoteConfig = "recorded-remote-config.json";

    /// <summary>The data folder's files the game reads at start, restored before a replay.</summary>
    public static readonly string[] StartFiles = ["platform.json", "remote-config.json", "notifications.json"];

    private ReplayFile(JsonObject header, List<TapeEvent> events)
    {
        Header = header;
        Events = events;
    }

    public JsonObject Header { get; }
    public IReadOnlyList<TapeEvent> Events { get; }

    public int Seed => (int)Header["seed"]!;
    public string? Autoplay => (string?)Header["autoplay"];
    public bool AutoResolve => (bool)Header["autoResolve"]!;
    public bool AdsDrawn => (bool)Header["adsDrawn"]!;
    public (int Width, int Height) Screen => ((int)Header["screen"]![0]!, (int)Header["screen"]![1]!);

    /// <summary>The last frame of the run: its end line, or the last event of a recording that was cut short.</summary>
    public int LastFrame => Events.Count == 0 ? 0 : Events[^1].Frame;

    /// <summary>The command-line options of a run that a replay must repeat (seed, folder and the input's source aside).</summary>
    public static JsonArray Arguments(LaunchOptions o)
    {
        var args = new JsonArray();
        void Flag(bool on, string name)
        {
            if (on) args.Add(name);
        }
        void Value(object? value, string name)
        {
            if (value is null) return;
            args.Add(name);
            args.Add(Convert.ToString(value, CultureInfo.InvariantCulture));
        }
        Flag(o.Offline, "--offline");
        Flag(o.Showcase, "--showcase");
        Flag(o.Landscape, "--landscape");
        Value(o.Scene, "--scene");
        Value(o.Level, "--level");
        Value(o.ShowDialog, "--show-dialog");
        Value(o.AdsFill, "--ads-fill");
        Value(o.AdsLatency, "--ads-latency");
        Value(o.AdsViewer, "--ads-viewer");
        Value(o.Consent, "--consent");
        if (o.ContentFolder != ContentSet.ShippedFolder) Value(o.ContentFolder, "--content");
        return args;
    }

    /// <summary>
    /// Where a replay keeps the newest currency record the recorded run started on: as older history,
    /// so its launch reconciles the balance against the same record.
    /// </summary>
    public const string HistoryFile = PlatformRecords.AnalyticsFile + ".1";

    /// <summary>The data folder's start files and their contents (null for a file that is absent), read before the services open them.</summary>
    public static JsonObject SnapshotFiles(string? dataDir)
    {
        var files = new JsonObject();
        foreach (var name in StartFiles)
        {
            var path = dataDir is null ? null : Path.Combine(dataDir, name);
            files[name] = path is not null && File.Exists(path) ? File.ReadAllText(path) : null;
        }
        var last = dataDir is null ? null : FirebaseManager.LastCurrencyRecord(dataDir, Game.CoinWallet.CurrencyName);
        files[HistoryFile] = last is null ? null : PlatformRecords.ToJsonLine(last) + "\n";
        return files;
    }

    public static JsonObject Prefs(PreferenceStore store)
    {
        var prefs = new JsonObject();
        foreach (var (key, value) in store.Values.OrderBy(kv => kv.Key, StringComparer.Ordinal)) prefs[key] = value.ToString();
        return prefs;
    }

    /// <summary>Writes the recorded saved values into the store of a replay, before the first scene.</summary>
    public void RestorePrefs(PreferenceStore store)
    {
        foreach (var (key, node) in Header["prefs"]!.AsObject())
        {
            var text = (string)node!;
            store.Set(key, text.EndsWith('f')
                ? PrefValue.Of(float.Parse(text[..^1], NumberStyles.Float, CultureInfo.InvariantCulture))
                : PrefValue.Of(int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture)));
        }
        store.Flush();
    }

    /// <summary>Reads a replay file; a file that cannot be used stops the run with a message naming it and the line.</summary>
    public static ReplayFile Read(string path)
    {
        int number = 1;
        try
        {
            using var reader = new StreamReader(path);
            var header = JsonNode.Parse(reader.ReadLine() ?? throw new FormatException("the file is empty"))!.AsObject();
            if ((int?)header["version"] != Version) throw new FormatException($"it is not a version {Version} replay file");
            var events = new List<TapeEvent>();
            for (string? line; (line = reader.ReadLine()) is not null;)
            {
                number++;
                if (line.Length > 0) events.Add(TapeEvent.Parse(line));
            }
            return new ReplayFile(header, events);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidOperationException)
        {
            throw new StartupFailure(ExitCodes.BadSetup, $"The replay file {path} cannot be used (line {number}): {ex.Message}");
        }
    }

    /// <summary>
    /// The options of a replay run: the recorded ones, in a data folder holding the recorded start
    /// (the one given, which must be empty, else a new temporary one), headless or not and with a
    /// picture of the end or not, as asked.
    /// </summary>
    public static LaunchOptions Prepare(LaunchOptions asked)
    {
        var file = Read(asked.Replay!);
        var folder = asked.DataDir ?? Directory.CreateTempSubdirectory("vestra-replay-").FullName;
        if (Directory.Exists(folder) && Directory.EnumerateFileSystemEntries(folder).Any())
            throw new StartupFailure(ExitCodes.BadSetup, $"A replay starts from the recorded saved values in a data folder of its own; {folder} is not empty.");
        Directory.CreateDirectory(folder);
        foreach (var (name, content) in file.Header["files"]!.AsObject())
            if (content is not null && (StartFiles.Contains(name) || name == HistoryFile)) File.WriteAllText(Path.Combine(folder, name), (string)content!);
        var args = new List<string>();
        foreach (var a in file.Header["args"]!.AsArray()) args.Add((string)a!);
        if ((string?)file.Header["remoteConfig"] is { } remote)
        {
            var remoteFile = Path.Combine(folder, RecordedRemoteConfig);
            File.WriteAllText(remoteFile, remote);
            args.AddRange(["--remote-config", remoteFile]);
        }
        args.AddRange(["--seed", file.Seed.ToString(CultureInfo.InvariantCulture), "--data-dir", folder]);
        // In the window too, so the breach a replay file was written for is seen again.
        args.Add(asked.Headless ? "--headless" : "--check-rules");
        if (asked.Screenshot is { } picture) args.AddRange(["--screenshot", picture]);
        var options = LaunchOptions.Parse([.. args]).Options
            ?? throw new StartupFailure(ExitCodes.BadSetup, $"The options recorded in {asked.Replay} are refused: {string.Join(' ', args)}");
        options.Replaying = file;
        return options;
    }
}
