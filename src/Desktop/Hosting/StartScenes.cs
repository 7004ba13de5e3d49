using Vestra.Desktop.Audio;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Recording;
using Vestra.Desktop.Rules;
using Vestra.Desktop.Showcase;
using Vestra.Engine;
using Vestra.Game;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Hosting;

/// <summary>The scenes the program knows, the one a run opens, and the stand-ins' settings from the command line.</summary>
public static class StartScenes
{
    /// <summary>The game's scenes next to the showcase, built from the run's content; the splash hands over to the given scene instead of the main menu.</summary>
    public static GameContent Register(Runtime runtime, ContentSet content, string? handOffScene = null)
    {
        var run = GameScenes.Register(runtime, content, handOffScene);
        runtime.Scenes.Register(ShowcaseScene.BuildIndex, ShowcaseScene.Name, scene => ShowcaseScene.Build(scene, run.Current));
        return run;
    }

    /// <summary>The scene names --scene accepts: those of the shipped content.</summary>
    public static string[] Names => [.. GameScenes.Names(SettingsOrDefaults()), ShowcaseScene.Name];

    /// <summary>The command line is read before the log opens: a broken settings file is reported when the run begins.</summary>
    private static RevoraSettings SettingsOrDefaults()
    {
        try { return RevoraSettings.Load(RevoraContent.PathIn(ContentSet.ShippedFolder)); }
        catch (RevoraSettingsException) { return new RevoraSettings(); }
    }

    /// <summary>
    /// Every game scene is reached through the layer's start-up in the splash (build index 0), so the
    /// layer runs in whichever scene a run starts; only the showcase opens at once.
    /// </summary>
    public static int Choose(LaunchOptions options) => StartsInShowcase(options) ? ShowcaseScene.BuildIndex : GameScenes.SplashIndex;

    /// <summary>The scene asked for with --scene, which the splash hands over to in place of the main menu.</summary>
    public static string? HandOffScene(LaunchOptions options) => StartsInShowcase(options) ? null : options.Scene;

    private static bool StartsInShowcase(LaunchOptions options) => options.Showcase || options.Scene == ShowcaseScene.Name;

    /// <summary>
    /// Applies the ad simulation options, sets who resolves presentations (time, unless a person
    /// plays in the window), makes the sound clips known, registers the scenes and opens the first one.
    /// A window run passes the work it started while the window opened. Returns the recording being
    /// written or played back, which the host consults before each tick.
    /// </summary>
    public static RunTape? Begin(Runtime runtime, LaunchOptions options, bool personPlays, StartWork? early = null)
    {
        // A chaos run that checks the rules keeps its recording in memory, so every breach can be written with the run that led to it.
        bool recorded = options.Replaying is null && (options.Record is not null || (options.Autoplay == ChaosPlayer.Mode && options.RulesChecked));
        // Read before the services open them, so a replay starts from the same files.
        var startFiles = recorded ? ReplayFile.SnapshotFiles(runtime.DataDir) : null;
        var services = PlatformServices.Current;
        options.Replaying?.RestorePrefs(runtime.Prefs);
        // The parser has already checked these values, so a message here means the file changed since.
        foreach (var error in options.ApplyTo(services.Settings)) runtime.Log.Warning(error);
        services.Presentations.AutoResolve = !personPlays || options.AutoResolve;
        if (options.Landscape) runtime.Platform.RequestedOrientation = ScreenOrientation.LandscapeLeft;
        early?.WaitForSounds();
        SoundBank.Register(Engine.Audio.Of(runtime).Library);
        // A broken content file never reaches play: the run stops before the first scene with every problem listed.
        ContentSet? content;
        List<ContentError> problems;
        if (early?.Content is { } read) (content, problems) = read;
        else content = ContentSet.Read(options.ContentFolder, out problems);
        if (content is null)
        {
            var message = "The game's content cannot be used:" + Environment.NewLine + string.Join(Environment.NewLine, problems);
            runtime.Log.Error(message);
            throw new StartupFailure(ExitCodes.BadSetup, message, alreadyReported: runtime.Options.ConsoleLog);
        }
        Register(runtime, content, HandOffScene(options));
        var rules = options.RulesChecked ? runtime.AddSystem(new GameRules(runtime)) : null;
        // A replay plays the recorded input instead of the autoplayer, which pressed the level button itself.
        var autoplay = options.Replaying is { } replay ? replay.Autoplay : options.Autoplay;
        bool chaos = autoplay == ChaosPlayer.Mode;
        if (options.Level is int level) runtime.AddSystem(new StartAtLevel(runtime, level, autoplay: autoplay is not null && !chaos));
        RunTape? tape = null;
        if (options.Replaying is { } file) tape = new ReplayPlayer(runtime, file);
        else
        {
            if (chaos) services.AdOutcomes = new DrawnAdOutcomes(runtime.AddSystem(new ChaosPlayer(runtime)).Random);
            else if (autoplay is { } mode) runtime.AddSystem(new Autoplayer(runtime, mode, options.Level));
            if (recorded)
            {
                var recorder = Record(runtime, options, startFiles!, options.Record);
                if (rules is not null && runtime.DataDir is { } folder) recorder.KeepBreaches(rules, Path.Combine(folder, BreachReplays));
                tape = recorder;
            }
        }
        runtime.Scenes.LoadScene(Choose(options));
        return tape;
    }

    /// <summary>The data folder's subfolder for the replays of rule breaches.</summary>
    public const string BreachReplays = "replays";

    private static RunRecorder Record(Runtime runtime, LaunchOptions options, System.Text.Json.Nodes.JsonObject startFiles, string? path)
    {
        try { return new RunRecorder(runtime, options, startFiles, path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var message = $"The recording {path} cannot be written: {ex.Message}";
            runtime.Log.Error(message);
            throw new StartupFailure(ExitCodes.BadSetup, message, alreadyReported: runtime.Options.ConsoleLog);
        }
    }

    /// <summary>
    /// Ends a run whose scene could not be built (the engine asked it to quit) as a content failure:
    /// the log holds the whole error, stderr gets the message once.
    /// </summary>
    public static void ThrowIfASceneFailed(Runtime runtime)
    {
        if (runtime.Scenes.BuildFailure is { } failure) throw new StartupFailure(ExitCodes.BadSetup, failure.Message);
    }

    /// <summary>The engine settings a run uses, headless or in a window.</summary>
    public static RuntimeOptions RuntimeOptions(LaunchOptions options, int screenWidth, int screenHeight)
    {
        var runtime = new RuntimeOptions
        {
            DataDir = options.DataDir,
            Reachable = !options.Offline,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        };
        if (options.Seed is int seed) runtime.Seed = seed;
        // Nobody is there to read a browser page that a run without a person opens.
        if (options.Headless || options.Autoplay is not null) runtime.Launcher = static _ => { };
        return runtime;
    }
}
