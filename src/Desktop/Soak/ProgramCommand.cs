using System.Diagnostics;

namespace Vestra.Desktop.Soak;

/// <summary>How to start this program again as a child: its own executable, or the .NET host with its assembly.</summary>
public sealed record ProgramCommand(string File, IReadOnlyList<string> Prefix)
{
    public const string ExecutableName = "vestra-runway";
    public const string CallCountingDelay = "DOTNET_TC_CallCountingDelayMs";

    public static ProgramCommand Current()
    {
        var self = Environment.ProcessPath;
        if (self is not null && Path.GetFileNameWithoutExtension(self) == ExecutableName) return new ProgramCommand(self, []);
        // Started through the .NET host (dotnet run, a test host): the host runs the assembly.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return new ProgramCommand(host, [typeof(Program).Assembly.Location]);
    }

    public ProcessStartInfo StartInfo(IEnumerable<string> args)
    {
        var psi = new ProcessStartInfo(File) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in Prefix) psi.ArgumentList.Add(a);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // A headless child promotes a method called 30 times to its optimized code at once instead of after
        // the runtime's quiet spell of 100 ms, which a game loop never gives it: it plays the same frames in
        // about a fifth less time. The window keeps the spell, which spares its start-up the extra compiling.
        if (Environment.GetEnvironmentVariable(CallCountingDelay) is null) psi.Environment[CallCountingDelay] = "0";
        return psi;
    }
}
