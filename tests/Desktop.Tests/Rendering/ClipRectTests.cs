using Raylib_cs;
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.Tests.Rendering;

public class ClipRectTests
{
    [Theory]
    // Half of a 100 x 40 bar: the left half from origin 0, the right half from origin 1.
    [InlineData(FillMethod.Horizontal, 0, 0.5f, 10, 20, 50, 40)]
    [InlineData(FillMethod.Horizontal, 1, 0.5f, 60, 20, 50, 40)]
    // Vertical fills grow from the bottom for origin 0 and from the top for origin 1 (window rows run downwards).
    [InlineData(FillMethod.Vertical, 0, 0.25f, 10, 50, 100, 10)]
    [InlineData(FillMethod.Vertical, 1, 0.25f, 10, 20, 100, 10)]
    // A fraction of a pixel still shows: the edge rounds outwards.
    [InlineData(FillMethod.Horizontal, 0, 0.005f, 10, 20, 1, 40)]
    public void A_linear_fill_keeps_the_part_on_its_origin_side(FillMethod method, int origin, float amount, int x, int y, int width, int height)
    {
        var clip = ClipRect.OfFill(new Rectangle(10, 20, 100, 40), method, origin, amount);
        Assert.Equal(new ClipRect(x, y, width, height), clip);
    }

    [Theory]
    // Inside: unchanged.
    [InlineData(20, 30, 50, 10, 20, 30, 50, 10)]
    // Over the bar on the left and the top: cut at the letterbox's edges.
    [InlineData(-40, -5, 100, 20, 0, 0, 60, 15)]
    // Past the right and bottom edges.
    [InlineData(380, 950, 100, 100, 380, 950, 25, 10)]
    // Wholly on a bar: nothing is left to draw.
    [InlineData(410, 0, 50, 50, 410, 0, 0, 50)]
    public void A_fill_stays_inside_the_letterbox(int x, int y, int width, int height, int ex, int ey, int ew, int eh)
    {
        var letterbox = ClipRect.Of(new Letterbox(0, 0, 405, 960, 0.375f));
        var clip = new ClipRect(x, y, width, height).Intersect(letterbox);
        Assert.Equal(new ClipRect(ex, ey, ew, eh), clip);
        Assert.Equal(ew == 0 || eh == 0, clip.IsEmpty);
    }
}
