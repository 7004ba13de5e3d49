/*
 * Checks which images the painter may treat as opaque fills. A plain shape, or no sprite at all,
 * qualifies when its alpha and fill amount are both 1; each failing case breaks one condition.
 */
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class OpaqueFillTests
{
    [Theory]
    [InlineData(null, 1f, ImageType.Simple, 1f, true)]
    [InlineData("panel", 1f, ImageType.Simple, 1f, true)]
    [InlineData("pill", 1f, ImageType.Filled, 1f, true)]
    [InlineData("circle", 1f, ImageType.Simple, 1f, true)]
    [InlineData("panel", 0.5f, ImageType.Simple, 1f, false)]   // translucent: the game shows through
    [InlineData("pill", 1f, ImageType.Filled, 0.6f, false)]    // a partial fill is clipped and may be radial
    [InlineData("star", 1f, ImageType.Simple, 1f, false)]      // an icon has soft, blended edges
    public void Only_whole_opaque_shapes_are_drawn_without_blending(string? sprite, float alpha, ImageType type, float fill, bool opaque)
    {
        // The host is created before the GameObject and stays alive until the painter has been
        // asked.
        using var host = new HeadlessHost();
        var image = new GameObject("fill").AddComponent<Image>(i =>
        {
            // A Filled image at amount 1 still qualifies, so the type alone does not decide.
            i.Sprite = sprite;
            i.Color = new Color(0.2f, 0.6f, 0.4f, alpha);
            i.Type = type;
            i.FillAmount = fill;
        });
        Assert.Equal(opaque, ImagePainter.IsOpaqueFill(image));
    }
}
