/*
 * Wins level 1 with the autoplayer and then checks the timing of the complete panel's result
 * shower, gained coin, counters and cheer. WonLevel returns at the frame the panel becomes active,
 * so the waits in the tests are measured from that moment and use the delays stored on the
 * components themselves. Piece looks parts up through the live VestraGamePlay instance, so it
 * works only after WonLevel and while the run is still open. The caller owns the returned run and
 * disposes it.
 */
using System.Numerics;
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Economy;

/// <summary>The result shower and its companions on the complete panel of level 1, won by the good autoplayer.</summary>
public class CompletePanelEffectsTests
{
    /// <summary>Level 1 won, at the frame its complete panel shows.</summary>
    private static GameSceneRun WonLevel()
    {
        var run = new GameSceneRun(1);
        // The clips are registered before the level is played, since the tests later count sounds
        // by clip in the audio recorder.
        GameClips.Register(Engine.Audio.Of(run.Host.Runtime).Library);
        run.Host.Runtime.AddSystem(new Autoplayer(run.Host.Runtime, "good", 1));
        run.Until(() => run.Gameplay.levelCompletePanel!.ActiveSelf, "the complete panel after the win", maxSeconds: 150);
        return run;
    }

    /// <summary>
    /// The path is relative to the complete panel, and a missing piece fails with its path rather
    /// than as a null reference further on.
    /// </summary>
    private static Transform Piece(string path) =>
        VestraGamePlay.instance!.levelCompletePanel!.Transform.Find(path) ?? throw new InvalidOperationException("no " + path);

    [Fact]
    public void The_shower_counts_up_to_the_outfits_match_and_coins_and_flies_its_coins_to_the_balance()
    {
        using var run = WonLevel();
        var manager = VestraGameManager.instance!;
        var shower = Piece("ResultShower").GetComponent<CoinAnimation>()!;
        // Checks the premise first: the expectations below hold only for an outfit at or above the
        // winning percentage and a run that collected coins.
        Assert.True(manager.percntage >= CoinAnimation.WinPercentage && manager.coins > 0, $"a won level with {manager.percntage}% and {manager.coins} coins");
        Assert.Equal("", shower.percantage!.Value);

        // Steps 0.1 past the sum of both delays, so the texts are read just after the percentage
        // is due.
        run.Seconds(shower.startdelay + shower.delayforpecentage + 0.1);
        // Halves round to the even neighbour, so 82.5 becomes 82 and 83.5 becomes 84. The bar is
        // compared with the rounded number, 82 giving a fill of 0.82.
        int percent = (int)Math.Round(manager.percntage, MidpointRounding.ToEven);
        Assert.Equal(NumberText.Percent(percent), shower.percantage.Value);
        Assert.Equal(NumberText.Of(manager.coins), shower.coinstxt!.Value);
        Assert.Equal(percent / 100f, shower.fillbar!.FillAmount, 3);
        Assert.True(shower.winsound!.ActiveSelf, "the cheer of a won outfit is on");
        Assert.False(shower.weapingsound!.ActiveSelf, "the sigh sounds for a won outfit");

        // Flying coins are recognised by their name prefix, because the parent may hold other
        // children. They are counted before waiting for the last launch sound, and the final wait
        // sees them all gone.
        var flying = shower._coinParent!.Children.Count(c => c.Name.StartsWith("ShowerCoin", StringComparison.Ordinal));
        Assert.Equal(ResultShowerBuilder.ShowerCoins, flying);
        run.Until(() => Engine.Audio.Current.Recorder.Count(SoundController.WinCoinClip) > 0, "the win-coin sound after the last launch", maxSeconds: 5);
        run.Until(() => !shower._coinParent.Children.Any(c => c.Name.StartsWith("ShowerCoin", StringComparison.Ordinal)), "every shower coin arriving", maxSeconds: 3);
    }

    [Fact]
    public void The_gained_coin_flies_onto_the_coin_counter_growing_as_it_goes()
    {
        using var run = WonLevel();
        var shower = Piece("ResultShower").GetComponent<CoinAnimation>()!;
        var gained = shower.coinsgained!;
        var motion = gained.GetComponent<CoinsAnimation>()!;
        Assert.False(gained.ActiveSelf);

        run.Until(() => gained.ActiveSelf, "the gained coin switching on", maxSeconds: 4);
        // Scale one at switch-on is the starting point; the equality with finalScale after the
        // flight then shows the growth.
        Assert.Equal(Vector3.One, gained.Transform.LocalScale);
        run.Seconds(motion.duration + 0.1);
        // The last waypoint is the coin counter, so the coin must end within half a unit of it.
        var counter = motion.waypoints[^1]!;
        Assert.True(Vector3.Distance(counter.Position, gained.Transform.Position) < 0.5f, $"the coin ended at {gained.Transform.Position}, the counter is at {counter.Position}");
        Assert.Equal(motion.finalScale, gained.Transform.LocalScale);
    }

    [Fact]
    public void The_row_shows_once_the_count_starts_and_the_cheer_and_gained_coin_go_once_it_has_settled()
    {
        using var run = WonLevel();
        var row = Piece("ResultShower");
        var delays = row.GetComponent<EnableObjectAfterDelay>()!;
        var shower = row.GetComponent<CoinAnimation>()!;
        var counters = Piece("ResultShower/Counters").GameObject;
        Assert.False(counters.ActiveSelf);

        // Brackets the switch-on time: with a delay of 1 second the counters are checked at 0.9,
        // still hidden, and at 1.1, visible.
        run.Seconds(delays.EnableTime[0] - 0.1);
        Assert.False(counters.ActiveSelf, "the counters showed before the count starts");
        run.Seconds(0.2);
        Assert.True(counters.ActiveSelf, "the counters did not show when the count starts");

        // Both must be seen on together first, otherwise finding them off at the end would prove
        // nothing.
        run.Until(() => shower.winsound!.ActiveSelf && shower.coinsgained!.ActiveSelf, "the cheer and the gained coin", maxSeconds: 4);
        // At least EnableTime[0] + 0.1 has already passed, so waiting the difference to the latest
        // disable time ends at least 0.1 beyond it.
        run.Seconds(delays.DisableTime.Max() - delays.EnableTime[0]);
        Assert.False(shower.winsound!.ActiveSelf, "the cheer stayed on");
        Assert.False(shower.coinsgained!.ActiveSelf, "the gained coin stayed on");
    }

    [Fact]
    public void The_cheer_plays_through_the_one_sound_player_that_outlives_the_scene()
    {
        using var run = WonLevel();
        var player = VestrasoundManager.instance!;
        var recorder = Engine.Audio.Current.Recorder;
        // A count of zero at the start ties the single cheer to the shower and not to the level
        // played before it.
        Assert.Equal(0, recorder.Count(SoundController.YayClip));
        run.Until(() => recorder.Count(SoundController.YayClip) == 1, "the cheer of a won outfit", maxSeconds: 4);

        // Loading the game scene again would reveal a player that is replaced or duplicated: the
        // instance must be the same object and the only one found.
        run.Host.Scenes.LoadScene(GameScenes.GameIndex);
        run.Frames(3);
        Assert.Same(player, VestrasoundManager.instance);
        Assert.Single(GameObject.FindObjectsOfType<VestrasoundManager>());
    }
}
