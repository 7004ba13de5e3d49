namespace Vestra.Desktop.Tests.Window;

/// <summary>
/// What lies beneath a panel's dim is kept as a picture, and that picture follows the interface
/// beneath: the apartment's welcome card opens in the scene's first frame, before the spots' tags
/// are laid out, and the tags must still show through the dim once they are.
/// </summary>
public sealed class StillPictureRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("still-picture-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_spots_tags_show_under_the_welcome_cards_dim()
    {
        string shot = Path.Combine(_folder, "welcome.png");
        var (code, output) = ProgramRun.Run("--window", "540x960", "--scene", "Apartment", "--frames", "300",
            "--screenshot", shot, "--data-dir", Path.Combine(_folder, "data"));
        Assert.True(code == 0, $"exit {code}:\n{output}");

        // Between the wall and the card lie the floor, the spots and, dimmed to near black, the tags' name plates.
        var picture = Picture.Load(shot);
        int plates = 0;
        for (int y = 130; y < 260; y++)
        for (int x = 0; x < picture.Width; x++)
        {
            var c = picture[x, y];
            if (Math.Max(c.R, Math.Max(c.G, c.B)) < 40) plates++;
        }
        Assert.True(plates > 2000, $"only {plates} pixels of the tags' name plates show above the welcome card");
    }
}
