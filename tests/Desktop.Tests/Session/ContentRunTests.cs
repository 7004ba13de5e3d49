using Vestra.Testing;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Tests.Window;
using Vestra.Game;

namespace Vestra.Desktop.Tests.Session;

/// <summary>A copy of the program whose content the tests edit; the shipped content is put back before each edit.</summary>
public sealed class ProgramCopy : IDisposable
{
    public string Root { get; } = Directory.CreateTempSubdirectory("content-run-").FullName;
    public string Program => Path.Combine(Root, "program");
    public string Content => Path.Combine(Program, "content");

    public ProgramCopy() => ProgramRun.CopyProgram(Program);

    /// <summary>The shipped content with <paramref name="find"/> replaced in one file (which must hold it).</summary>
    public void Edit(string file, string find, string replace)
    {
        Directory.Delete(Content, recursive: true);
        ContentCopy.Into(Content);
        ContentCopy.Replace(Content, file, find, replace);
    }

    public void Dispose() => Directory.Delete(Root, recursive: true);
}

/// <summary>
/// The content check and the game agree: a copy the check refuses stops the game at start with exit
/// code 5 and the same line, and a copy the check passes (values at the ends of their ranges) plays
/// the scene that reads it without an error.
/// </summary>
public sealed class ContentRunTests(ProgramCopy copy) : IClassFixture<ProgramCopy>
{
    public static TheoryData<string, string, string, string, bool> Edits => new()
    {
        { "animation/objects.json", "\"name\": \"cutter-spin\"", "\"name\": \"cutter-spun\"", "Game", false },
        { "animation/objects.json", "\"duration\": 0.5,", "\"duration\": 1e12,", "Game", false },
        { "animation/runner.json", "\"trigger\": \"polee\"", "\"trigger\": \"pole\"", "Game", false },
        { "services/revora.json", "\"AdBreakTimer\": 60", "\"AdBreakTimer\": 0", "Splash", false },
        { "services/revora.json", "\"SplashSceneName\": \"Splash\"", "\"SplashSceneName\": \"Game\"", "Splash", false },
        { "apartment.json", "\"avatar\": [0, 0, -3.2]", "\"avatar\": [0, -5, -3.2]", "Apartment", false },
        { "apartment.json", "\"avatar\": [0, 0, -3.2]", "\"avatar\": [1e12, 0, -3.2]", "Apartment", false },
        { "animation/objects.json", "\"duration\": 0.5,", "\"duration\": 60,", "Game", true },
        { "apartment.json", "\"avatar\": [0, 0, -3.2]", "\"avatar\": [0, 3, -3.2]", "Apartment", true },
        { "services/revora.json", "\"AdBreakTimer\": 60", "\"AdBreakTimer\": 86400", "Splash", true },
        { "services/revora.json", "\"NotificationHours\": 24", "\"NotificationHours\": 8760", "Splash", true },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void A_copy_the_check_refuses_stops_the_game_and_one_it_passes_plays(string file, string find, string replace, string scene, bool passes)
    {
        copy.Edit(file, find, replace);
        var problems = ContentCheck.Run(copy.Content);
        Assert.True(passes == (problems.Count == 0), string.Join("\n", problems));

        var args = new List<string> { "--headless", "--seconds", "4", "--data-dir", Path.Combine(copy.Root, "data-" + Guid.NewGuid().ToString("N")) };
        if (scene != "Splash") args.AddRange(["--scene", scene]);
        if (scene == "Game") args.AddRange(["--level", "1", "--autoplay", "good"]);
        var (code, output) = ProgramRun.Run(display: false, copy.Program, [.. args]);
        if (passes)
        {
            Assert.True(code == ExitCodes.Ok, output);
            Assert.Contains("0 errors", output);
        }
        else
        {
            Assert.True(code == ExitCodes.BadSetup, output);
            Assert.Contains(problems[0].ToString(), output);
            Assert.DoesNotContain("Scene loaded", output);
        }
    }

    /// <summary>In the window too: content the check refuses ends the run with exit code 5 and the line naming it, not a half-built scene.</summary>
    [Fact]
    public void In_the_window_a_missing_clip_stops_the_run_with_exit_code_5()
    {
        copy.Edit("animation/objects.json", "\"name\": \"cutter-spin\"", "\"name\": \"cutter-spun\"");
        var (code, output) = ProgramRun.Run(display: true, copy.Program, "--frames", "30", "--scene", "Game", "--level", "1", "--data-dir", Path.Combine(copy.Root, "data-window"));
        Assert.True(code == ExitCodes.BadSetup, output);
        Assert.Contains("animation/: clip 'cutter-spin': name: no file has this clip, which the cutter obstacle plays", output);
        Assert.DoesNotContain("Scene loaded", output);
    }

    /// <summary>A scene that fails to build ends the run as bad content: exit code 5 and the scene's message once on stderr.</summary>
    [Fact]
    public void A_scene_that_fails_to_build_ends_the_run_with_exit_code_5_and_its_message()
    {
        using var host = new Engine.HeadlessHost();
        host.Scenes.Register(0, "Broken", _ => throw new KeyNotFoundException("No animation clip is named 'cutter-spin'."));
        host.Scenes.LoadScene(0);
        host.Frame();
        Assert.True(host.Runtime.Platform.QuitRequested);
        var failure = Assert.Throws<Hosting.StartupFailure>(() => Hosting.StartScenes.ThrowIfASceneFailed(host.Runtime));
        var error = new StringWriter();
        Assert.Equal(ExitCodes.BadSetup, Hosting.StartupFailure.Report(failure, error));
        Assert.Equal("The Broken scene could not be built: No animation clip is named 'cutter-spin'." + Environment.NewLine, error.ToString());
    }
}
