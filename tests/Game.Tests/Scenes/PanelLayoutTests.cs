/*
 * Measures panels of the built game scene as canvas rectangles and checks that buttons, cards and
 * banner areas keep their distance. Each test shows what it needs and, where a panel has just been
 * activated, runs a frame before measuring. Canvas y grows upwards, so YMin is a bottom edge and
 * YMax a top edge. The banner limits come from GameUi, so a change there moves the limits tested
 * here.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Scenes;

public class PanelLayoutTests
{
    /// <summary>
    /// The least vertical distance in canvas units between two drawn buttons, and between a button
    /// and the card's bottom edge.
    /// </summary>
    public const float Gap = 20f;

    /// <summary>The panels of a level whose buttons sit in one column on a card.</summary>
    public static TheoryData<string> Cards => new() { "SettingsPanel", "SettingMainMenu", "LevelFailedPanel", "LevelCompletePanel", "NotificationPanel", "NewCharacterPanel" };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_s_buttons_keep_clear_of_each_other_and_of_the_card_s_edge(string panelName)
    {
        using var run = new GameSceneRun();
        // The panels may be hidden at the start, so inactive ones are searched too. Single also
        // fails if two objects share the panel's name.
        var panel = GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == panelName).GameObject;
        panel.SetActive(true);
        run.Frames(1);
        var card = panel.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "Card");
        var cardRect = UiChecks.Rect(card.GameObject);
        // The close button is left out because it is not part of the column. A button counts as
        // filled when its image has any alpha; the others are text links.
        var buttons = card.GameObject.GetComponentsInChildren<Button>().Where(b => b.Name != "CloseButton")
            .Select(b => (b.Name, Rect: UiChecks.Rect(b.GameObject), Filled: b.GetComponent<Image>()!.Alpha > 0f)).ToList();
        // With no buttons found the loops below would check nothing and pass.
        Assert.NotEmpty(buttons);
        foreach (var (name, rect, filled) in buttons)
        {
            Assert.True(rect.YMin - cardRect.YMin >= Gap, $"{panelName}: {name} {rect} sits on the card's bottom edge {cardRect.YMin}");
            foreach (var (other, otherRect, otherFilled) in buttons)
            {
                if (other == name) continue;
                // Two drawn buttons need air between them; a text link only needs its own tap area.
                float gap = filled && otherFilled ? Gap : 0f;
                // The other button grows upwards and downwards only. With a gap of 20, one at y =
                // 100 and 80 high becomes y = 80 and 120 high, so a button starting at 190 counts
                // as too close.
                var grown = new UiRect(otherRect.X, otherRect.Y - gap, otherRect.Width, otherRect.Height + 2 * gap);
                Assert.False(UiChecks.Overlap(rect, grown), $"{panelName}: {name} {rect} is within {gap} of {other} {otherRect}");
            }
        }
    }

    [Fact]
    public void The_settings_card_s_close_button_keeps_clear_of_its_title()
    {
        using var run = new GameSceneRun();
        var panel = run.Gameplay.settingMainMenu!;
        panel.SetActive(true);
        run.Frames(1);
        var close = UiChecks.Rect(panel.GetComponentsInChildren<Button>().Single(b => b.Name == "CloseButton").GameObject);
        var title = UiChecks.Rect(panel.GetComponentsInChildren<RectTransform>().Single(r => r.GameObject.Name == "Ribbon").GameObject);
        Assert.False(UiChecks.Overlap(close, title), $"the close button {close} sits on the title {title}");
    }

    /// <summary>What stays up while the banner shows: the power-up cards, the comparison's rows at rest and its sponsored card.</summary>
    [Fact]
    public void What_the_banner_shows_beside_ends_above_its_reserve_and_the_comparison_rows_clear_the_sponsored_card()
    {
        using var run = new GameSceneRun();
        var all = GameObject.FindObjectsOfType<RectTransform>(includeInactive: true);
        // The banner's reserve is measured up from the bottom of the power-ups panel, which gives
        // the lowest y that content may reach.
        float floor = UiChecks.Rect(all.First(r => r.GameObject.Name == "PowerUpsPanel").GameObject).YMin + GameUi.BannerReserve;
        var cards = all.Where(r => r.Transform.Parent?.Name == "PowerUps" && r.GameObject.Name.StartsWith("PowerUp")).ToList();
        // Guards the name filter: a renamed card would otherwise drop out of the check unnoticed.
        Assert.Equal(PowerUpsPanelBuilder.Rows, cards.Count);
        var sponsored = UiChecks.Rect(run.Gameplay.ComparisonNativeAdd!);
        var comparison = ComaprisonController.instance!;
        // A row exists only once an item is added, so one is added and the last player row is
        // taken.
        comparison.StinkyItemAdd();
        var row = comparison.playerItems[^1]!;
        // Where the reveal leaves a row while it shows: at its reveal height, grown by half.
        row.Transform.LocalPosition = row.Transform.LocalPosition with { Y = ComparisonItem.RevealHeight };
        row.Transform.LocalScale = new Vector3(1.5f);
        var shown = UiChecks.Rect(row.GameObject);
        foreach (var (name, rect) in cards.Select(c => (c.GameObject.Name, UiChecks.Rect(c.GameObject))).Append(("ComparisonNativeAd", sponsored)).Append(("row", shown)))
            Assert.True(rect.YMin >= floor, $"{name} {rect} reaches below the banner's reserve at {floor}");
        // Clearing the banner is not enough, as the enlarged row and the sponsored card could both
        // sit above the floor and still cover each other.
        Assert.False(UiChecks.Overlap(shown, sponsored), $"a shown row {shown} overlaps the sponsored card {sponsored}");
    }

    /// <summary>The end panels carry the big banner at the top centre: their card and its ribbon stay below its reach and above the bottom.</summary>
    [Theory]
    [InlineData("LevelCompletePanel")]
    [InlineData("LevelFailedPanel")]
    public void An_end_panel_s_card_keeps_below_the_big_banner(string panelName)
    {
        using var run = new GameSceneRun();
        var panel = GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == panelName).GameObject;
        panel.SetActive(true);
        run.Frames(1);
        var sheet = UiChecks.Rect(panel);
        var card = panel.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "Card");
        // The card's children are measured as well, because a ribbon may stick out beyond the
        // card's own rectangle. The highest and lowest edges of them all are what has to fit.
        var parts = card.GameObject.GetComponentsInChildren<RectTransform>().Select(r => UiChecks.Rect(r.GameObject)).ToList();
        float top = parts.Max(r => r.YMax), bottom = parts.Min(r => r.YMin);
        Assert.True(top <= sheet.YMax - GameUi.BigBannerReach, $"{panelName} reaches up to {top}, under the big banner that comes down to {sheet.YMax - GameUi.BigBannerReach}");
        Assert.True(bottom >= sheet.YMin, $"{panelName} reaches down to {bottom}, below the screen's bottom {sheet.YMin}");
    }
}
