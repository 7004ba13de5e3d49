namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// The sky runs down to the ground without a step: where the track's far ground stops short of the
/// horizon the clear color shows, and the sky above must end in that same color.
/// </summary>
public sealed class SkySeamTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("sky-seam-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("540x960")]
    [InlineData("960x540")]
    public void The_sky_meets_the_bare_rows_under_the_horizon_without_a_step(string window)
    {
        string shot = Path.Combine(_folder, $"start-{window}.png");
        var (code, output) = ProgramRun.Run("--window", window, "--scene", "Game", "--level", "1", "--frames", "200",
            "--screenshot", shot, "--data-dir", Path.Combine(_folder, window));
        Assert.True(code == 0, $"exit {code}:\n{output}");

        // The window's left edge shows only sky down to the beach: blue over everything until the sea's green or the sand.
        var picture = Picture.Load(shot);
        int steepest = 0, at = 0, row = 1;
        for (; row < picture.Height && IsSky(picture[1, row]); row++)
        {
            var above = picture[1, row - 1];
            var here = picture[1, row];
            int step = Math.Max(Math.Abs(above.R - here.R), Math.Max(Math.Abs(above.G - here.G), Math.Abs(above.B - here.B)));
            if (step > steepest) (steepest, at) = (step, row);
        }
        Assert.True(row > picture.Height / 5, $"the sky ends at row {row}: the level's start is not on screen");
        Assert.True(steepest <= 3, $"the sky steps by {steepest} at row {at} of {row} sky rows");
    }

    private static bool IsSky(Raylib_cs.Color c) => c.B >= c.G && c.B > c.R;
}
