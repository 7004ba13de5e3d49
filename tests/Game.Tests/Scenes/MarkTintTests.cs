namespace Vestra.Game.Tests.Scenes;

public class MarkTintTests
{
    [Fact]
    public void A_comparison_row_shows_right_and_wrong_in_different_colours_that_read_on_the_row()
    {
        using var host = new HeadlessHost();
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
}
