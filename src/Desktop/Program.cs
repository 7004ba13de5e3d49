/*
 * Turns the command line into one run and its exit code. Main hands Start to the failure guard,
 * and Start parses the arguments, opening the window meanwhile when they look like a window run.
 * Both ways meet in Known, which reports the data folder and calls Run to pick the mode.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Desktop.Recording;
using Vestra.Engine;

namespace Vestra.Desktop;

public static class Program
{
    public static int Main(string[] args) => UnexpectedFailure.Guard(folderKnown => Start(args, folderKnown), Console.Error);

    private static int Start(string[] args, Action<string?> folderKnown)
    {
        int Known(LaunchOptions options, StartWork? early)
        {
            folderKnown(options.DataDir);
            return Run(options, early, Console.Out, Console.Error);
        }
        if (!WindowHost.LikelyWantedBy(args)) return LaunchOptions.Invoke(args, options => Known(options, null));
        // Most runs are window runs: the window opens while a worker reads the command line and starts the engine.
        StartWork? early = new StartWork();
        var parse = early.Parse(args);
        early.OpenWindow();
        var launch = parse.GetAwaiter().GetResult();
        // The guess from the raw arguments can be wrong, or parsing can yield no options; the
        // early window and engine work are then dropped. Clearing early matters because the lambda
        // below reads it when invoked, so Run gets null and not disposed work.
        if (launch.Options is not { } options || !WindowHost.WantedBy(options))
        {
            WindowHost.CloseUnused();
            early.Dispose();
            early = null;
        }
        return launch.Invoke(o => Known(o, early));
    }

    /// <summary>A read command line's run: a content check, a headless run or the window, a replay first reading its file.</summary>
    internal static int Run(LaunchOptions options, StartWork? early, TextWriter output, TextWriter error)
    {
        try
        {
            // Inside the try, so a replay file that cannot be used ends in StartupFailure.Report.
            if (options.Replay is not null) options = ReplayFile.Prepare(options);
            return options.Report is { } page ? Report.ReportCommand.Run(page, options.ReportFolders, options.ContentFolder, output, error)
                : options.CheckContent ? Game.ContentCheck.Report(options.CheckContentFolder, output, error)
                : options.Soak is int seeds ? Soak.SoakRun.Run(options.ToSoak(seeds), Soak.ProgramCommand.Current(), output)
                : options.Headless ? HeadlessRun.Run(options, output)
                : WindowHost.Run(options, early);
        }
        catch (Exception ex) when (ex is StartupFailure or DataFolderException) { return StartupFailure.Report(ex, error); }
    }
}
