using Vestra.Desktop.Showcase;
using EColor = Vestra.Engine.Color;

namespace Vestra.Desktop.Tests.Window;

/// <summary>The showcase's newer pieces in the default 540 x 960 window.</summary>
public sealed class PortraitShowcaseAdditionsTests(ShowcaseScreenshotFixture shot) : ShowcaseAdditionsTests<ShowcaseScreenshotFixture>(shot)
{
    /// <summary>The panel's 12-unit margin is 6 pixels here; a wide window's smaller scale leaves too few to sample.</summary>
    [Fact]
    public void The_mask_cuts_the_first_row_at_its_top_edge()
    {
        // The lower part of the first row lies inside the mask, its upper part in the panel's margin above it.
        AssertColor(Shot.Layout.Ui("Row 0", 0.5f, 0.2f), ShowcaseOverlays.Row, "row inside the mask");
        AssertColor(Shot.Layout.Ui("Row 0", 0.5f, 0.6f), EColor.White, "row outside the mask");
    }
}
