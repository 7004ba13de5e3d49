using Vestra.Desktop.Hosting;

namespace Vestra.Desktop.Tests.Window;

/// <summary>One run of the program on the showcase, saved as a screenshot after its frames, and the scene's layout at that frame.</summary>
public sealed class ShowcaseScreenshotFixture : IDisposable
{
    public const int Frames = 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("vestra-window-").FullName;

    public ShowcaseScreenshotFixture()
    {
        var shot = Path.Combine(_folder, "showcase.png");
        var (exitCode, output) = ProgramRun.Run("--showcase", "--frames", $"{Frames}", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(exitCode == 0 && File.Exists(shot), $"The program exited with {exitCode} and {(File.Exists(shot) ? "a" : "no")} screenshot. Output:\n{output}");
        Output = output;
        Picture = Picture.Load(shot);
        Layout = new ShowcaseLayout(Frames, Picture.Width, Picture.Height);
    }

    public string Output { get; }
    public Picture Picture { get; }
    public ShowcaseLayout Layout { get; }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
