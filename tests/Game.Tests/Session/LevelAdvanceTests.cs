/*
 * Checks how a win moves the level counters: currentLevel, which picks the level to play, and
 * currentTempLevel, the number shown to the player. The tests set these static counters, call
 * setValue on a bare session without loading a scene, and compare the counters with the saved
 * prefs. Up to level 12 both go up by one; from 12 on the next level is drawn at random from 1 to
 * 11.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Session;

public class LevelAdvanceTests
{
    private static VestraGamePlay Session() => new GameObject("Session").AddComponent<VestraGamePlay>();

    [Theory]
    [InlineData(1, 1, 2, 2)]
    [InlineData(5, 5, 6, 6)]
    [InlineData(11, 11, 12, 12)]
    public void A_win_inside_the_rotation_moves_both_counters_on_by_one_and_saves_them(int level, int shown, int nextLevel, int nextShown)
    {
        using var host = new HeadlessHost();
        Vestraconstant.currentLevel = level;
        Vestraconstant.currentTempLevel = shown;
        Session().setValue();
        Assert.Equal((nextLevel, nextShown), (Vestraconstant.currentLevel, Vestraconstant.currentTempLevel));
        Assert.Equal(nextLevel, host.Prefs.GetInt("unlocklevel"));
        Assert.Equal(nextShown, host.Prefs.GetInt("CurrentTempLevel"));
    }

    [Fact]
    public void Past_level_12_the_next_level_is_drawn_from_1_to_11_and_play_goes_on_from_there_while_the_shown_counter_keeps_counting()
    {
        // The fixed seed makes the draws repeatable, so the check that all eleven levels turn up
        // cannot pass or fail by chance.
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 7 });
        Vestraconstant.currentLevel = 12;
        Vestraconstant.currentTempLevel = 12;
        var session = Session();
        var drawn = new HashSet<int>();
        for (int win = 0; win < 600; win++)
        {
            int before = Vestraconstant.currentLevel, shownBefore = Vestraconstant.currentTempLevel;
            session.setValue();
            int after = Vestraconstant.currentLevel;
            // Only a win at 12 draws. A draw of 9, for example, is followed by 10, 11 and 12
            // before the next one.
            if (before == 12)
            {
                Assert.InRange(after, 1, 11);
                drawn.Add(after);
            }
            else Assert.Equal(before + 1, after);
            Assert.Equal(shownBefore + 1, Vestraconstant.currentTempLevel);
            Assert.Equal(after, host.Prefs.GetInt("unlocklevel"));
            Assert.Equal(Vestraconstant.currentTempLevel, host.Prefs.GetInt("CurrentTempLevel"));
        }
        // A draw of 1 gives the longest cycle, 12 wins, so 600 wins contain at least 50 draws,
        // enough here to meet each level from 1 to 11.
        Assert.Equal(Enumerable.Range(1, 11), drawn.Order());
    }

    [Fact]
    public void A_saved_level_above_the_rotation_draws_a_new_level_without_raising_the_shown_counter()
    {
        using var host = new HeadlessHost(new RuntimeOptions { InMemory = true, ConsoleLog = false, Seed = 3 });
        Vestraconstant.currentLevel = 15;
        Vestraconstant.currentTempLevel = 20;
        // Level 15 is already past 12, so this call only brings it back into range and the shown
        // counter stays at 20.
        Session().setValue();
        Assert.InRange(Vestraconstant.currentLevel, 1, 11);
        Assert.Equal(20, Vestraconstant.currentTempLevel);
    }

    [Fact]
    public void The_shown_level_is_the_running_counter_once_it_passes_the_rotation()
    {
        using var host = new HeadlessHost();
        // Twelve is the last value at which the level passed in is shown; from 13 the counter
        // replaces it.
        Vestraconstant.currentTempLevel = 12;
        Assert.Equal(4, VestraGamePlay.DisplayedLevel(4));
        Vestraconstant.currentTempLevel = 13;
        Assert.Equal(13, VestraGamePlay.DisplayedLevel(4));
    }
}
