using System.Text.Json.Nodes;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Rules;
using Vestra.Engine;
using Vestra.Platform;

namespace Vestra.Desktop.Recording;

/// <summary>
/// "--record FILE": writes what a run takes from outside the engine, with the frame it came in:
/// every frame time that differs from the last, every input report, the actions a person takes on
/// presentations, focus, the screen's size and canvas mapping, and each drawn ad fate. With the
/// header (seed, options, start files and saved values) that is all a replay needs. Without a file
/// (a chaos run checking the rules) it keeps the run in memory, so a breach can still be written.
/// </summary>
public sealed class RunRecorder : RunTape, IInputListener, IAdOutcomes
{
    private readonly Runtime _runtime;
    private readonly TextWriter _out;
    private readonly string? _path;
    private readonly IAdOutcomes? _draws;
    private float? _delta;
    private (int, int)? _screen;
    private bool _focused;

    /// <param name="startFiles">The data folder's start files, read before the services opened them (<see cref="ReplayFile.SnapshotFiles"/>).</param>
    /// <param name="path">The file to write; null keeps the recording in memory.</param>
    public RunRecorder(Runtime runtime, LaunchOptions options, JsonObject startFiles, string? path)
    {
        _path = path;
        _runtime = runtime;
        var services = PlatformServices.Current;
        _draws = services.AdOutcomes;
        _focused = runtime.Platform.HasFocus;
        var header = new JsonObject
        {
            ["version"] = ReplayFile.Version,
            ["seed"] = runtime.Options.Seed,
            ["args"] = ReplayFile.Arguments(options),
            ["autoplay"] = options.Autoplay,
            ["autoResolve"] = services.Presentations.AutoResolve,
            ["adsDrawn"] = _draws is not null,
            ["screen"] = new JsonArray(runtime.Platform.ScreenWidth, runtime.Platform.ScreenHeight),
            ["files"] = startFiles,
            ["remoteConfig"] = options.RemoteConfig is { } file ? File.ReadAllText(file) : null,
            ["prefs"] = ReplayFile.Prefs(runtime.Prefs),
        };
        _out = path is null ? new StringWriter() : Create(path);
        _out.NewLine = "\n";
        _out.WriteLine(header.ToJsonString());
        InputState.Of(runtime).Listener = this;
        services.Presentations.Acted += (request, action) => Write(TapeEvent.Presentation, request.Id, action);
        if (_draws is not null) services.AdOutcomes = this;
    }

    public override float BeforeTick(float delta)
    {
        if (delta != _delta) Write(TapeEvent.Delta, delta);
        _delta = delta;
        var p = _runtime.Platform;
        // The engine fits the interface to the screen's size, so the size is all a replay needs.
        var screen = (p.ScreenWidth, p.ScreenHeight);
        if (screen != _screen) Write(TapeEvent.Screen, screen.ScreenWidth, screen.ScreenHeight);
        _screen = screen;
        if (p.HasFocus != _focused) Write(TapeEvent.Focus, p.HasFocus ? 1 : 0);
        _focused = p.HasFocus;
        return delta;
    }

    public override void Finish()
    {
        Write(TapeEvent.End);
        _out.Dispose();
    }

    /// <summary>
    /// Writes each breach's run to a file of its own in <paramref name="folder"/>, ending at the
    /// breach's frame, so that its replay stops where the rule broke; the log names the file.
    /// Breaches the rules found at launch, before the recording began, are written at once.
    /// </summary>
    public void KeepBreaches(GameRules rules, string folder)
    {
        foreach (var breach in rules.Breaches) Keep(breach, folder);
        rules.Breached += breach => Keep(breach, folder);
    }

    /// <summary>The start of the log line that names a breach's replay file.</summary>
    public const string BreachReplayLine = "Replay of the ";

    private void Keep(RuleBreach breach, string folder)
    {
        var path = Path.Combine(folder, $"breach-{breach.Rule}-seed{_runtime.Options.Seed}-frame{breach.Frame}.tape");
        try
        {
            using (var copy = Create(path))
            {
                _out.Flush();
                if (_out is StringWriter memory) copy.Write(memory.ToString());
                else
                {
                    using var recorded = new FileStream(_path!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                    using var reader = new StreamReader(recorded);
                    copy.Write(reader.ReadToEnd());
                }
                copy.Write(TapeEvent.Line(_runtime.Clock.FrameCount, TapeEvent.End) + "\n");
            }
            _runtime.Log.Warning($"{BreachReplayLine}{breach.Rule} breach at frame {breach.Frame}: {path}");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Warning($"The replay of the {breach.Rule} breach could not be written to {path}: {ex.Message}");
        }
    }

    private static StreamWriter Create(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        return new StreamWriter(path) { NewLine = "\n" };
    }

    public void Touch(int fingerId, Vector2 position) => Write(TapeEvent.Touch, fingerId, position.X, position.Y);

    public void Lift(int fingerId, Vector2? position, bool canceled)
    {
        if (canceled) Write(TapeEvent.Cancel, fingerId);
        else if (position is { } at) Write(TapeEvent.Lift, fingerId, at.X, at.Y);
        else Write(TapeEvent.Lift, fingerId);
    }

    public void Back() => Write(TapeEvent.Back);

    public void Stick(Vector2 axes) => Write(TapeEvent.Stick, axes.X, axes.Y);

    public AdDraw Draw(AdNetwork network, AdFormat format, string unitId)
    {
        var draw = _draws!.Draw(network, format, unitId);
        Write(TapeEvent.Ad, network, format, draw.Outcome, draw.LoadLatency, unitId);
        return draw;
    }

    private void Write(string kind, params object[] values) => _out.WriteLine(TapeEvent.Line(_runtime.Clock.FrameCount, kind, values));
}
