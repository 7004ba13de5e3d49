/*
 * Follows the story's progress from win to win: LevelComplete adds a share to the bar, a full bar
 * plays the unlock and moves to the next stage, and the chat's reply moves on to the next message.
 * The tests step a headless host through these timed sequences and read both the live fields and
 * the saved keys, which differ while an unlock is playing. The waits are therefore tied to the
 * length of the animations, and changing a duration in the stages can break checks far down a
 * test.
 */
namespace Vestra.Game.Tests.Progression;

public class ProgressionTests
{
    /// <summary>
    /// The default of -1 tells a key that was never saved from one saved as 0.
    /// </summary>
    private static int Saved(string key) => Prefs.GetInt(key, -1);

    [Fact]
    public void A_first_play_starts_on_the_first_stage_fills_half_a_two_message_stage_per_win_and_unlocks_on_the_second()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Three);
        host.Frame();
        Assert.Equal("Hello", s.Stages.currentStageText!.Value);
        Assert.Equal((0, 0, 0, 0), (s.Stages.currentStageIndex, s.Stages.stageTextCountKey, s.Stages.progression, s.Stages.levelCompleteCount));

        s.Stages.LevelComplete();
        host.Seconds(2.1);
        Assert.Equal(0.5f, s.Stages.progressionBarFill!.FillAmount, 3);
        // The heart travels from x -400 to x 400 with the bar, so a half-full bar puts it at 0.
        Assert.Equal(0f, s.Stages.movingImage!.Transform.Position.X, 1);
        // The live progress is already saved as 50, while the message index stays at 0, since only
        // a reply moves it.
        Assert.Equal((0, 0, 50, 1), (Saved("CurrentStageIndex"), Saved("StageTextCountKey"), Saved("Progression"), Saved("LevelCompleteCount")));
        Assert.Equal("Hello says 0", s.Stages.currentMaleText!.Value);
        Assert.False(s.Stages.continueButton!.ActiveSelf);
        // The continue button is still hidden 2.1 s after the win and must be there by 3.2 s,
        // after the bar has filled.
        host.Seconds(1.1);
        Assert.True(s.Stages.continueButton.ActiveSelf);

        s.Stages.LevelComplete();
        // A full bar is saved at once as the stage it unlocks, before the unlock has shown it.
        Assert.Equal((1, 0, 0, 2), (Saved("CurrentStageIndex"), Saved("StageTextCountKey"), Saved("Progression"), Saved("LevelCompleteCount")));
        host.Seconds(2.1);
        // The live value stays at 100 while the unlock plays, although the saved one is already 0.
        Assert.Equal(100, s.Stages.progression);
        host.Seconds(4);
        Assert.Equal(0, s.Stages.progression);
        Assert.Equal(1, s.Stages.currentStageIndex);
        Assert.Equal("Friends", s.Stages.currentStageText.Value);
        Assert.False(s.Stages.chatPanel!.ActiveSelf);
        // Nobody taps continue here: after an unlock the chat opens by itself and takes the place
        // of the progression panel.
        host.Seconds(2.1);
        Assert.True(s.Stages.chatPanel.ActiveSelf);
        Assert.False(s.Stages.progressionPanel!.ActiveSelf);
        Assert.True(host.Log.Contains("AT, Level No: 1,Chat Screen"));
    }

    [Fact]
    public void Progress_saved_at_a_full_bar_unlocks_again_on_the_next_win_and_the_last_stage_wraps_to_the_first()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        // Index 2 is the last of the three stages, and a saved 100 is a full bar whose unlock is
        // still due.
        Prefs.SetInt("CurrentStageIndex", 2);
        Prefs.SetInt("Progression", 100);
        Prefs.SetInt("LevelCompleteCount", 7);
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Three);
        host.Frame();
        Assert.Equal("Party", s.Stages.currentStageText!.Value);

        s.Stages.LevelComplete();
        host.Seconds(2.1);
        // The last stage has two messages, so the win adds 50 to the saved 100; a value beyond 100
        // must unlock just like an exact 100.
        Assert.Equal(150, s.Stages.progression);
        host.Seconds(4);

        Assert.Equal(0, s.Stages.progression);
        // The index after 2 would be 3, past the end of the list, so it goes back to 0.
        Assert.Equal(0, s.Stages.currentStageIndex);
        Assert.Equal("Hello", s.Stages.currentStageText.Value);
        Assert.Equal(8, s.Stages.levelCompleteCount);
    }

    /// <summary>
    /// The share is 100 divided by the message count with the fraction dropped, so 3 messages give
    /// 33. A stage without messages adds 0 and must not divide by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 50)]
    [InlineData(3, 33)]
    [InlineData(4, 25)]
    [InlineData(5, 20)]
    [InlineData(0, 0)]
    public void Each_win_adds_a_whole_share_of_the_stage(int messages, int step)
    {
        using var host = new HeadlessHost();
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Stage("Only", messages));
        host.Frame();

        s.Stages.LevelComplete();

        Assert.Equal(step, s.Stages.progression);
    }

    [Fact]
    public void The_unlock_runs_its_steps_in_order_title_up_pulse_shake_settle_empty_title_down_next_stage()
    {
        using var host = new HeadlessHost(frameDelta: 0.01f);
        // Starting from 50, a single win fills the bar and sets off the unlock.
        Prefs.SetInt("Progression", 50);
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Three);
        host.Frame();
        s.Stages.LevelComplete();
        // The unlock begins when the bar has filled, about 2 s after the win; the waits below add
        // up from here.
        host.Seconds(2.0);
        var title = s.Stages.stagePanelImage!.Transform;
        var relation = s.Stages.relationPanelImage!.Transform;
        var fill = s.Stages.progressionBarFill!;
        var fade = s.Stages.stagePanelImageForFade!.GetComponent<Image>()!;

        // About 2.12 s in: the title is on its way up and fading, and the relation panel has not
        // begun to pulse.
        host.Seconds(0.12);
        Assert.InRange(title.LocalPosition.Y, 1f, 222f);
        Assert.InRange(fade.Alpha, 0.01f, 0.99f);
        Assert.Equal(1f, relation.LocalScale.X, 3);
        // About 2.62 s: the title has arrived at 223, and the relation panel is enlarged and
        // shaken off its place while the bar stays full.
        host.Seconds(0.5);
        Assert.Equal(223f, title.LocalPosition.Y, 1);
        Assert.InRange(relation.LocalScale.X, 1.01f, 1.25f);
        Assert.NotEqual(Vector3.Zero, relation.LocalPosition);
        Assert.Equal(1f, fill.FillAmount, 3);
        // About 3.62 s: the panel is shrinking back, and the bar must not start to empty before it
        // has settled.
        host.Seconds(1.0);
        Assert.InRange(relation.LocalScale.X, 1f, 1.24f);
        Assert.Equal(1f, fill.FillAmount, 3);
        // About 4.62 s: the panel is back at scale 1 and the bar is partly empty.
        host.Seconds(1.0);
        Assert.Equal(1f, relation.LocalScale.X, 3);
        Assert.InRange(fill.FillAmount, 0.01f, 0.99f);
        Assert.Equal(0, s.Stages.currentStageIndex);
        // About 5.22 s: the bar is empty and the title is coming down, but the old stage still
        // counts.
        host.Seconds(0.6);
        Assert.Equal(0f, fill.FillAmount, 3);
        Assert.InRange(title.LocalPosition.Y, 0f, 222f);
        Assert.Equal(0, s.Stages.currentStageIndex);
        // About 5.52 s: only with the title home does the index change, and the heart is back at
        // its empty end.
        host.Seconds(0.3);
        Assert.Equal(0f, title.LocalPosition.Y, 1);
        Assert.Equal(1f, fade.Alpha, 3);
        Assert.Equal(1, s.Stages.currentStageIndex);
        Assert.Equal(-400f, s.Stages.movingImage!.Transform.Position.X, 1);
    }

    [Fact]
    public void Simple_replies_alternate_the_message_index_across_stages_and_end_in_the_complete_panel_once_the_chat_closed()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Three);
        host.Frame();
        var chosen = new List<string>();

        for (int win = 0; win < 3; win++)
        {
            s.Stages.LevelComplete();
            // The second win fills the two-message stage, so its unlock has to play out before the
            // chat; the other wins only need the bar to fill.
            host.Seconds(win == 1 ? 8 : 3.2);
            s.Stages.ChatPanelOpen();
            // Long enough for the message to be typed, since the reply choice appears only then.
            host.Seconds(3.1);
            Assert.True(s.Stages.FemaleTextSelectionPanel!.ActiveSelf);
            chosen.Add(s.Stages.currentMaleText!.Value + " / " + s.Stages.currentFemaleSimpleText!.Value);
            s.Stages.FemaleSimpleTextButton();
            Assert.False(s.Stages.FemaleTextSelectionPanel.ActiveSelf);
            Assert.Equal(s.Stages.currentFemaleSimpleText.Value, s.Stages.currentFemaleText!.Value);
            // The saved index goes 1, 0, 1: the second reply uses up the first stage's two
            // messages, and the third win starts on the next stage's first one.
            Assert.Equal(win % 2 == 0 ? 1 : 0, Saved("StageTextCountKey"));
        }
        // The chat must still be open 1.9 s after the last reply and closed by 2.1 s, which pins
        // its reading time at about two seconds.
        host.Seconds(1.9);
        Assert.True(s.Stages.chatPanel!.ActiveSelf, "the chat closed before its reply could be read");
        host.Seconds(0.2);

        Assert.Equal(new[] { "Hello says 0 / Hello simple 0", "Hello says 1 / Hello simple 1", "Friends says 0 / Friends simple 0" }, chosen);
        Assert.True(s.Complete.ActiveSelf);
        Assert.False(s.Stages.chatPanel.ActiveSelf, "the complete panel opened over the chat");
    }

    [Fact]
    public void A_special_reply_without_a_video_closes_the_chat_after_two_seconds_with_no_cash_and_no_advance()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Three);
        Prefs.SetInt("Coins", 100);
        host.Frame();
        s.Stages.LevelComplete();
        host.Seconds(3.2);
        s.Stages.ChatPanelOpen();
        host.Seconds(3.1);

        s.Stages.FemaleSpecialTextButton();
        host.Seconds(0.1);
        // The choice is moved far below the screen and not deactivated, so its height is what
        // shows that it is gone.
        Assert.Equal(-2000f, s.Stages.FemaleTextSelectionPanel!.Transform.LocalPosition.Y, 1);
        Assert.True(s.Stages.chatPanel!.ActiveSelf);
        host.Seconds(2);

        Assert.False(s.Stages.chatPanel.ActiveSelf);
        Assert.True(s.Complete.ActiveSelf);
        Assert.Equal(100, Prefs.GetInt("Coins", 0));
        Assert.Equal(0, s.Stages.stageTextCountKey);
        // Without a watched video nothing is granted: the reply text stays empty, the message
        // index stays at 0 and the coins stay at 100.
        Assert.Equal("", s.Stages.currentFemaleText!.Value);
    }
}
