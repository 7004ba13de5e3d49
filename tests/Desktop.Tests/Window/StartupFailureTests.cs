/*
 * Provokes a failure or a refusal through files on disk or through arguments, runs the program
 * with ProgramRun, then compares the exit code and the captured output, and in places the files
 * left behind, with what is expected. Each test arranges its state below one temporary folder,
 * usually with its data subfolder passed as --data-dir. Calls with display: false cover runs
 * without a display; the shorter overload serves where a window has to open or where a display
 * must make no difference.
 */
using Vestra.Testing;
using Vestra.Desktop.Cli;
using Vestra.Desktop.Hosting;
using Vestra.Services;

namespace Vestra.Desktop.Tests.Window;

/// <summary>Runs that cannot start, or end badly, as the program reports them: one clear line, no stack trace, their own exit code.</summary>
public sealed class StartupFailureTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a log, lock or broken store from one case
    /// cannot reach another.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("startup-failure-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Only a path, which nothing creates here. A test can leave it absent, make it a folder or
    /// write a file under that very name, and the outcome depends on which it chose.
    /// </summary>
    private string Data => Path.Combine(_root, "data");

    [Fact]
    public void Without_a_display_the_window_program_says_how_to_run_it_and_exits_with_code_3()
    {
        var (code, output) = ProgramRun.Run(display: false, programFolder: null, "--frames", "1", "--data-dir", Data);
        Assert.Equal(ExitCodes.NoDisplay, code);
        Assert.Contains(WindowHost.NoDisplayMessage, output);
        Assert.Contains("xvfb-run -a", output);
    }

    [Fact]
    public void A_settings_file_with_a_syntax_error_beside_the_keys_names_file_and_line_and_shows_neither_key()
    {
        // The settings are damaged in a copy of the program, so the content that other runs load
        // stays intact.
        var program = Path.Combine(_root, "program");
        ProgramRun.CopyProgram(program);
        var file = Path.Combine(program, "content", "services", "revora.json");
        var text = File.ReadAllText(file);
        int line = text[..text.IndexOf("\"isChildDirected\"", StringComparison.Ordinal)].Count(c => c == '\n') + 1;
        // The cut-off literal is not valid JSON, and the replacement adds no line break, so the
        // line computed above still holds.
        File.WriteAllText(file, text.Replace("\"isChildDirected\": false,", "\"isChildDirected\": tru,"));
        var settings = ShippedContent.Set.Revora;

        var (code, output) = ProgramRun.Run(display: false, program, "--headless", "--frames", "5", "--data-dir", Data);

        Assert.Equal(ExitCodes.BadSetup, code);
        Assert.Contains($"revora.json: file: line {line}, column", output);
        // Frames of a .NET stack trace begin with this indented word, so its absence shows that no
        // trace was printed.
        Assert.DoesNotContain("   at ", output);
        var log = File.ReadAllText(Path.Combine(Data, "log.txt"));
        Assert.Contains($"revora.json: file: line {line}, column", log);
        foreach (var key in new[] { settings.ApplovinSDKKey, settings.AppsFlyerDevKey })
        {
            Assert.DoesNotContain(key, output);
            Assert.DoesNotContain(key, log);
        }
    }

    [Fact]
    public void A_second_copy_on_a_data_folder_in_use_says_so_and_exits_with_code_4()
    {
        Directory.CreateDirectory(Data);
        // The test plays the first copy itself and holds the lock until the method returns, which
        // spans the run below. Without the null check, a lock that was not obtained would leave
        // the run nothing to collide with.
        using var first = Engine.DataFolderLock.Take(Data);
        Assert.NotNull(first);

        var (code, output) = ProgramRun.Run(display: false, programFolder: null, "--headless", "--frames", "5", "--data-dir", Data);

        Assert.Equal(ExitCodes.DataFolderInUse, code);
        Assert.Contains($"The data folder {Data} is in use by another copy of the game", output);
        // The missing store file shows that the second copy stopped before it opened the store.
        Assert.False(File.Exists(Path.Combine(Data, "prefs.db")));
    }

    [Fact]
    public void A_window_run_whose_engine_cannot_start_reports_it_after_the_window_opened_with_its_own_code()
    {
        Directory.CreateDirectory(Data);
        // The lock has to outlive the first run only; the second case fails on another path, which
        // is a file.
        using (var first = Engine.DataFolderLock.Take(Data))
        {
            var (code, output) = ProgramRun.Run("--frames", "1", "--data-dir", Data);
            Assert.True(code == ExitCodes.DataFolderInUse, output);
            Assert.Contains($"The data folder {Data} is in use by another copy of the game", output);
        }
        var file = Path.Combine(_root, "file");
        File.WriteAllText(file, "not a folder");
        var (fileCode, fileOutput) = ProgramRun.Run("--frames", "1", "--data-dir", file);
        Assert.True(fileCode == ExitCodes.BadSetup, fileOutput);
        Assert.Contains($"The data folder {file} cannot be used: it is a file.", fileOutput);
        Assert.DoesNotContain("   at ", fileOutput);
    }

    [Fact]
    public void With_a_display_a_refused_command_line_and_a_headless_run_from_a_response_file_behave_as_without_one()
    {
        var (code, output) = ProgramRun.Run("--frames", "0", "--data-dir", Data);
        Assert.True(code == ExitCodes.BadArguments, output);
        Assert.Contains("--frames must be 1 to 36288000, not 0.", output);
        // The arguments are refused before the data folder is created.
        Assert.False(Directory.Exists(Data));

        // Read from a file, the options give no hint that no window is wanted until they are parsed.
        var file = Path.Combine(_root, "headless.rsp");
        File.WriteAllLines(file, ["--headless", "--frames", "5", "--data-dir", Data]);
        var (headlessCode, headlessOutput) = ProgramRun.Run("@" + file);
        Assert.True(headlessCode == ExitCodes.Ok, headlessOutput);
        Assert.Contains("Headless run: 5 frames", headlessOutput);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_is_named_and_exits_with_code_5()
    {
        File.WriteAllText(Data, "not a folder");
        var (code, output) = ProgramRun.Run(display: false, programFolder: null, "--headless", "--frames", "5", "--data-dir", Data);
        Assert.Equal(ExitCodes.BadSetup, code);
        Assert.Contains($"The data folder {Data} cannot be used: it is a file.", output);
        Assert.DoesNotContain("   at ", output);
    }

    [Fact]
    public void A_headless_run_that_logged_errors_exits_with_code_2()
    {
        // A folder sits where the store's file belongs, so the store cannot be opened. The
        // headless run still finishes its frames, and the logged error decides the exit code.
        Directory.CreateDirectory(Path.Combine(Data, "prefs.db"));
        var (code, output) = ProgramRun.Run(display: false, programFolder: null, "--headless", "--frames", "5", "--data-dir", Data);
        Assert.Equal(ExitCodes.ErrorsLogged, code);
        Assert.Contains("1 errors", output);
    }

    /// <summary>A path that passes the command line's check but fills the disk when written: a name on /dev/full.</summary>
    [Fact]
    public void A_screenshot_that_could_not_be_written_exits_with_code_6()
    {
        var shot = Path.Combine(_root, "shot.png");
        // The link's own name ends in .png, and the recursive delete in Dispose removes the link
        // without following it.
        File.CreateSymbolicLink(shot, "/dev/full");
        var (code, output) = ProgramRun.Run("--frames", "2", "--screenshot", shot, "--data-dir", Data);
        Assert.True(code == ExitCodes.ScreenshotNotSaved, output);
        Assert.Contains("Screenshot could not be written", output);
    }

    /// <summary>A screenshot path that cannot work is refused while the command line is read, before the window shows or a frame runs.</summary>
    [Theory]
    [InlineData("", "is a folder")]
    [InlineData("shot.txt", "does not end in .png")]
    public void A_screenshot_path_that_cannot_work_is_refused_before_the_window(string name, string problem)
    {
        // Path.Combine with an empty name returns _root itself, an existing folder, which gives
        // the first case its message.
        var (code, output) = ProgramRun.Run("--frames", "2", "--screenshot", Path.Combine(_root, name), "--data-dir", Data);
        Assert.True(code == ExitCodes.BadArguments, output);
        Assert.Contains(problem, output);
        Assert.False(File.Exists(Path.Combine(Data, "log.txt")), "the run started: " + output);
    }

    [Fact]
    public void A_store_that_cannot_be_used_shows_a_notice_that_progress_will_not_be_saved()
    {
        // Runs the program on a data folder and counts the pixels of the notice's dark red near
        // the top of the picture. The run must exit with Ok even on the broken store, unlike the
        // headless run above, which reports logged errors.
        int NoticePixels(string data)
        {
            var shot = Path.Combine(_root, Path.GetFileName(data) + ".png");
            var (code, output) = ProgramRun.Run("--frames", "30", "--screenshot", shot, "--data-dir", data);
            Assert.True(code == ExitCodes.Ok, output);
            var picture = Picture.Load(shot);
            int n = 0;
            // Only the top twelfth is searched: a picture 960 rows high gives rows 0 to 79.
            for (int y = 0; y < picture.Height / 12; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                var c = picture[x, y];
                // Accepts red from 109 to 131 with green and blue below 50.
                if (Math.Abs(c.R - 120) < 12 && c.G < 50 && c.B < 50) n++;
            }
            return n;
        }

        var broken = Path.Combine(_root, "broken");
        Directory.CreateDirectory(Path.Combine(broken, "prefs.db"));
        // The healthy run is the baseline: with no such pixel in its strip, those counted in the
        // broken run can be put down to the notice.
        Assert.Equal(0, NoticePixels(Path.Combine(_root, "healthy")));
        Assert.InRange(NoticePixels(broken), 2000, int.MaxValue);
    }
}
