using Vestra.Desktop.Cli;
using Vestra.Engine;

namespace Vestra.Desktop.Hosting;

/// <summary>
/// The end of a run that threw what nothing expected, on the main thread or any other: the exception
/// with its stack trace in the data folder's log, one line on stderr, and its own exit code, so it
/// is never mistaken for a refused command line.
/// </summary>
public static class UnexpectedFailure
{
    public const string LogFileName = "log.txt";

    /// <summary>
    /// Runs the program's start, which reports the run's data folder setting through the action it is
    /// given once the command line is read; an exception it lets through ends the program with
    /// <see cref="ExitCodes.Unexpected"/>.
    /// </summary>
    public static int Guard(Func<Action<string?>, int> start, TextWriter error)
    {
        var folder = new KnownFolder();
        UnhandledExceptionEventHandler onOtherThread = (_, e) => Environment.Exit(Report((Exception)e.ExceptionObject, folder, error));
        AppDomain.CurrentDomain.UnhandledException += onOtherThread;
        try { return start(folder.Set); }
        catch (Exception ex) { return Report(ex, folder, error); }
        finally { AppDomain.CurrentDomain.UnhandledException -= onOtherThread; }
    }

    private static int Report(Exception ex, KnownFolder folder, TextWriter error)
    {
        var log = folder.Known ? AppendToLog(folder.Setting, ex) : null;
        var what = $"{ex.GetType().Name}: {ex.Message.ReplaceLineEndings(" ")}";
        error.WriteLine(log is not null
            ? $"The program stopped on an unexpected error ({what}); its stack trace is in {log}."
            : $"The program stopped on an unexpected error: {ex}");
        return ExitCodes.Unexpected;
    }

    /// <summary>The log the line went to, or null when the data folder has no log that takes it.</summary>
    private static string? AppendToLog(string? setting, Exception ex)
    {
        try
        {
            var path = Path.Combine(DataFolder.Resolve(setting), LogFileName);
            File.AppendAllText(path, new LogEntry(LogLevel.Error, $"Unexpected error: {ex}", 0, DateTime.UtcNow) + Environment.NewLine);
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or DataFolderException) { return null; }
    }

    /// <summary>The run's data folder setting, once the command line has given it.</summary>
    private sealed class KnownFolder
    {
        public bool Known { get; private set; }
        public string? Setting { get; private set; }

        public void Set(string? setting)
        {
            Setting = setting;
            Known = true;
        }
    }
}
