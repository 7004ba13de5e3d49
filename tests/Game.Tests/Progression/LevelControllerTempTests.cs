/*
 * Exercises the controller that opens and closes the story's progression panel and keeps a level
 * number under the "LevelNum" key. The first tests add it to a bare object, with or without a
 * story scene behind it, and call its steps directly. The last one plays a real win through the
 * game scene, where the story's own buttons lead to the same steps.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Progression;

/// <summary>The controller that drives the story's panel from its own saved level counter.</summary>
public class LevelControllerTempTests
{
    /// <summary>
    /// A null stages argument builds a controller without its progression; own is the number it
    /// falls back on when nothing is saved.
    /// </summary>
    private static LevelControllerTemp Controller(ProgressionStages? stages, int own = 1) =>
        new GameObject("StoryLevel").AddComponent<LevelControllerTemp>(l =>
        {
            l.progressionStages = stages;
            l.levelText = new GameObject("LevelText").AddComponent<Text>();
            l.levelNum = own;
        });

    [Theory]
    [InlineData(-1, 1, "1")]
    [InlineData(-1, 0, "0")]
    [InlineData(7, 1, "7")]
    public void It_starts_at_the_saved_level_number_or_else_at_its_own(int saved, int own, string shown)
    {
        using var host = new HeadlessHost();
        // A saved value of -1 stands for no key at all, so the controller has to fall back on its
        // own number, which may be 0.
        if (saved >= 0) host.Prefs.SetInt("LevelNum", saved);
        var controller = Controller(null, own);
        host.Frame();
        Assert.Equal(shown, controller.levelText!.Value);
    }

    [Fact]
    public void A_completed_level_opens_the_progression_and_records_it_and_the_next_level_closes_the_story_and_counts_on()
    {
        using var host = new HeadlessHost(frameDelta: 0.02f);
        var s = new StoryScene(new GameObject("Scene"), StoryScene.Three);
        // The scene builds this panel open, so it is closed first to make the opening by
        // LevelComplete visible.
        s.Stages.progressionPanel!.SetActive(false);
        var controller = Controller(s.Stages);
        host.Frame();

        controller.LevelComplete();
        Assert.True(s.Stages.progressionPanel.ActiveSelf);
        Assert.Equal(1, s.Stages.levelCompleteCount);
        host.Seconds(2.1);
        // The first stage has two messages, so one win is worth 50 of 100 and the bar rests at
        // 0.5.
        Assert.Equal(0.5f, s.Stages.progressionBarFill!.FillAmount, 3);
        // Opened by hand so that the check after NextLevel proves the chat is closed too.
        s.Stages.chatPanel!.SetActive(true);

        controller.NextLevel();
        Assert.False(s.Stages.progressionPanel.ActiveSelf);
        Assert.False(s.Stages.chatPanel.ActiveSelf);
        Assert.Equal((2, "2"), (host.Prefs.GetInt("LevelNum"), controller.levelText!.Value));
    }

    [Fact]
    public void Without_its_progression_each_step_fails_naming_what_it_misses()
    {
        using var host = new HeadlessHost();
        var controller = Controller(null);
        host.Frame();
        Assert.Contains("LevelControllerTemp.LevelComplete needs its progressionStages", Assert.Throws<InvalidOperationException>(controller.LevelComplete).Message);
        Assert.Contains("LevelControllerTemp.NextLevel needs its progressionStages", Assert.Throws<InvalidOperationException>(controller.NextLevel).Message);
        // NextLevel must fail before it counts; a number saved ahead of the exception would skip a
        // level.
        Assert.False(host.Prefs.HasKey("LevelNum"));
    }

    [Fact]
    public void In_the_game_a_won_level_tells_its_story_through_the_controller_which_counts_the_level_when_the_complete_panel_opens()
    {
        using var run = new GameSceneRun();
        var story = VestraGameManager.instance!.progressionStages!;
        var controller = story.GetComponent<LevelControllerTemp>()!;
        Assert.Equal("1", controller.levelText!.Value);
        // The level text has to sit inside the progression panel; inactive children are searched
        // as well because the panel need not be open yet.
        Assert.Contains(controller.levelText.GameObject, story.progressionPanel!.GetComponentsInChildren<Text>(includeInactive: true).Select(t => t.GameObject));

        // From here the story runs as a player sees it: bar, continue button, chat, reply,
        // complete panel. Each wait names its step, so a timeout tells where the chain stopped.
        run.Gameplay.ProceedAfterWin();
        run.Until(() => story.continueButton!.ActiveSelf, "the story's continue button", maxSeconds: 6);
        story.ConinueButton();
        run.Until(() => story.FemaleTextSelectionPanel!.ActiveSelf, "the reply choice", maxSeconds: 5);
        story.FemaleSimpleTextButton();
        run.Until(() => run.Gameplay.levelCompletePanel!.ActiveSelf, "the complete panel after the reply", maxSeconds: 5);

        Assert.False(story.progressionPanel.ActiveSelf);
        Assert.False(story.chatPanel!.ActiveSelf, "the chat stayed open under the complete panel");
        // The counter moves from 1 to 2 once for the whole story, and the saved value and the
        // shown text must agree.
        Assert.Equal((2, "2"), (run.Host.Prefs.GetInt("LevelNum"), controller.levelText.Value));
    }
}
