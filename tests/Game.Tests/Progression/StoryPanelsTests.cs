/*
 * Checks the look of the story's panels in the real game scene, where colours and bubble wiring
 * come from the scene itself and not from a hand-built fixture.
 */
using Vestra.Game.Tests.Scenes;
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Progression;

public class StoryPanelsTests
{
    /// <summary>
    /// Looked up through the manager on each use, so it is valid only while a test's GameSceneRun
    /// is alive.
    /// </summary>
    private static ProgressionStages Stages => VestraGameManager.instance!.progressionStages!;

    [Fact]
    public void The_story_continue_button_stands_out_from_the_panel_behind_it()
    {
        using var run = new GameSceneRun();
        var button = Stages.continueButton!.GetComponent<Image>()!.Color;
        var backdrop = Stages.progressionPanel!.GetComponent<Image>()!.Color;
        // A contrast ratio of 3 is the least accepted between the button's colour and the panel's.
        Assert.True(UiChecks.Contrast(button, backdrop) >= 3f, $"contrast {UiChecks.Contrast(button, backdrop):0.0} between the button and the backdrop");
    }

    [Fact]
    public void The_player_bubble_is_hidden_from_the_frame_the_chat_opens_until_a_reply_is_chosen()
    {
        using var run = new GameSceneRun();
        // The panel and its button are shown by hand, which skips the win and the wait for the
        // bar.
        Stages.progressionPanel!.SetActive(true);
        Stages.continueButton!.SetActive(true);
        run.Tap(Stages.continueButton);

        Assert.True(Stages.chatPanel!.ActiveSelf);
        var bubble = Stages.currentFemaleText!.Transform.Parent!.GetComponent<Image>()!;
        // Checked with no extra frame after the tap, so a bubble that hides one frame late would
        // fail here.
        Assert.False(bubble.Enabled, "the empty player bubble shows as the chat opens");
        Stages.currentFemaleText.Value = "Thanks!";
        // The bubble follows its text: once that is no longer empty, one frame is enough to show
        // it.
        run.Frames(1);
        Assert.True(bubble.Enabled);
    }
}
