/*
 * Plays a level in the loaded game scene up to a win that completes the first story stage, then
 * checks that the stage plate ends where it began, with the new title drawn above its tint.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Progression;

/// <summary>The game scene's own story panel through a stage unlock, as the player sees it.</summary>
public class StagePlateTests
{
    [Fact]
    public void After_a_stage_unlock_the_plate_is_back_in_its_place_and_shows_the_new_stage_over_its_tint()
    {
        // Half the first stage is done: this win completes it.
        using var run = new GameSceneRun(level: 1, beforeLoad: () => Prefs.SetInt("Progression", 50));
        run.Seconds(0.2);
        run.Gameplay.startbtnPressed();
        run.Gameplay.waitToStart();
        run.Seconds(0.5);
        // Filling the progress wins the level without running the whole track.
        run.Gameplay.LevelProgress = 1f;
        var stages = VestraGameManager.instance!.progressionStages!;
        var plate = stages.stagePanelImage!.Transform;
        run.Until(() => stages.progressionPanel!.ActiveSelf, "the story after the win", maxSeconds: 40);
        // Sampled as soon as the story panel shows, before the unlock lifts the plate, so it holds
        // the resting place to compare with.
        var rest = plate.Position;
        string first = stages.currentStageText!.Value;

        run.Until(() => stages.currentStageIndex == 1, "the stage unlock", maxSeconds: 15);
        run.Seconds(0.5);

        Assert.Equal(rest, plate.Position);
        Assert.NotEqual(first, stages.currentStageText!.Value);
        Assert.Equal(1f, stages.stagePanelImageForFade!.GetComponent<Image>()!.Alpha, 3);
        var drawn = new List<Graphic>();
        UiEventSystem.CollectGraphics(plate.GetComponentInParent<Canvas>()!, drawn);
        // Graphics are collected in drawing order, so a higher index means drawn later and on top.
        Assert.True(drawn.IndexOf(stages.currentStageText) > drawn.IndexOf(stages.stagePanelImageForFade.GetComponent<Image>()!),
            "the title is drawn over the plate's tint");
    }
}
