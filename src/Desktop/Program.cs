/*
 * Passes the arguments to LaunchOptions with Run as the handler, which picks the mode and turns
 * startup and data folder failures into a reported exit code, letting other exceptions through.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Engine;

namespace Vestra.Desktop;

public static class Program
{
    public static int Main(string[] args) => LaunchOptions.Invoke(args, Run);

    private static int Run(LaunchOptions options)
    {
        try
        {
            // A content check wins over headless when both are set.
            return options.CheckContent ? Game.ContentCheck.Report(options.CheckContentFolder, Console.Out, Console.Error)
                : options.Headless ? HeadlessRun.Run(options, Console.Out)
                : WindowHost.Run(options);
        }
        catch (Exception ex) when (ex is StartupFailure or DataFolderException) { return StartupFailure.Report(ex, Console.Error); }
    }
}
