/*
 * Pairs each exit code with a phrase in one table, which Help joins into the line that
 * LaunchOptions.Parse puts in the root command's description.
 */
namespace Vestra.Desktop.Cli;

/// <summary>What the program's exit code means; --help and the README list the same table.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    public const int BadArguments = 1;
    public const int ErrorsLogged = 2;
    public const int NoDisplay = 3;
    public const int DataFolderInUse = 4;
    public const int BadSetup = 5;
    public const int ScreenshotNotSaved = 6;
    public const int Unexpected = 7;

    /// <summary>
    /// Help prints these rows in this order, so a new constant shows up there only once it has a
    /// row here. The first row comes out as "0 the run finished".
    /// </summary>
    public static readonly (int Code, string Meaning)[] All =
    [
        (Ok, "the run finished"),
        (BadArguments, "the command line was refused (the message says why)"),
        (ErrorsLogged, "a headless run logged errors"),
        (NoDisplay, "no window could be opened (run under xvfb-run -a without a display)"),
        (DataFolderInUse, "another copy of the game is using the data folder"),
        (BadSetup, "a settings or content file, the data folder or a scene cannot be used"),
        (ScreenshotNotSaved, "the screenshot could not be written"),
        (Unexpected, "an unexpected error stopped the program (its stack trace is in log.txt)"),
    ];

    public static string Help => "Exit codes: " + string.Join("; ", All.Select(e => $"{e.Code} {e.Meaning}")) + ".";
}
