/*
 * Pins the table from sprite names to icon kinds. Known names must resolve to an icon that is not
 * a plain shape, unknown ones must fall back to None, and each showcase name must pass through the
 * same lookup to a picture.
 */
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class IconNamesTests
{
    /// <summary>
    /// Names need not match their kind: "hanger" gives Dress and "arrow" gives ArrowRight. Both
    /// "coin" and "Coin" are listed, so the capitalised spelling has to resolve too.
    /// </summary>
    [Theory]
    [InlineData("tick", IconKind.Tick)]
    [InlineData("cross", IconKind.Cross)]
    [InlineData("coin", IconKind.Coin)]
    [InlineData("cash", IconKind.Cash)]
    [InlineData("heart", IconKind.Heart)]
    [InlineData("star", IconKind.Star)]
    [InlineData("star_empty", IconKind.StarEmpty)]
    [InlineData("lock", IconKind.Lock)]
    [InlineData("video badge", IconKind.Video)]
    [InlineData("arrow", IconKind.ArrowRight)]
    [InlineData("gear", IconKind.Gear)]
    [InlineData("sound", IconKind.Sound)]
    [InlineData("music", IconKind.Music)]
    [InlineData("vibration", IconKind.Vibration)]
    [InlineData("Coin", IconKind.Coin)]
    [InlineData("pause", IconKind.Pause)]
    [InlineData("play", IconKind.Play)]
    [InlineData("home", IconKind.Home)]
    [InlineData("restart", IconKind.Restart)]
    [InlineData("back", IconKind.Back)]
    [InlineData("drone", IconKind.Drone)]
    [InlineData("lightning", IconKind.Lightning)]
    [InlineData("hanger", IconKind.Dress)]
    [InlineData("bell", IconKind.Bell)]
    [InlineData("link", IconKind.Link)]
    [InlineData("shield", IconKind.Shield)]
    [InlineData("speed", IconKind.Speed)]
    [InlineData("gift", IconKind.Gift)]
    [InlineData("chat bubble", IconKind.Chat)]
    [InlineData("trophy", IconKind.Trophy)]
    public void Every_icon_the_interface_names_has_a_picture(string sprite, IconKind kind)
    {
        Assert.Equal(kind, IconNames.Lookup(sprite));
        Assert.False(IconNames.IsShape(kind));
    }

    /// <summary>
    /// A null or empty sprite must return None rather than throw, just like a name that is not in
    /// the table.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("no such icon")]
    public void Unknown_sprites_draw_the_plain_shape(string? sprite) => Assert.Equal(IconKind.None, IconNames.Lookup(sprite));

    [Fact]
    public void The_showcase_lays_out_only_pictures()
    {
        // The name is passed as the failure message, since the loop would otherwise not tell which
        // entry failed.
        foreach (var name in IconNames.Showcase) Assert.False(IconNames.IsShape(IconNames.Lookup(name)), name);
    }
}
