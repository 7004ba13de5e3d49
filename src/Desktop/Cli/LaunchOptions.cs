/*
 * Turns the command line into a LaunchOptions object and hands it to the function that runs the
 * program. Parse declares the options, attaches the checks of single values, and lets a validator
 * on the root command check how options combine, through LaunchConflicts. Only a command line
 * without errors or a help request is read into properties; the ParsedLaunch then carries them to
 * Invoke. ToSoak and ApplyTo pass the values on to the soak and to the platform settings, filling
 * in defaults or reporting values that do not fit.
 */
using System.CommandLine;
using System.Globalization;
using System.Numerics;
using Vestra.Desktop.DevPanel;
using Vestra.Desktop.Hosting;
using Vestra.Desktop.Soak;
using Vestra.Platform;
using Vestra.Game;

namespace Vestra.Desktop.Cli;

/// <summary>
/// The program's command line: every option is declared, checked and read here, so a new option
/// is one declaration, one property and one line in <see cref="Read"/>.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// WindowFrames falls back to this when --screenshot comes without --frames: a lone
    /// --screenshot runs 60 frames, while --frames 5 beside it runs 5.
    /// </summary>
    public const int DefaultScreenshotFrames = 60;

    /// <summary>The longest run the command line accepts: a week of simulated time, or as many frames at 60 Hz.</summary>
    public const int MaxSeconds = 7 * 24 * 3600;
    /// <summary>
    /// 604,800 seconds times 60 is 36,288,000 frames, well inside an int.
    /// </summary>
    public const int MaxFrames = MaxSeconds * 60;

    /// <summary>
    /// The private init setters leave Read, inside Parse, to fill these in, so the options do not
    /// change after parsing; Replaying is the exception. A null means the option was not given, and
    /// the code that uses the value picks the default.
    /// </summary>
    public string? DataDir { get; private init; }
    public int? Seed { get; private init; }
    public bool Headless { get; private init; }
    /// <summary>
    /// Frames and Seconds are never both set on a parsed command line, because LaunchConflicts
    /// refuses the pair.
    /// </summary>
    public int? Frames { get; private init; }
    public double? Seconds { get; private init; }
    public string? Screenshot { get; private init; }
    public bool Offline { get; private init; }
    public bool Showcase { get; private init; }
    public bool Measure { get; private init; }
    public string? AdsFill { get; private init; }
    public string? AdsLatency { get; private init; }
    public string? AdsViewer { get; private init; }
    public string? Consent { get; private init; }
    public string? RemoteConfig { get; private init; }
    /// <summary>
    /// Also true without --landscape when --window is wider than it is tall.
    /// </summary>
    public bool Landscape { get; private init; }
    /// <summary>The window's size in pixels when given with --window, else the default.</summary>
    public (int Width, int Height)? WindowSize { get; private init; }
    public bool DevPanel { get; private init; }
    public bool AutoResolve { get; private init; }
    public string? ShowDialog { get; private init; }
    public string? Scene { get; private init; }
    public int? Level { get; private init; }
    public string? Autoplay { get; private init; }
    /// <summary>The content folder the run is built from: --content, else the shipped one.</summary>
    public string ContentFolder { get; private init; } = ContentSet.ShippedFolder;
    public bool CheckContent { get; private init; }
    /// <summary>
    /// Null both when --check-content is absent and when it is given without a folder; CheckContent
    /// tells the two apart.
    /// </summary>
    public string? CheckContentFolder { get; private init; }
    /// <summary>The page --report writes, and the data folders it reads.</summary>
    public string? Report { get; private init; }
    /// <summary>
    /// Empty unless --report is given; its validator then guarantees at least one folder.
    /// </summary>
    public IReadOnlyList<string> ReportFolders { get; private init; } = [];
    /// <summary>
    /// Holds the bare switch only. Ask RulesChecked whether rules are checked, since a headless run
    /// checks them without it.
    /// </summary>
    public bool CheckRules { get; private init; }
    public string? Record { get; private init; }
    public string? Replay { get; private init; }

    /// <summary>The recording this run plays back; set on the options read from a replay file (see <see cref="Recording.ReplayFile.Prepare"/>).</summary>
    public Recording.ReplayFile? Replaying { get; internal set; }
    /// <summary>
    /// The number of seeds to play, not a switch; null means no soak was asked for. Jobs and
    /// KillRate are refused without it.
    /// </summary>
    public int? Soak { get; private init; }
    public int? Jobs { get; private init; }
    public double? KillRate { get; private init; }

    /// <summary>Headless runs always check the game's rules; a window run does when asked.</summary>
    public bool RulesChecked => Headless || CheckRules;

    /// <summary>Frames a windowed run lasts before it exits; null runs until the window closes.</summary>
    public int? WindowFrames => Frames ?? (Screenshot is not null ? DefaultScreenshotFrames : null);

    /// <summary>
    /// Parses the arguments and runs <paramref name="run"/> with the result. Help and errors are
    /// written by the parser and give <see cref="ExitCodes.Ok"/> and <see cref="ExitCodes.BadArguments"/> without calling <paramref name="run"/>.
    /// </summary>
    public static int Invoke(string[] args, Func<LaunchOptions, int> run, TextWriter? output = null, TextWriter? error = null) =>
        Parse(args).Invoke(run, output, error);

    /// <summary>
    /// Both limits are allowed values: 180x4096 passes and 179x4096 does not.
    /// </summary>
    public const int MinWindowSide = 180, MaxWindowSide = 4096;

    /// <summary>"1080x1920" as (1080, 1920); null for anything else or a side out of range.</summary>
    public static (int Width, int Height)? WindowSizeOf(string? text)
    {
        // Null becomes an empty text, which splits into one part and fails the length check, as
        // does "1080X1920" with a capital X. "1x2x3" gives three parts and fails too.
        var parts = (text ?? "").Split('x');
        // NumberStyles.None accepts digits alone, so a sign or a space, as in "-1080x1920" or
        // "1080 x1920", gives null rather than a size.
        if (parts.Length != 2 || !int.TryParse(parts[0], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(parts[1], System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int h)) return null;
        // Both sides must be in range; a side that is too small or too large is refused, not
        // clamped.
        return w is >= MinWindowSide and <= MaxWindowSide && h is >= MinWindowSide and <= MaxWindowSide ? (w, h) : null;
    }

    /// <summary>Reads the arguments without acting on them; safe on any thread, so a window can open meanwhile.</summary>
    public static ParsedLaunch Parse(string[] args)
    {
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for saved preferences and the log (default: the XDG data folder)", HelpName = "DIR" };
        // The range is the whole of int, so negative seeds are accepted and a number too big for
        // an int fails to parse.
        var seed = Number("--seed", "N", "Seed of the shared random generator", int.MinValue, int.MaxValue);
        var headless = new Option<bool>("--headless") { Description = "Run the engine without a window on a fixed 60 Hz step, then print a summary" };
        var frames = Number("--frames", "N", "Frames to run before exiting", 1, MaxFrames);
        // With aboveMin the lower bound itself is refused: 0 is an error, 0.5 is fine. The 0.0
        // makes this a double option, so fractions of a second are allowed.
        var seconds = Number("--seconds", "S", "Seconds of simulated time to run headless", 0.0, MaxSeconds, aboveMin: true);
        var screenshot = new Option<string>("--screenshot") { Description = $"Save a PNG of the window after --frames frames (default {DefaultScreenshotFrames}), then exit", HelpName = "FILE" };
        var offline = new Option<bool>("--offline") { Description = "Report the network as unreachable" };
        var showcase = new Option<bool>("--showcase") { Description = "Start in the showcase scene" };
        var measure = new Option<bool>("--measure") { Description = "Print the frame time of the scene next to an empty frame, and the start-up time; with --frames N, of the scene at frame N" };
        // The ad, consent and remote-configuration options are plain text here. Their values are
        // checked by ApplyOverrides in the root validator, so the format is known in one place.
        var adsFill = Text("--ads-fill", "[TARGET=]RATE", "Fill rate 0..1 of the ad stand-ins; TARGET is mediation, second, a format (banner, mrec, interstitial, rewarded, rewarded-interstitial, app-open) or network.format; comma-separated");
        var adsLatency = Text("--ads-latency", "[TARGET=]SECONDS", "Load latency of the ad stand-ins, 0 to 3600 seconds, targeted like --ads-fill");
        var adsViewer = Text("--ads-viewer", "[TARGET=]watch|close|click", "What the viewer of a full-screen test ad does, targeted like --ads-fill");
        var consent = Text("--consent", "OUTCOME", "Consent outcome: not-required, accepted, declined, update-error or form-error");
        var remoteConfig = Text("--remote-config", "FILE", "JSON object file of remote-configuration server values");
        var landscape = new Option<bool>("--landscape") { Description = "Start with the screen in landscape (a 960 x 540 window)" };
        var window = new Option<string>("--window") { Description = "Open the window at this size in pixels, WIDTHxHEIGHT (for example 1080x1920); a wide size starts in landscape", HelpName = "WxH" };
        window.Validators.Add(r =>
        {
            // Uses the same WindowSizeOf that Read calls later, so a size that passes here cannot
            // turn into null there.
            if (WindowSizeOf(r.GetValueOrDefault<string>()) is null) r.AddError($"--window needs WIDTHxHEIGHT with each side from {MinWindowSide} to {MaxWindowSide}, not \"{r.GetValueOrDefault<string>()}\".");
        });
        var devPanel = new Option<bool>("--dev-panel") { Description = "Open the developer panel (F2) at start" };
        var autoResolve = new Option<bool>("--auto-resolve") { Description = "In the window, let test ads and forms resolve themselves by the configured outcomes, as headless runs do" };
        var showDialog = NameOption.Create("--show-dialog", "NAME", $"Open one of the monetization layer's screens once the menu is up: {DevShortcuts.Names}", () => DevShortcuts.All);

        var scene = NameOption.Create("--scene", "NAME", $"Start in a scene of the build list: {string.Join(", ", StartScenes.Names)}", () => StartScenes.Names);
        // Its parser is attached further down, because the highest level allowed depends on the
        // content option, which must be declared first.
        var level = new Option<int?>("--level") { Description = $"Play level N, one of the content's level files (1 to {Game.Vestraconstant.totallevel} shipped), once the menu is up, or at once with --scene {Game.GameScene.Name}", HelpName = "N" };
        var content = new Option<string>("--content") { Description = "Build the game from the content folder DIR (laid out as the shipped one, which is the default; --check-content DIR checks it)", HelpName = "DIR" };
        var autoplay = NameOption.Create("--autoplay", "MODE", $"Play by pressing what a player would: {string.Join(", ", Game.Autoplayer.Modes)}", () => Game.Autoplayer.Modes);
        // ZeroOrOne lets the option stand alone as a switch. Its value is then null, so Read tests
        // for the option's result to see whether it was given.
        var checkContent = new Option<string>("--check-content") { Description = "Check every content file (the shipped ones, or those of the content folder given) and exit: 0 when all are sound, else 1 with a line per problem", HelpName = "FOLDER", Arity = ArgumentArity.ZeroOrOne };
        var record = new Option<string>("--record") { Description = "Write the run (its seed, options, saved values, frame times, input and ad fates) to FILE, so --replay can play it again exactly", HelpName = "FILE" };
        var replay = new Option<string>("--replay") { Description = "Play a run written by --record again, in the window or with --headless, in a data folder of its own (--data-dir, an empty or new folder; else a new temporary one)", HelpName = "FILE" };
        // One option takes several values: in "--report out.html a b" the first is the page and
        // the rest are data folders. AllowMultipleArgumentsPerToken is what lets them follow a
        // single --report.
        var report = new Option<string[]>("--report")
        {
            Description = "Read the data folders of one or many runs and write FILE.html, a page of levels, economy, ads, funnel and level layouts that opens without a network, then exit",
            HelpName = "FILE.html DIR...",
            Arity = ArgumentArity.OneOrMore,
            AllowMultipleArgumentsPerToken = true,
        };
        report.Validators.Add(r =>
        {
            // The arity is content with one value, but a page without a data folder has nothing to
            // report on, so two are demanded here.
            if (r.Tokens.Count < 2) r.AddError("--report needs the page to write and at least one data folder: --report FILE.html DIR...");
        });
        var soak = Number("--soak", "SEEDS", $"Play SEEDS autoplay seeds in parallel headless processes for --seconds each (default {SoakOptions.DefaultSeconds:0}), kill some at random moments and relaunch them on the same folder, then print a table of levels, outcomes and rule breaches; --seed is the first seed, --data-dir the folder for the seeds' folders", 1, SoakOptions.MaxSeeds);
        var jobs = Number("--jobs", "N", "Seeds a soak plays at a time (default: one per processor)", 1, SoakOptions.MaxSeeds);
        var killRate = Number("--kill-rate", "RATE", $"Chance that a soak's launch is killed at a random moment and run again (default {SoakOptions.DefaultKillRate})", 0.0, 1.0);
        var checkRules = new Option<bool>("--check-rules") { Description = "In the window, check the game's rules as every headless run does, logging each breach as an error" };
        // The accepted range comes from the content folder: if the highest level file is 12, then
        // 12 passes and 13 is refused. A folder without level files gives a range of 0, which
        // refuses every number.
        level.CustomParser = result =>
        {
            var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
            // NumberStyles.Integer accepts a sign, so "-1" parses and gets the range message,
            // while "abc" gets this one.
            if (!int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) result.AddError($"--level needs a level number, not '{token}'.");
            // The levels are those of the content the run is built from; a missing folder is refused by --content itself.
            else if (result.GetValue(content) is { } folder && !Directory.Exists(folder)) return null;
            else if (LevelRange(result.GetValue(content)) is var count && (n < 1 || n > count)) result.AddError($"--level must be a level from 1 to {count}, not {n}.");
            else return n;
            // Reached only after an error was added, so this null is not mistaken for a missing
            // option: Read is not called when there are errors.
            return null;
        };
        content.Validators.Add(r =>
        {
            // Refuses an empty name as well as a folder that does not exist. The level parser
            // stays quiet about a missing folder and relies on this message.
            if (r.GetValueOrDefault<string>() is not { Length: > 0 } folder || !Directory.Exists(folder)) r.AddError($"--content needs a content folder; \"{r.GetValueOrDefault<string>()}\" is none.");
        });

        dataDir.Validators.Add(r =>
        {
            // An empty or blank name, as an unset shell variable would give, is refused here
            // instead of reaching the code that uses the folder.
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string>())) r.AddError("--data-dir needs a folder name.");
        });

        screenshot.Validators.Add(r =>
        {
            // Problem returns null for a usable target and otherwise the message to show, so a bad
            // path is reported before the run rather than after its last frame.
            if (ScreenshotTarget.Problem(r.GetValueOrDefault<string>() ?? "") is { } problem) r.AddError(problem);
        });

        // An option works only if it is in this list as well as declared above. The exit codes go
        // into the description so that --help shows them.
        var root = new RootCommand("Vestra Runway: a casual 3D runner.\n\n" + ExitCodes.Help)
        {
            dataDir, seed, headless, frames, seconds, screenshot, offline, showcase, measure,
            adsFill, adsLatency, adsViewer, consent, remoteConfig, landscape, window, devPanel, autoResolve, showDialog,
            scene, level, content, autoplay, checkContent, checkRules, report, soak, jobs, killRate, record, replay,
        };
        // Checks that need more than one option belong here, on the command, where the results of
        // all options can be read together.
        root.Validators.Add(r =>
        {
            // Each conflict becomes an error of its own, so the user sees them together instead of
            // one per attempt.
            foreach (var conflict in LaunchConflicts.Find(LaunchConflicts.Given(r))) r.AddError(conflict);
            // Checked on a throwaway copy so that a bad value stops the run before anything starts.
            foreach (var error in new PlatformSettings().ApplyOverrides(r.GetValue(adsFill), r.GetValue(adsLatency), r.GetValue(adsViewer), r.GetValue(consent), r.GetValue(remoteConfig)))
                r.AddError(error);
        });
        // A local function because it looks values up by the option objects declared above.
        // Landscape follows the window's shape: 1920x1080 sets it, 1080x1920 and a square do not.
        // A given content folder is made absolute, so a later change of working directory does not
        // move it. The list patterns split "out.html a b" into the page and two folders, and give
        // null and an empty list when --report is absent.
        LaunchOptions Read(ParseResult r) => new()
        {
            DataDir = r.GetValue(dataDir),
            Seed = r.GetValue(seed),
            Headless = r.GetValue(headless),
            Frames = r.GetValue(frames),
            Seconds = r.GetValue(seconds),
            Screenshot = r.GetValue(screenshot),
            Offline = r.GetValue(offline),
            Showcase = r.GetValue(showcase),
            Measure = r.GetValue(measure),
            AdsFill = r.GetValue(adsFill),
            AdsLatency = r.GetValue(adsLatency),
            AdsViewer = r.GetValue(adsViewer),
            Consent = r.GetValue(consent),
            RemoteConfig = r.GetValue(remoteConfig),
            WindowSize = r.GetValue(window) is { } size ? WindowSizeOf(size) : null,
            Landscape = r.GetValue(landscape) || (r.GetValue(window) is { } wide && WindowSizeOf(wide) is { } s && s.Width > s.Height),
            DevPanel = r.GetValue(devPanel),
            AutoResolve = r.GetValue(autoResolve),
            ShowDialog = r.GetValue(showDialog),
            Scene = r.GetValue(scene),
            Level = r.GetValue(level),
            ContentFolder = r.GetValue(content) is { } folder ? Path.GetFullPath(folder) : ContentSet.ShippedFolder,
            Autoplay = r.GetValue(autoplay),
            CheckContent = r.GetResult(checkContent) is not null,
            CheckContentFolder = r.GetValue(checkContent),
            Report = r.GetValue(report) is [var page, ..] ? page : null,
            ReportFolders = r.GetValue(report) is [_, .. var folders] ? folders : [],
            CheckRules = r.GetValue(checkRules),
            Record = r.GetValue(record),
            Replay = r.GetValue(replay),
            Soak = r.GetValue(soak),
            Jobs = r.GetValue(jobs),
            KillRate = r.GetValue(killRate),
        };
        // Created before parsing because the root's action must capture it. The action runs only
        // when the result is invoked, by which time launch.Read has stored the options.
        var launch = new ParsedLaunch();
        root.SetAction(_ => launch.Run());
        // Parsing runs the validators and custom parsers but starts no run. It does read the disk,
        // since --content and --level look at the content folder.
        var result = root.Parse(args);
        // Help, the version and refusals are the parser's own actions: only the plain case has options.
        launch.Read(result, result.Action == root.Action ? Read(result) : null);
        return launch;
    }

    /// <summary>The soak these options ask for; its folder is a fresh one under the temporary folder unless --data-dir names one.</summary>
    public SoakOptions ToSoak(int seeds) =>
        new(seeds, Seconds ?? SoakOptions.DefaultSeconds,
            DataDir ?? Path.Combine(Path.GetTempPath(), $"vestra-soak-{DateTime.UtcNow:yyyyMMdd-HHmmss}"),
            Autoplay ?? SoakOptions.DefaultMode)
        {
            // Without --seed the soak starts at seed 1, unlike a single run, where Seed stays
            // null. Content is null when the folder is the shipped one; the two paths are compared
            // as text. LevelCount is the highest level number in the folder.
            FirstSeed = Seed ?? 1,
            Jobs = Jobs ?? Environment.ProcessorCount,
            KillRate = KillRate ?? SoakOptions.DefaultKillRate,
            Content = ContentFolder == ContentSet.ShippedFolder ? null : ContentFolder,
            LevelCount = LevelRange(ContentFolder),
        };

    /// <summary>Applies the ad simulation options to the stand-ins' settings; returns the messages of values that do not fit.</summary>
    public IReadOnlyList<string> ApplyTo(PlatformSettings settings) => settings.ApplyOverrides(AdsFill, AdsLatency, AdsViewer, Consent, RemoteConfig);

    /// <summary>
    /// Adds no check of its own, so an option made here needs its value checked elsewhere, as the
    /// root validator does for the present ones.
    /// </summary>
    private static Option<string> Text(string name, string helpName, string description) => new(name) { Description = description, HelpName = helpName };

    /// <summary>A number option with its range, which the help states and the parser holds to.</summary>
    /// <summary>The levels of the content folder (the shipped one when none is given): its level files, numbered from 1.</summary>
    private static int LevelRange(string? folder)
    {
        // A null folder means the shipped content, which is what the level parser passes when
        // --content is not given.
        var numbers = LevelLibrary.Numbers(folder ?? ContentSet.ShippedFolder, []);
        // The highest number, not the number of files, because --level names a level by its
        // number. With no files, 0 leaves no valid level.
        return numbers.Count == 0 ? 0 : numbers.Max;
    }

    /// <summary>
    /// Returns a nullable option, so an absent option reads as null and not as 0. Both bounds are
    /// allowed values unless aboveMin excludes the lower one.
    /// </summary>
    private static Option<T?> Number<T>(string name, string helpName, string description, T min, T max, bool aboveMin = false) where T : struct, INumber<T>
    {
        // The invariant culture keeps the decimal point in help and messages the same as the one
        // the parser accepts, whatever the machine's language.
        string Text(T v) => v.ToString(null, CultureInfo.InvariantCulture);
        // One text serves the help and both error messages, so they cannot disagree. For --seconds
        // it reads "more than 0, at most 604800", for --frames "1 to 36288000".
        var range = aboveMin ? $"more than {Text(min)}, at most {Text(max)}" : $"{Text(min)} to {Text(max)}";
        var option = new Option<T?>(name) { Description = $"{description} ({range})", HelpName = helpName };
        // Replaces the library's own conversion, so that a refusal names the option, its range and
        // the text that was typed.
        option.CustomParser = result =>
        {
            var token = result.Tokens.Count > 0 ? result.Tokens[^1].Value : "";
            // IsFinite matters for doubles: NaN compares false with both bounds and would slip
            // through the range check below. NumberStyles.Float also accepts exponents, so 1e3 is
            // 1000 even for a whole number. A value too large for an int, such as 3000000000,
            // fails here and not in the range check, which is why this message states the range
            // too.
            if (!T.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !T.IsFinite(value))
                result.AddError($"{name} needs {(typeof(T) == typeof(int) ? "a whole number" : "a finite number")} ({range}), not '{token}'.");
            else if (value > max || (aboveMin ? value <= min : value < min))
                result.AddError($"{name} must be {range}, not {token}.");
            else
                return value;
            // Both error branches end here; the added error, not the null, is what stops the
            // launch.
            return null;
        };
        return option;
    }
}
