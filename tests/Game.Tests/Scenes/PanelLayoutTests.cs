using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Scenes;

public class PanelLayoutTests
{
    public const float Gap = 20f;

    /// <summary>The panels of a level whose buttons sit in one column on a card.</summary>
    public static TheoryData<string> Cards => new() { "SettingsPanel", "SettingMainMenu", "LevelFailedPanel", "LevelCompletePanel", "NotificationPanel", "NewCharacterPanel" };

    [Theory]
    [MemberData(nameof(Cards))]
    public void A_card_s_buttons_keep_clear_of_each_other_and_of_the_card_s_edge(string panelName)
    {
        using var run = new GameSceneRun();
        var panel = GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == panelName).GameObject;
        panel.SetActive(true);
        run.Frames(1);
        var card = panel.GetComponentsInChildren<RectTransform>().First(r => r.GameObject.Name == "Card");
        var cardRect = UiChecks.Rect(card.GameObject);
        var buttons = card.GameObject.GetComponentsInChildren<Button>().Where(b => b.Name != "CloseButton")
            .Select(b => (b.Name, Rect: UiChecks.Rect(b.GameObject), Filled: b.GetComponent<Image>()!.Alpha > 0f)).ToList();
        Assert.NotEmpty(buttons);
        foreach (var (name, rect, filled) in buttons)
        {
            Assert.True(rect.YMin - cardRect.YMin >= Gap, $"{panelName}: {name} {rect} sits on the card's bottom edge {cardRect.YMin}");
            foreach (var (other, otherRect, otherFilled) in buttons)
            {
                if (other == name) continue;
                // Two drawn buttons need air between them; a text link only needs its own tap area.
                float gap = filled && otherFilled ? Gap : 0f;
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
}
