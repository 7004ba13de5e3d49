using Vestra.Desktop.Cli;

namespace Vestra.Desktop.Hosting;

/// <summary>The run cannot start; the message (already logged when a log exists) goes to stderr without a stack trace.</summary>
public sealed class StartupFailure(int exitCode, string message, bool alreadyReported = false) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    /// <summary>Whether the message already reached stderr through the engine's log.</summary>
    public bool AlreadyReported { get; } = alreadyReported;

    /// <summary>The program's end for a failure: its message once on stderr, and its code.</summary>
    public static int Report(Exception failure, TextWriter error)
    {
        switch (failure)
        {
            case StartupFailure s:
                if (!s.AlreadyReported) error.WriteLine(s.Message);
                return s.ExitCode;
            case Engine.DataFolderException d:
                error.WriteLine(d.Message);
                return d.InUse ? ExitCodes.DataFolderInUse : ExitCodes.BadSetup;
            default:
                throw failure;
        }
    }
}
