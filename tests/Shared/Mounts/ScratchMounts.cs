using System.Diagnostics;

namespace Vestra.Testing;

/// <summary>
/// Folders a test turns into a small disk or a read-only one, undone when it is disposed. An
/// administrator needs mount rights for either; anyone else gets a read-only folder by its mode.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ScratchMounts : IDisposable
{
    private static readonly Lazy<bool> _canMount = new(Probe);
    private readonly List<Action> _undo = new();

    /// <summary>Whether tmpfs mounts can be made here.</summary>
    public static bool CanMount => _canMount.Value;

    /// <summary>Whether a folder can be made read-only: an administrator writes into any folder whose mode forbids it.</summary>
    public static bool CanMakeReadOnly => !Environment.IsPrivilegedProcess || CanMount;

    /// <summary>Whether a small disk can be made (needs an administrator with mount rights).</summary>
    public static bool CanMakeSmallDisk => Environment.IsPrivilegedProcess && CanMount;

    /// <summary>Mounts an empty disk of this size (such as "256k") on the folder.</summary>
    public void SmallDisk(string dir, string size)
    {
        Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", dir);
        _undo.Add(() => Run("umount", dir));
    }

    /// <summary>Makes the folder, with what it holds now, read-only.</summary>
    public void ReadOnly(string dir)
    {
        if (Environment.IsPrivilegedProcess)
        {
            Run("mount", "--bind", dir, dir);
            _undo.Add(() => Run("umount", dir));
            Run("mount", "-o", "remount,ro,bind", dir);
        }
        else
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            _undo.Add(() => File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute));
        }
    }

    /// <summary>Fills the disk of the folder with a file of that name until no byte more fits.</summary>
    public static void Fill(string file)
    {
        // Unbuffered, so nothing is left over to fail again when the file closes.
        using var filler = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var size in new[] { 4096, 1 })
        {
            var block = new byte[size];
            try { while (true) filler.Write(block); }
            catch (IOException) { }
        }
    }

    public void Dispose()
    {
        for (int i = _undo.Count - 1; i >= 0; i--) _undo[i]();
        _undo.Clear();
    }

    private static bool Probe()
    {
        var probe = Directory.CreateTempSubdirectory("vestra-mount-").FullName;
        try
        {
            if (Run("mount", ["-t", "tmpfs", "-o", "size=64k", "tmpfs", probe], mayFail: true) != 0) return false;
            Run("umount", probe);
            return true;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
        finally { Directory.Delete(probe); }
    }

    private static void Run(string program, params string[] args) => Run(program, args, mayFail: false);

    private static int Run(string program, string[] args, bool mayFail)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0 && !mayFail) throw new InvalidOperationException($"{program} {string.Join(' ', args)} failed: {error}");
        return p.ExitCode;
    }
}
