/*
 * Checks the colour that a comparison row's tick or cross takes from ItemRightOrWorng, both on a
 * shown row after its fade and on a row that is marked before any frame has run.
 */
namespace Vestra.Game.Tests.Scenes;

public class MarkTintTests
{
    [Fact]
    public void A_comparison_row_shows_right_and_wrong_in_different_colours_that_read_on_the_row()
    {
        using var host = new HeadlessHost();
        // Each call marks a fresh row and lets it run for 0.3 seconds. Alpha is set to 1 in the
        // result, so that two marks differing only in their fade would not pass as different
        // colours.
        Color Shown(bool right)
        {
            var row = ComparisonScreen.RowTemplate.Instantiate();
            var item = row.GetComponent<ComparisonItem>()!;
            item.ItemRightOrWorng(right);
            row.SetActive(true);
            host.Seconds(0.3);
            Assert.True(UiChecks.Contrast(item.tickCrossImage!.Color, item.panelImage!.Color) >= 3f);
            return item.tickCrossImage.Color with { A = 1f };
        }

        Assert.NotEqual(Shown(true), Shown(false));
    }

    [Fact]
    public void A_row_takes_its_mark_colour_when_marked_even_hidden_and_a_new_mark_recolours_it_keeping_the_fade()
    {
        using var host = new HeadlessHost();
        var row = ComparisonScreen.RowTemplate.Instantiate();
        var item = row.GetComponent<ComparisonItem>()!;
        var mark = item.tickCrossImage!;

        item.ItemRightOrWorng(false);
        Assert.Equal(MarkTint.Wrong.Value, mark.Color);
        // A half-faded mark must take the new colour and keep its 0.4, or marking again would make
        // it jump to full strength.
        mark.Alpha = 0.4f;
        item.ItemRightOrWorng(true);
        Assert.Equal(MarkTint.Right.WithAlpha(0.4f), mark.Color);
    }
}
