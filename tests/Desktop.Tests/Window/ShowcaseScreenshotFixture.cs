using Vestra.Desktop.Hosting;

namespace Vestra.Desktop.Tests.Window;

/// <summary>One run of the program on the showcase in the default window, saved as a screenshot after its frames, and the scene's layout at that frame.</summary>
public class ShowcaseScreenshotFixture : IDisposable
{
    public const int Frames = 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("vestra-window-").FullName;

    public ShowcaseScreenshotFixture() : this(WindowHost.DefaultWidth, WindowHost.DefaultHeight, 0.5f) { }

    /// <summary>A run in a window of the given size, which the extra arguments ask for.</summary>
    protected ShowcaseScreenshotFixture(int width, int height, float colorShareLimit, params string[] window)
    {
        ColorShareLimit = colorShareLimit;
        var shot = Path.Combine(_folder, "showcase.png");
        var (exitCode, output) = ProgramRun.Run([.. window, "--showcase", "--frames", $"{Frames}", "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data")]);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The program exited with {exitCode} and {(File.Exists(shot) ? "a" : "no")} screenshot. Output:\n{output}");
        Output = output;
        WindowSize = (width, height);
        Picture = Picture.Load(shot);
        Layout = new ShowcaseLayout(Frames, Picture.Width, Picture.Height, ShowcaseSpots.Interface);
    }

    public string Output { get; }

    /// <summary>The window the run asked for, which the picture must have.</summary>
    public (int Width, int Height) WindowSize { get; }
    /// <summary>The most of the picture one color may cover: the flat ground under the sky, and what little of it the interface hides.</summary>
    public float ColorShareLimit { get; }
    public Picture Picture { get; }
    public ShowcaseLayout Layout { get; }

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
