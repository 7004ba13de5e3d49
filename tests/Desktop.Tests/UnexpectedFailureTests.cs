/*
 * Runs UnexpectedFailure.Guard through three endings: a failure once the data folder is known, a
 * failure before that, and a command line refused before its body runs. Guard hands its body a
 * callback for the data folder. Whether that was called decides if the stack trace goes to log.txt
 * there or to the error writer.
 */
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;

namespace Vestra.Desktop.Tests;

/// <summary>An exception nothing expected ends the program with its own exit code, never the code of a refused command line.</summary>
public sealed class UnexpectedFailureTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("unexpected-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The line break in the message lets the first test show that the report on stderr joins it
    /// into one line.
    /// </summary>
    private static int Fails() => throw new InvalidOperationException("the sky fell\non two lines");

    [Fact]
    public void It_exits_with_code_7_its_stack_trace_in_the_log_and_one_line_on_stderr()
    {
        var error = new StringWriter();
        // Invoke and Guard share one error writer, so the check below sees whatever either of them
        // prints.
        int code = UnexpectedFailure.Guard(known => LaunchOptions.Invoke(["--headless", "--data-dir", _dir], o =>
        {
            // The folder has to be passed on before the throw, or the trace would go to stderr.
            known(o.DataDir);
            return Fails();
        }, TextWriter.Null, error), error);

        Assert.Equal(ExitCodes.Unexpected, code);
        var log = Path.Combine(_dir, "log.txt");
        Assert.Equal([$"The program stopped on an unexpected error (InvalidOperationException: the sky fell on two lines); its stack trace is in {log}."],
            error.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries));
        var logged = File.ReadAllText(log);
        Assert.Contains("[Error] Unexpected error: System.InvalidOperationException: the sky fell", logged);
        // The exception's message does not contain the method's name, so finding it proves the
        // stack trace was logged.
        Assert.Contains(nameof(Fails), logged);
    }

    [Fact]
    public void Before_the_command_line_names_a_data_folder_the_stack_trace_goes_to_stderr()
    {
        var error = new StringWriter();
        Assert.Equal(ExitCodes.Unexpected, UnexpectedFailure.Guard(_ => Fails(), error));
        Assert.StartsWith("The program stopped on an unexpected error: System.InvalidOperationException: the sky fell", error.ToString());
        Assert.Contains(nameof(Fails), error.ToString());
    }

    [Fact]
    public void A_refused_command_line_still_exits_with_code_1()
    {
        var error = new StringWriter();
        // "none" is no frame count, so the body must not run; if it did, Fails would turn the code
        // into Unexpected.
        Assert.Equal(ExitCodes.BadArguments, UnexpectedFailure.Guard(known => LaunchOptions.Invoke(["--frames", "none"], _ => Fails(), TextWriter.Null, error), error));
        Assert.DoesNotContain("unexpected", error.ToString());
    }
}
