/*
 * Plays the real game scene to the point where a purchase leaves too few coins for the next one,
 * then follows the "Not enough cash!" note until it has faded. It checks that the text is readable
 * on its pill and that the note keeps clear of the sign and the cards.
 */
using Vestra.Game.Tests.Scenes;
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Economy;

public class PowerUpsPanelTests
{
    [Fact]
    public void Not_enough_cash_reads_white_on_its_own_pill_clear_of_the_tap_to_play_sign_and_the_cards_and_the_pill_fades_out_with_the_text()
    {
        using var run = new GameSceneRun(level: 3);
        // At level 3 the first purchase costs 130, so 200 leaves 70, below the next price of 160,
        // and the note appears.
        run.Host.Prefs.SetInt("Coins", 200);
        run.Seconds(0.2);
        run.Gameplay.startbtnPressed();
        run.Frames(2);
        var panel = run.Gameplay.powerUpsPanel!;
        var buy = panel.GetComponentsInChildren<Button>().First(b => b.Name == "CashButton");
        run.Tap(buy.GameObject);

        var note = panel.GetComponentsInChildren<NoCashTextAnimation>().Single();
        Assert.True(note.GameObject.ActiveInHierarchy, "buying down to 70 with the next price at 160 did not say so");
        var pill = note.GetComponent<Image>()!;
        var text = note.GetComponentInChildren<Text>()!;
        Assert.Equal("Not enough cash!", text.Value);
        Assert.True(UiChecks.Contrast(text.Color, pill.Color) >= 3f, $"contrast {UiChecks.Contrast(text.Color, pill.Color):0.0} of the text on its pill");
        var sign = run.Gameplay.tapToPlaybutton!.Transform.Find("Sign")!.GameObject;
        var cardNames = Enumerable.Range(0, PowerUpsPanelBuilder.Rows).Select(i => "PowerUp" + i).ToHashSet();
        var cards = panel.GetComponentsInChildren<RectTransform>().Where(r => cardNames.Contains(r.GameObject.Name)).ToList();
        // Without this, renamed cards would leave the inner loop empty and the overlap check would
        // pass unseen.
        Assert.NotEmpty(cards);
        // Overlap is tested on every frame, as a note that moves could cross a card and be clear
        // again by the end. The same 90 frames give text and pill time to reach zero alpha.
        for (int frame = 0; frame < 90; frame++)
        {
            var noteRect = UiChecks.Rect(note.GameObject);
            Assert.False(UiChecks.Overlap(noteRect, UiChecks.Rect(sign)), $"the note {noteRect} runs into the tap-to-play sign {UiChecks.Rect(sign)}");
            foreach (var card in cards)
                Assert.False(UiChecks.Overlap(noteRect, UiChecks.Rect(card.GameObject)), $"the note {noteRect} covers the captions of {card.GameObject.Name} {UiChecks.Rect(card.GameObject)}");
            run.Frames(1);
        }
        Assert.Equal(0f, text.Alpha, 3);
        Assert.Equal(0f, pill.Alpha, 3);
    }
}
