/*
 * Plays single levels from the splash and watches the scene, the log and the analytics to see each
 * level's special piece at work. Play runs the good autoplayer to a decision and hands back the
 * host still open, so a test can read the final scene before disposing of it. Probes keep what can
 * be seen only during the run, such as a height or a flag, and the assertions follow once the
 * level is decided.
 */
using Vestra.Testing;
using Vestra.Game;
using Vestra.Platform;

namespace Vestra.Game.Tests.Levels;

/// <summary>
/// The set pieces of the shipped levels as the good autoplayer meets them in a session from the splash:
/// each does its part on the way to the win.
/// </summary>
public class SetPieceRunTests
{
    /// <summary>Plays the level with the good autoplayer until its outcome is logged, calling the probe every frame.</summary>
    private static HeadlessHost Play(int level, Action<HeadlessHost>? probe = null)
    {
        var host = new HeadlessHost();
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Runtime.AddSystem(new StartAtLevel(host.Runtime, level, autoplay: true));
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, "good", level));
        host.Scenes.LoadScene(GameScenes.SplashIndex);
        host.Until(() =>
        {
            // The probe comes before the log check, so it also sees the frame in which the level
            // is decided.
            probe?.Invoke(host);
            // The closing colon ends the number; without it, level 1 would also match the entries
            // of levels 11 and 12. A loss ends the wait as well, and the assertion below then
            // names it instead of letting the time run out.
            return host.Log.Contains($"ProgressionEvent::LevelComplete:Classic:{level}:") || host.Log.Contains($"ProgressionEvent::LevelFailed:Classic:{level}:");
        }, 240);
        Assert.True(host.Log.Contains($"ProgressionEvent::LevelComplete:Classic:{level}:"), $"the good autoplayer lost level {level}");
        return host;
    }

    /// <summary>
    /// Inactive objects are included because a piece may be switched off by the time the level is
    /// decided.
    /// </summary>
    private static T Find<T>() where T : Component => GameObject.FindObjectOfType<T>(includeInactive: true)!;

    [Fact]
    public void The_final_jump_of_the_royal_ball_lands_the_runner_on_the_finish_line()
    {
        float? crossedAt = null, heightThen = null;
        using var host = Play(12, h =>
        {
            // The null check keeps the first matching frame only, so later movement on the stage
            // cannot overwrite the crossing point.
            if (crossedAt is null && h.Log.Contains("Destination Hit") && !Vestraconstant.isStartGame && GameObject.FindWithTag("Player") is { } p)
                (crossedAt, heightThen) = (p.Transform.Position.Z, p.Transform.Position.Y);
        });
        var finish = ShippedContent.Set.Levels[12]!.Section<FinishSection>()!.Z;
        Assert.NotNull(crossedAt);
        Assert.InRange(crossedAt!.Value, finish - 1f, finish + 0.5f);
        Assert.True(heightThen < 2f, $"the runner crossed the line {heightThen:0.0} up, in the air");
    }

    [Fact]
    public void The_money_bag_and_the_spin_of_the_music_festival_each_pay_for_a_video()
    {
        using var host = Play(11);
        var paid = PlatformServices.Current.Analytics.Events().Count(e => e.Name == "AdPaid" && e.Find("Placeholder")?.Text == VestraCoinsCollecter.RewardPlacement);
        Assert.Equal(2, paid);
        Assert.True(host.Log.Contains(RunnerTraces.Spin), "the runner never spun");
    }

    [Fact]
    public void The_overhead_cash_of_the_garden_party_hangs_out_of_reach_then_drops_at_its_bar_and_is_taken()
    {
        float highest = 0f;
        using var host = Play(5, _ =>
        {
            // The height is read only while the first note is active. Since the maximum can only
            // grow, its match with CashUpHeight below shows that the note hung there and never
            // higher.
            if (GameObject.FindObjectOfType<CashDown>() is { } drop && drop.cash[0] is { } note && note.ActiveSelf)
                highest = MathF.Max(highest, note.Transform.Position.Y);
        });
        var cash = Find<CashDown>().cash;
        Assert.Equal(TrackPieceBuilder.CashUpHeight, highest, 0.01f);
        Assert.All(cash, c => Assert.False(c!.ActiveSelf, "a dropped note in the runner's lane was left"));
    }

    [Fact]
    public void The_bricks_of_the_winter_walk_are_armed_by_their_pile_and_knocked_over_by_the_runner()
    {
        int knocked = 0;
        using var host = Play(3, _ =>
        {
            // A brick counts as loose once its body is no longer kinematic; one without a body
            // does not match the pattern. The largest count is kept, so bricks that vanish later
            // still count.
            int loose = GameObject.FindObjectsOfType<Brick>().Count(b => b.rb is { IsKinematic: false });
            knocked = Math.Max(knocked, loose);
        });
        Assert.True(knocked > 0, "no brick fell");
    }

    [Fact]
    public void The_kettlebell_lifters_of_sports_day_set_their_bell_down_and_take_it_up_again_on_their_clips_events()
    {
        bool down = false, upAgain = false;
        using var host = Play(9, _ =>
        {
            var lifter = GameObject.FindObjectOfType<ActivateKettleBell>();
            if (lifter is null) return;
            // The order matters: the bell must first be seen on the ground with the hand empty,
            // and only a later frame with it in the hand counts as taking it up again.
            if (lifter.dummyCattle!.ActiveSelf && !lifter.handKettle!.ActiveSelf) down = true;
            else if (down && lifter.handKettle!.ActiveSelf) upAgain = true;
        });
        Assert.True(down, "the bell was never set down");
        Assert.True(upAgain, "the bell was never taken up again");
    }

    [Fact]
    public void The_fairy_tale_ends_with_the_walk_past_the_racks_to_the_stage()
    {
        using var host = Play(4);
        var finish = Find<VestraFinishPoint>();
        // An index equal to the count means that the walk has used up every rack position, the
        // last of which is the podium spot checked next.
        Assert.Equal(finish.towardsRackPosition.Count, finish.index);
        var spot = finish.towardsRackPosition[^1]!.Position;
        Assert.True(Vector3.Distance(spot, GameObject.FindWithTag("Player")!.Transform.Position) < 0.01f, "the player did not end the walk on the podium");
        Assert.True(host.Log.Contains("Comparison Screen"), "the comparison did not open");
    }

    [Fact]
    public void The_job_interview_is_completed_at_the_line_and_decided_by_the_share_of_right_items_without_a_comparison()
    {
        using var host = Play(7);
        Assert.Equal(100f, VestraGameManager.instance!.percntage);
        Assert.False(host.Log.Contains("Comparison Screen"), "the comparison opened");
    }

    [Fact]
    public void A_careless_player_takes_the_drone_ride_for_a_video_and_it_lets_go_before_the_finish()
    {
        // The host is set up here and not through Play, because Play fails on a loss and this run
        // is meant to lose.
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime, ShippedContent.Set);
        host.Runtime.AddSystem(new StartAtLevel(host.Runtime, 2, autoplay: true));
        host.Runtime.AddSystem(new Autoplayer(host.Runtime, "bad", 2));
        host.Scenes.LoadScene(GameScenes.SplashIndex);
        bool rode = false;
        float finish = ShippedContent.Set.Levels[2]!.Section<FinishSection>()!.Z, releasedAt = float.NaN;
        host.Until(() =>
        {
            var runner = GameObject.FindWithTag("Player")?.GetComponent<VestraPlayerController>();
            rode |= runner is { isDroneRide: true };
            // NaN means not yet released, so only the first release is stored. If the drone never
            // lets go, the comparison with the finish is false and the test fails.
            if (float.IsNaN(releasedAt) && host.Log.Contains(RunnerTraces.Drone)) releasedAt = runner!.Transform.Position.Z;
            return host.Log.Contains("ProgressionEvent::LevelFailed:Classic:2:");
        }, 240);
        Assert.True(rode, "the runner never hung from the drone");
        Assert.True(releasedAt < finish, $"the drone let go at {releasedAt}, past the finish at {finish}");
    }

    [Fact]
    public void At_the_rock_concert_the_player_punches_the_rival_after_the_rows_and_the_punch_decides()
    {
        bool struck = false, decidedBeforeBlow = false;
        using var host = Play(6, h =>
        {
            var rival = VestraGamePlay.instance?._enemyObj?.GetComponentInChildren<Animator>();
            // The blow is noted before the log is searched, so a win logged in the same frame as
            // the hit is accepted and only an earlier one fails. The flag stays set even if the
            // animator clears its own.
            if (rival is not null && rival.GetBool("EnemyHit")) struck = true;
            if (!struck && h.Log.Contains("WIN")) decidedBeforeBlow = true;
        });
        Assert.True(struck, "the rival was never struck");
        Assert.False(decidedBeforeBlow, "the level was decided before the punch landed");
        Assert.Same(VestraGamePlay.instance!._enemyObj, VestraGameManager.instance!.currentlevel!.Enemy);
    }
}
