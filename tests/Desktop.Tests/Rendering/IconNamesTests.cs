/*
 * Unknown, empty and null sprite names all fall back to the plain shape, while each name the
 * showcase lays out resolves to a picture.
 */
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class IconNamesTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("no such icon")]
    public void Unknown_sprites_draw_the_plain_shape(string? sprite) => Assert.Equal(IconKind.None, IconNames.Lookup(sprite));

    [Fact]
    public void The_showcase_lays_out_only_pictures()
    {
        foreach (var name in IconNames.Showcase) Assert.False(IconNames.IsShape(IconNames.Lookup(name)), name);
    }
}
