using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;

namespace Vestra.Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        LaunchOptions.Invoke(args, options =>
            options.CheckContent ? Game.ContentCheck.Report(options.CheckContentFolder, Console.Out, Console.Error)
            : options.Headless ? HeadlessRun.Run(options, Console.Out)
            : WindowHost.Run(options));
}
