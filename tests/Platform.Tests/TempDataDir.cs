namespace Vestra.Platform.Tests;

/// <summary>A data folder of its own for one test, deleted afterwards, with a headless host on it.</summary>
internal sealed class TempDataDir : IDisposable
{
    public TempDataDir()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "vestra-platform-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public HeadlessHost Host() => new(new RuntimeOptions { DataDir = Path, ConsoleLog = false, Seed = 1 });

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
