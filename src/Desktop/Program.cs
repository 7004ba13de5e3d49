using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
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
            return Run(options, early);
        }
        if (!WindowHost.LikelyWantedBy(args)) return LaunchOptions.Invoke(args, options => Known(options, null));
        // Most runs are window runs: the window opens while a worker reads the command line and starts the engine.
        StartWork? early = new StartWork();
        var parse = early.Parse(args);
        early.OpenWindow();
        var launch = parse.GetAwaiter().GetResult();
        if (launch.Options is not { } options || !WindowHost.WantedBy(options))
        {
            WindowHost.CloseUnused();
            early.Dispose();
            early = null;
        }
        return launch.Invoke(o => Known(o, early));
    }

    private static int Run(LaunchOptions options, StartWork? early)
    {
        try
        {
            return options.Report is { } page ? Report.ReportCommand.Run(page, options.ReportFolders, Console.Out, Console.Error)
                : options.CheckContent ? Game.ContentCheck.Report(options.CheckContentFolder, Console.Out, Console.Error)
                : options.Soak is int seeds ? Soak.SoakRun.Run(options.ToSoak(seeds), Soak.ProgramCommand.Current(), Console.Out)
                : options.Headless ? HeadlessRun.Run(options, Console.Out)
                : WindowHost.Run(options, early);
        }
        catch (Exception ex) when (ex is StartupFailure or DataFolderException) { return StartupFailure.Report(ex, Console.Error); }
    }
}
