using System.Diagnostics;
using System.Text;

namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// The built program started as a child process, on a virtual display when there is no real one,
/// killed with everything it started when it overruns or the test fails.
/// </summary>
public static class ProgramRun
{
    public static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>Runs the program with the arguments and returns its exit code and output.</summary>
    public static (int ExitCode, string Output) Run(params string[] args) => Run(display: true, programFolder: null, args);

    /// <summary>xvfb-run's own failure after the program ended; it replaces the program's exit code with 5.</summary>
    private const string XvfbCleanupFailure = "xvfb-run: error: problem while cleaning up temporary directory";

    /// <summary>
    /// Runs the program built next to the tests, or a copy of it in <paramref name="programFolder"/>, with or
    /// without a display. A run whose exit code xvfb-run spoiled while cleaning up after itself is run again.
    /// </summary>
    public static (int ExitCode, string Output) Run(bool display, string? programFolder, params string[] args)
    {
        var run = RunOnce(display, programFolder, args);
        return run.Output.Contains(XvfbCleanupFailure, StringComparison.Ordinal) ? RunOnce(display, programFolder, args) : run;
    }

    private static (int ExitCode, string Output) RunOnce(bool display, string? programFolder, string[] args)
    {
        var program = Path.Combine(programFolder ?? AppContext.BaseDirectory, "vestra-runway.dll");
        Assert.True(File.Exists(program), $"The program is not built next to the tests: {program}");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = display ? WithDisplay(dotnet) : new ProcessStartInfo(dotnet);
        if (!display)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        psi.ArgumentList.Add(program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.UseShellExecute = false;

        var output = new StringBuilder();
        using var process = new Process { StartInfo = psi };
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            if (!process.WaitForExit(Timeout))
                Assert.Fail($"The program did not exit within {Timeout.TotalSeconds:0} s. Output:\n{output}");
            process.WaitForExit();
            lock (output) return (process.ExitCode, output.ToString());
        }
        finally
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>The command that starts <paramref name="program"/> with a display: itself, or under xvfb-run.</summary>
    private static ProcessStartInfo WithDisplay(string program)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new ProcessStartInfo(program);
        var xvfb = FindOnPath("xvfb-run");
        if (xvfb is null)
            Assert.Fail("Window tests need a display: DISPLAY is not set and xvfb-run was not found. Install Xvfb (apt-get install xvfb xauth) or run them on a desktop.");
        var psi = new ProcessStartInfo(xvfb);
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", program }) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>Copies the built program to a folder of its own, so a test can change its content files.</summary>
    public static void CopyProgram(string folder)
    {
        var source = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        foreach (var dir in Directory.GetDirectories(source, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(folder, Path.GetRelativePath(source, dir)));
        foreach (var file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(folder, Path.GetRelativePath(source, file)));
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
