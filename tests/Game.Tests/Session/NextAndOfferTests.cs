/*
 * Drives the next, reward and apartment buttons of a whole game scene and checks which panel
 * opens, what is saved and which scene index the restart screen holds. Each test builds its own
 * GameSceneRun, calls the gameplay object's handlers directly and reads the panels straight back.
 * Progress between presses lives in the saved prefs, so the order of calls inside a test matters.
 */
namespace Vestra.Game.Tests.Session;

public class NextAndOfferTests
{
    [Theory]
    [InlineData(0, "load offer load offer load offer")]
    [InlineData(1, "load load load load load load")]
    public void The_next_button_offers_the_new_character_on_every_second_press_until_it_is_earned(int playerNo, string expected)
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        // Written after the scene is up, so the two cases differ only because the handler sees the
        // pref as it stands at press time.
        run.Host.Prefs.SetInt("PlayerNo", playerNo);
        var seen = new List<string>();
        for (int press = 0; press < 6; press++)
        {
            // Panels are put back before each press so that the reading belongs to that press
            // alone; only the saved counter carries over.
            g.temperoryWinPanel!.SetActive(false);
            g.restartLoadingPanel!.SetActive(false);
            g.levelCompletePanel!.SetActive(true);
            g.nextbtnpressed();
            Assert.False(g.levelCompletePanel.ActiveSelf);
            seen.Add(g.temperoryWinPanel.ActiveSelf ? "offer" : g.restartLoadingPanel.ActiveSelf ? "load" : "nothing");
        }
        Assert.Equal(expected, string.Join(" ", seen));
        // With the character earned the counter just climbs, so six presses leave 6. Otherwise it
        // is back at 0 after the sixth press, which made an offer.
        Assert.Equal(playerNo == 1 ? 6 : 0, run.Host.Prefs.GetInt("SkinCounter"));
    }

    [Fact]
    public void Earning_the_new_character_saves_it_and_the_next_level_starts_with_it()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        g.temperoryWinPanel!.SetActive(true);
        g.AdCompleted();
        Assert.Equal(1, run.Host.Prefs.GetInt("PlayerNo"));
        Assert.False(g.temperoryWinPanel.ActiveSelf);
        Assert.True(g.restartLoadingPanel!.ActiveSelf);
        // Waits for a different instance, because g stays the object of the level being left;
        // run.Gameplay is then read afresh.
        run.Until(() => VestraGamePlay.instance is { } next && next != g && next._playerObj is not null, "the next level's runner");
        Assert.Same(run.Gameplay.players[1], run.Gameplay._playerObj);
    }

    [Fact]
    public void Every_third_apartment_visit_points_the_restart_screen_at_build_index_2_and_the_apartment_button_loads_index_1()
    {
        using var run = new GameSceneRun();
        var g = run.Gameplay;
        var loading = g.restartLoadingPanel!.GetComponent<VestraLoading>()!;
        // 7 is neither index the handlers write, so it shows that the first two visits left the
        // value alone.
        loading.SceneIndex = 7;
        g.IncrementRoomCounter();
        g.IncrementRoomCounter();
        Assert.Equal(7, loading.SceneIndex);
        g.IncrementRoomCounter();
        Assert.Equal(2, loading.SceneIndex);
        Assert.Equal(3, run.Host.Prefs.GetInt("ApartmentOpenCounter"));
        g.RoomScene();
        Assert.True(loading.isRoom);
        Assert.Equal(1, loading.SceneIndex);
    }
}
