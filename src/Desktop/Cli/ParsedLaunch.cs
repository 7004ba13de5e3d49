using System.CommandLine;

namespace Vestra.Desktop.Cli;

/// <summary>A read command line: the options of a run, or what the parser prints instead (help, the version, refusals).</summary>
public sealed class ParsedLaunch
{
    private ParseResult? _result;
    private Func<LaunchOptions, int>? _run;

    internal ParsedLaunch() { }

    /// <summary>The run's options; null when the parser answers by itself.</summary>
    public LaunchOptions? Options { get; private set; }

    internal void Read(ParseResult result, LaunchOptions? options)
    {
        _result = result;
        Options = options;
    }

    /// <summary>
    /// Runs <paramref name="run"/> with the options through the parser, which also writes help and
    /// refusals and gives their exit codes.
    /// </summary>
    public int Invoke(Func<LaunchOptions, int> run, TextWriter? output = null, TextWriter? error = null)
    {
        _run = run;
        // An exception is the program's to report (with its own exit code), not the parser's, which would call it a refusal.
        var config = new InvocationConfiguration { EnableDefaultExceptionHandler = false };
        if (output is not null) config.Output = output;
        if (error is not null) config.Error = error;
        return _result!.Invoke(config);
    }

    internal int Run() => _run!(Options!);
}
