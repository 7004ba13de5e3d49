/*
 * Checks the short note that appears when a button needing a video is pressed while none is ready.
 * Each test brings a GameSceneRun to such a button, taps it and reads the scene's one ButtonNote,
 * comparing canvas rectangles to see that the note covers neither the button nor leaves the
 * screen. Canvas y grows upwards, so a note above a button has the larger y.
 */
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Scenes;

public class ButtonNoteTests
{
    private static GameObject Continue(VestraGamePlay g) => g.levelFailedPanel!.Transform.Find("Card")!.Find("ContinueButton")!.GameObject;

    private static ButtonNote Notice => GameObject.FindObjectOfType<ButtonNote>()!;

    private static UiRect Rect(GameObject go) => RectTransform.Of(go).CanvasRect;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one ending
    /// at x = 100 is clear of one starting there.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    [Fact]
    public void Continue_without_a_video_ready_says_so_beside_the_button_for_a_moment_of_real_time_while_the_game_stays_paused()
    {
        using var run = GameSceneRun.Running();
        var g = run.Gameplay;
        g.FailedGame();
        var button = Continue(g);
        run.Tap(button);

        Assert.True(Notice.Showing);
        var note = Rect(Notice.note!);
        var pressed = Rect(button);
        Assert.False(Overlap(note, pressed), $"the note {note} covers the button {pressed}");
        Assert.True(note.YMin > pressed.YMax, "the note is not above the button");
        Assert.True(note.XMin >= 0f && note.XMax <= Canvas.ReferenceWidth && note.YMax <= Canvas.ReferenceHeight, $"the note {note} leaves the screen");
        Assert.True(g.levelFailedPanel!.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // The failed game holds the time scale at 0, so a countdown in game time would never
        // finish. The two waits end 0.1 seconds before and after ShowSeconds.
        run.Seconds(ButtonNote.ShowSeconds - 0.1);
        Assert.True(Notice.Showing);
        run.Seconds(0.2);
        Assert.False(Notice.Showing);
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void With_a_video_ready_the_press_opens_the_video_and_no_note_shows()
    {
        using var run = GameSceneRun.Running(withAdLayer: true);
        var g = run.Gameplay;
        g.FailedGame();
        run.Tap(Continue(g));
        Assert.False(Notice.Showing);
        // The video need not be open in the frame of the tap, so the run goes on until it reports
        // itself showing.
        run.Until(() => Vestra.Services.Revora.Instance!.AdShowingAtTheMoment, "the rewarded video opening");
    }

    [Fact]
    public void A_free_power_up_pressed_without_a_video_gets_the_note_above_its_row_on_screen()
    {
        using var run = new GameSceneRun();
        // The balance is emptied before the power-ups panel opens, so that its rows offer the
        // video button.
        run.Host.Prefs.SetInt("Coins", 0);
        run.Seconds(0.2);
        run.Gameplay.startbtnPressed();
        run.Frames(2);
        var free = run.Gameplay.powerUpsPanel!.GetComponentsInChildren<Button>().First(b => b.Name == "VideoButton" && b.GameObject.ActiveInHierarchy);
        run.Tap(free.GameObject);

        Assert.True(Notice.Showing);
        var note = Rect(Notice.note!);
        Assert.False(Overlap(note, Rect(free.GameObject)));
        Assert.True(note.YMin >= 0f && note.YMax <= Canvas.ReferenceHeight, $"the note {note} leaves the screen");
    }
}
