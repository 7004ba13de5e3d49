/*
 * Drives the loading screen in a headless host and checks its fill, its choice of scene and its
 * reading of the saved level counters. Host() registers four numbered scenes whose build callbacks
 * record their index, so a test reads which scenes were loaded from a list. Screen() returns the
 * component on an inactive object, and SetActive(true) in the test starts it. Vestraconstant is
 * static and outlives a test, so the counter tests write their own starting values before
 * activation.
 */
namespace Vestra.Game.Tests.Session;

public class LoadingScreenTests
{
    private static (HeadlessHost Host, List<int> Loaded) Host()
    {
        var host = new HeadlessHost();
        var loaded = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            // Each callback needs its own copy: a for variable is shared by its closures, so
            // capturing i would make them all record 4.
            int index = i;
            host.Scenes.Register(index, "Scene" + index, _ => loaded.Add(index));
        }
        host.Scenes.LoadScene(0);
        host.Frame();
        // Loading scene 0 has itself recorded a 0; clearing it leaves just what the loading screen
        // loads.
        loaded.Clear();
        return (host, loaded);
    }

    private static VestraLoading Screen(Action<VestraLoading> configure)
    {
        var go = new GameObject("Loading");
        // Inactive while the fields are filled in, so the bar image is in place before the test
        // activates the screen.
        go.SetActive(false);
        var loading = go.AddComponent(configure);
        loading.fillbar = new GameObject("Bar").AddComponent<Image>();
        return loading;
    }

    /// <summary>
    /// The frame count is 1 divided by the speed, rounded up. At 0.3 the bar reads 0.3, 0.6, 0.9
    /// and is then capped at 1 in frame 4; at 2 the first frame fills it.
    /// </summary>
    [Theory]
    [InlineData(2f, 1)]
    [InlineData(0.02f, 50)]
    [InlineData(0.3f, 4)]
    public void The_bar_fills_by_its_speed_each_frame_and_the_scene_loads_once_when_it_is_full(float speed, int frames)
    {
        var (host, loaded) = Host();
        using var _ = host;
        var screen = Screen(l =>
        {
            l.SceneIndex = 2;
            l.speed = speed;
        });
        screen.GameObject.SetActive(true);
        host.Frames(frames - 1);
        Assert.False(screen.is_fill);
        Assert.True(screen.fillbar!.FillAmount < 1f);
        host.Frame();
        Assert.True(screen.is_fill);
        Assert.Equal(1f, screen.fillbar.FillAmount);
        // Three more frames with a full bar must not load scene 2 a second time.
        host.Frames(3);
        Assert.Equal([2], loaded);
    }

    [Fact]
    public void Marked_for_the_apartment_it_loads_build_index_1_whatever_its_scene_index_was()
    {
        var (host, loaded) = Host();
        using var _ = host;
        var screen = Screen(l =>
        {
            l.SceneIndex = 3;
            l.isRoom = true;
        });
        screen.GameObject.SetActive(true);
        host.Frames(2);
        Assert.Equal([1], loaded);
    }

    [Fact]
    public void The_splash_screen_fills_completely_and_stays()
    {
        var (host, loaded) = Host();
        using var _ = host;
        var screen = Screen(l => l.isSplashScene = true);
        screen.GameObject.SetActive(true);
        host.Frames(5);
        Assert.True(screen.is_fill);
        Assert.Empty(loaded);
        Assert.True(screen.IsLive());
    }

    [Theory]
    [InlineData(true, 7)]
    [InlineData(false, 4)]
    public void Showing_it_reloads_the_shown_counter_always_and_the_level_only_when_asked(bool assignPref, int expectedLevel)
    {
        var (host, _) = Host();
        using var __ = host;
        host.Prefs.SetInt("unlocklevel", 7);
        host.Prefs.SetInt("CurrentTempLevel", 19);
        // A level that differs from the saved 7 shows whether it was replaced: 7 when asked, still
        // 4 when not.
        Vestraconstant.currentLevel = 4;
        var screen = Screen(l =>
        {
            l.isAssignpref = assignPref;
            l.speed = 0.01f;
        });
        screen.GameObject.SetActive(true);
        // No frame has run yet, so the counters are read during activation itself.
        Assert.Equal(expectedLevel, Vestraconstant.currentLevel);
        Assert.Equal(19, Vestraconstant.currentTempLevel);
    }

    [Fact]
    public void Without_saved_counters_the_screen_reads_level_1()
    {
        var (host, _) = Host();
        using var __ = host;
        Vestraconstant.currentLevel = 9;
        Vestraconstant.currentTempLevel = 9;
        Screen(l => l.isAssignpref = true).GameObject.SetActive(true);
        Assert.Equal((1, 1), (Vestraconstant.currentLevel, Vestraconstant.currentTempLevel));
    }

    /// <summary>
    /// Each counter below 1 adds its own warning: -5 and 0 give two, 0 and 2 give one, 15 and 20
    /// none.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1, 2, 1)]
    [InlineData(-5, 0, 1, 1, 2)]
    [InlineData(int.MinValue, 1, 1, 1, 1)]
    [InlineData(15, 20, 15, 20, 0)]
    public void Saved_counters_below_the_first_level_are_read_as_1_each_with_a_warning(int level, int shown, int readLevel, int readShown, int warnings)
    {
        var (host, _) = Host();
        using var __ = host;
        host.Prefs.SetInt("unlocklevel", level);
        host.Prefs.SetInt("CurrentTempLevel", shown);
        Screen(l => l.isAssignpref = true).GameObject.SetActive(true);
        Assert.Equal((readLevel, readShown), (Vestraconstant.currentLevel, Vestraconstant.currentTempLevel));
        var lines = host.Log.Entries().Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        Assert.Equal(warnings, lines.Count);
        if (level < 1) Assert.Contains($"Saved \"unlocklevel\" is {level}, below the first level; it is read as 1.", lines);
        Assert.True(host.Log.Contains($"Saved level {readLevel} is the level to play"));
    }
}
