/*
 * Plays the special reply with a rewarded video served by the ad layer, in the three ways it can
 * end: watched, closed early, or never displayed. Each test lets the layer build a story scene,
 * opens the chat through OpenChat and presses the special reply. A watched video leads on to the
 * complete panel by itself; after the other two the choice returns, and a simple reply has to
 * finish the chat.
 */
using Vestra.Game.Tests.Economy;

namespace Vestra.Game.Tests.Progression;

public class SpecialReplyTests
{
    [Fact]
    public void A_special_reply_with_the_video_watched_shows_the_special_text_pays_250_on_landing_and_ends_in_the_complete_panel()
    {
        // Assigned inside the callback that builds the scene; the null only satisfies the compiler
        // until then.
        StoryScene s = null!;
        using var layer = AdLayer.Served(root => s = new StoryScene(root, StoryScene.Three));
        OpenChat(layer, s);

        s.Stages.FemaleSpecialTextButton();
        Assert.True(layer.Until(() => s.Stages.currentFemaleText!.Value.Length > 0, 5), "the special reply was never granted");
        Assert.Equal("Hello special 0", s.Stages.currentFemaleText!.Value);
        // The text and the message index change as soon as the reward is granted, but the coins
        // are paid later, so the balance is still 100 here.
        Assert.Equal(100, Prefs.GetInt("Coins", 0));
        Assert.Equal(1, Prefs.GetInt("StageTextCountKey", 0));
        layer.Seconds(3.1);

        // The 100 from the start plus the reward of 250, credited when the coins land.
        Assert.Equal(350, Prefs.GetInt("Coins", 0));
        Assert.False(s.Stages.chatPanel!.ActiveSelf);
        Assert.True(s.Complete.ActiveSelf);
    }

    [Fact]
    public void A_special_reply_video_closed_early_brings_the_choice_back_so_the_chat_can_still_end()
    {
        StoryScene s = null!;
        using var layer = AdLayer.Served(root => s = new StoryScene(root, StoryScene.Three), Vestra.Platform.ViewerAction.Close);
        OpenChat(layer, s);
        var choice = s.Stages.FemaleTextSelectionPanel!.Transform;
        // Taken before the reply pushes the choice away, so its return can be checked against the
        // exact place.
        float height = choice.LocalPosition.Y;

        s.Stages.FemaleSpecialTextButton();
        layer.Frames(3);
        Assert.Equal(-2000f, choice.LocalPosition.Y, 1);
        // The choice waits at -2000, so rising above -1000 means it is back.
        Assert.True(layer.Until(() => choice.LocalPosition.Y > -1000f, 5), "the choice never came back after the video closed");
        Assert.Equal(height, choice.LocalPosition.Y, 1);
        // A video closed early pays nothing.
        Assert.Equal(100, Prefs.GetInt("Coins", 0));

        // The returned choice must still work: a simple reply ends the chat after its two seconds
        // of reading time.
        s.Stages.FemaleSimpleTextButton();
        layer.Seconds(2.1);
        Assert.True(s.Complete.ActiveSelf);
    }

    [Fact]
    public void A_special_reply_video_that_fails_to_display_brings_the_choice_back_and_the_chat_still_ends_in_the_win()
    {
        StoryScene s = null!;
        using var layer = AdLayer.Served(root => s = new StoryScene(root, StoryScene.Three));
        // Set on the running platform before the chat opens, so the rewarded video requested below
        // fails when it is to be shown.
        Vestra.Platform.PlatformServices.Current.Settings.Mediation.Formats.For(Vestra.Platform.AdFormat.Rewarded).DisplayFails = true;
        OpenChat(layer, s);
        var choice = s.Stages.FemaleTextSelectionPanel!.Transform;
        float height = choice.LocalPosition.Y;

        s.Stages.FemaleSpecialTextButton();
        layer.Frames(3);
        Assert.Equal(-2000f, choice.LocalPosition.Y, 1);
        // The layer gives no callback for an ad that never came on screen; the chat does not wait for one.
        Assert.True(layer.Until(() => choice.LocalPosition.Y > -1000f, ProgressionStages.SpecialReplyShowWait + 1), "the choice never came back after the video failed to display");
        Assert.Equal(height, choice.LocalPosition.Y, 1);
        Assert.Equal(100, Prefs.GetInt("Coins", 0));

        s.Stages.FemaleSimpleTextButton();
        layer.Seconds(2.1);
        Assert.True(s.Complete.ActiveSelf);
    }

    /// <summary>A balance of 100 and the story's chat open with its reply choice on screen.</summary>
    private static void OpenChat(AdLayer layer, StoryScene s)
    {
        // The balance is set first so that a payment shows as a difference from 100.
        Prefs.SetInt("Coins", 100);
        s.Stages.LevelComplete();
        // Lets the bar fill and the continue button appear before the chat is opened directly.
        layer.Seconds(3.2);
        s.Stages.ChatPanelOpen();
        // Lets the message type out, since the choice is not shown until it is whole.
        layer.Seconds(3.1);
    }
}
