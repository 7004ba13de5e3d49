/*
 * Follows a visit to the apartment from entry to exit. One test reopens the same data folder to
 * check what is remembered between visits; the other presses the back button and follows the
 * logged events, the ad placement and the scene change.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class RoomManagerTests
{
    [Fact]
    public void Each_visit_is_counted_the_pop_up_shows_on_the_first_only_and_the_visit_is_a_Mode1_level_started_on_entry()
    {
        var dir = Directory.CreateTempSubdirectory("apartment-").FullName;
        try
        {
            for (int visit = 1; visit <= 3; visit++)
            {
                // Disposed at the end of each pass, so the next visit starts a new host on the
                // same saved folder.
                using var run = new ApartmentRun(dataDir: dir);
                Assert.Equal(visit, run.Prefs.GetInt(RoomManager.VisitKey));
                Assert.Equal(1, run.Prefs.GetInt(RoomManager.PopUpKey));
                // The saved flag is already 1 during the first visit, while the pop-up is still
                // showing.
                Assert.Equal(visit == 1, RoomManager.Instance!.roomPopUp!.ActiveSelf);
                Assert.Contains("AT, Level No: 1,Room Scene Enter", run.Lines(LogLevel.Debug));
            }
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void The_back_button_logs_the_completed_visit_asks_for_the_interstitial_and_loads_the_game_through_the_loading_screen()
    {
        using var run = new ApartmentRun(layer: true);
        Assert.Contains("Revora: ProgressionEvent::LevelStart:Mode1:1: NotApplicable", run.Lines(LogLevel.Debug));
        var back = GameObject.FindObjectsOfType<Button>().Single(b => b.Name == ApartmentInterface.BackButtonName);
        back.OnClick.Invoke();
        // Checked without running a frame, so the panel must open within the click itself.
        Assert.True(RoomManager.Instance!.loadingPanel!.ActiveSelf);
        Assert.Contains("AT, Level No: 1,Room Scene Exit", run.Lines(LogLevel.Debug));
        Assert.Contains("Revora: ProgressionEvent::LevelComplete:Mode1:1: NotApplicable", run.Lines(LogLevel.Debug));
        Assert.Equal(RoomManager.ExitPlacement, Services.Revora.Instance!.Placeholder_Inter);
        Assert.True(run.Until(() => run.Host.Scenes.ActiveScene.BuildIndex == GameScenes.GameIndex, 10), "the game scene never loaded");
    }
}
